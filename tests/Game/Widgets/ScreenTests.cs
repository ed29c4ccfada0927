/*
 * Checks whole screens and dialogs, and the music player, without running the game. Each test
 * builds one scene or widget on a WidgetHost, which supplies the player, the overlay and the sound
 * player. It then changes the player's state, taps or lets time pass, and reads back texts,
 * positions, toasts and sounds. TextFaults is used where the layout of the texts matters too.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;

namespace Corvane.Tests.Game.Widgets;

public class ScreenTests
{
    [Fact]
    public void The_header_follows_both_balances_and_shows_gems_from_the_third_battle()
    {
        // The balance below is written with a decimal point, so the culture is fixed.
        using var culture = new CultureScope("en-US");
        using var host = new WidgetHost();
        var (header, player) = (HeaderScene.Build(host.Show()), MetagamePlayer.Instance);
        player.TotalBattleCount = 2;
        header.Setup("Cards", "12 found");
        Assert.Equal((true, false), (host.Shows("subtitle"), host.Shows("gems")));

        player.TotalBattleCount = 3;
        // The new battle count is followed by another Setup, while the balances set after it must
        // show without one. Leaving out the subtitle hides it again.
        header.Setup("Shop");
        player.SoftCurrencies = 1_000_999;
        Assert.Equal("1000.99k", host.TextOf("coins"));
        player.HardCurrencies = 40;
        Assert.Equal("40", host.TextOf("gems"));
        Assert.False(host.Shows("subtitle"));
        Assert.Empty(host.TextFaults());
    }

    [Theory]
    [InlineData("cross")]
    [InlineData("outside")]
    public void A_dialog_pops_in_while_the_game_is_paused_shields_the_screen_and_can_be_dismissed(string how)
    {
        using var host = new WidgetHost();
        var (dialog, dismissals) = (Theme.Dialog("Paused", "pause", Theme.Paragraph("Take your time.")), 0);
        dialog.Dismissed += () => dismissals++;
        host.Show(Theme.Button("", "below").At(Place.Bottom(300, 100)), dialog);
        // With the game's time stopped, the opening animation has to run on unscaled time or it
        // would stay at its first frame.
        host.Host.Time.Scale = 0;

        dialog.Open();
        host.Advance(0.5);
        // A tap on the panel itself must not dismiss: the count below is still 1 after the next
        // tap.
        host.Tap(dialog.Panel.WorldBounds.Centre);
        Assert.Equal((true, 1, Vector3.One), (dialog.Active, dialog.Opacity, dialog.Panel.LocalScale));
        Assert.False(host.CanTap("below"));

        // In the "outside" case the tap lands where the covered button is, and the open dialog
        // takes it.
        host.Tap(host.Find(how == "cross" ? "pause/close" : "below").WorldBounds.Centre);
        Assert.Equal(1, dismissals);
        Assert.True(host.CanTap("below"));
        Assert.Equal(["whoosh", "close"], host.Heard);
    }

    [Theory]
    [InlineData("https://store.example/corvane", null)]
    [InlineData("", "This link is not set up")]
    [InlineData("file:///etc/passwd", "This link could not be opened")]
    public void The_new_version_dialog_opens_the_store_or_says_why_not(string link, string? toast)
    {
        using var server = new LoopbackServer();
        // Two dollar signs make double braces the placeholders, so the JSON's single braces stay
        // as text.
        server.On("GET", "/config.json", Reply.Ok($$"""{ "GlobalConfig": { "AndroidStoreLink": "{{link}}" } }"""));
        using var host = new WidgetHost(new() { Settings = [server.Endpoint] });
        // The link comes from the loaded configuration, so loading must finish before the button
        // is tapped.
        host.Await(ConfigService.InitializeConfigs());
        NewVersionScene.Build(host.Host.Scene).Active = true;

        host.Tap("update");
        host.Advance(0.5);

        // A link that is refused must leave nothing opened; the toast then gives the reason.
        Assert.Equal(toast is null ? [new Uri(link)] : [], host.System.Opened);
        Assert.Equal(toast, host.Toast);
        Assert.Empty(host.TextFaults());
    }

    [Fact]
    public void The_loading_screens_units_jump_in_turn_after_a_second_and_land_where_they_stood()
    {
        using var host = new WidgetHost();
        var view = LoadingScene.Build(host.Host.Scene);
        // Measured before any jump, as the level the units must come back to.
        var ground = view.Units[0].Position.Y;

        // The checks fall at 0.95, 1.1, 1.65, 3.95 and 4.15 seconds. The first unit is up at 1.1
        // and down by 1.65, when the other two are both in the air; at 4.15 a new round has begun.
        host.Advance(0.95);
        Assert.Equal([false, false, false], Airborne());
        host.Advance(0.15);
        Assert.Equal([true, false, false], Airborne());
        host.Advance(0.55);
        Assert.Equal([false, true, true], Airborne());
        host.Advance(2.3);
        Assert.Equal([false, false, false], Airborne());
        host.Advance(0.2);
        Assert.True(Airborne()[0]);

        // The margin of 0.01 keeps rounding from counting as a jump.
        bool[] Airborne() => [.. view.Units.Select(unit => unit.Position.Y > ground + 0.01f)];
    }

    [Fact]
    public void The_loading_screen_draws_and_has_room_for_a_long_reason()
    {
        using var host = new WidgetHost();
        var reason = string.Concat(Enumerable.Repeat("The game's data could not be loaded. ", 4));

        LoadingScene.Build(host.Host.Scene).ShowFailure(reason);
        // Only drawing without an exception is checked, so the picture is thrown away.
        Stage.Current.Render().Dispose();

        Assert.Equal(reason, host.TextOf("failure"));
        Assert.Empty(host.TextFaults());
    }

    [Fact]
    public void Music_asked_for_while_it_is_off_is_what_starts_once_it_is_on()
    {
        using var host = new WidgetHost();
        var player = AudioPlayerController.Instance;

        // Music is off here, so the request makes no sound, but the clip must be remembered.
        player.PlayMusicLoop(Sounds.MusicMenu, 0.2f);
        player.StartMusic();
        Assert.Empty(host.Heard);

        PlayerSettingsStorage.Music = true;
        // No clip is named this time; the one heard must be the one asked for earlier.
        player.StartMusic();
        Assert.Equal(["music-menu"], host.Heard);
        Assert.True(player.IsMusicPlaying);
        player.StopMusic();
        Assert.False(player.IsMusicPlaying);
    }
}
