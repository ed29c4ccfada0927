/*
 * Checks the settings dialog: its switches, its links and its version text. OpenSettings opens the
 * dialog on a game and hands the same game back, so the caller's using still disposes it. Effects
 * are read where they surface: the audio controller, a recording IHaptics, the addresses that the
 * system was asked to open, and the toast.
 */
using Game.Scripts.Audio;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Corvane.Tests.Game.Menus;

public sealed class SettingsTests
{
    private static readonly string[] Switches = ["music", "sound", "vibration"];

    [Fact]
    public void The_switches_act_at_once_and_are_remembered()
    {
        var haptics = new HapticsRecorder();
        using var first = OpenSettings(
            HeadlessGame.Start(options: new() { Prepare = game => game.Host.Seams.Plug<IHaptics>(haptics) })
        );
        // Music starts switched off, which the loop below counts on: its three taps go on, off,
        // on.
        Assert.Equal(["sound", "vibration"], SwitchedOn(first));

        foreach (var isOn in new[] { true, false, true })
        {
            first.Tap("music");
            Assert.Equal(isOn, AudioPlayerController.Instance.IsMusicPlaying);
        }
        first.Tap("sound");
        first.Tap("vibration");
        Assert.Empty(haptics.Played);
        first.Tap("vibration");
        // Switching vibration back on gives the single pulse; switching it off and tapping the
        // other switches gave none.
        Assert.Equal([HapticPattern.MediumImpact], haptics.Played);

        // The restart must carry the choices over: music on, sound off, vibration on.
        using var game = OpenSettings(first.Restart());
        Assert.Equal(["music", "vibration"], SwitchedOn(game));
        Assert.True(AudioPlayerController.Instance.IsMusicPlaying);
        Assert.Matches(@"^(Linux|Windows|macOS):1\.0\.0 \(\d+\)$", game.TextOf("settings-dialog/version"));
    }

    [Fact]
    public void Each_link_opens_its_own_address()
    {
        var document = TestDocument.Small.WithGlobal(config =>
            config with
            {
                AndroidStoreLink = "https://example.org/rate-us",
                DiscordLink = "https://example.org/discord",
                FacebookLink = "https://example.org/facebook",
                RedditLink = "https://example.org/reddit",
                TwitterLink = "https://example.org/twitter",
            }
        );
        // The privacy and support addresses come from host settings, not from the document.
        HeadlessHostOptions host = new()
        {
            Settings = [("Hosts:Privacy", "example.com"), ("Support:Address", "help@example.com")],
        };
        using var game = OpenSettings(HeadlessGame.Start(options: new() { Document = document, Host = host }));
        string[] pages = ["rate-us", "discord", "facebook", "reddit", "twitter"];

        // Eight links are tapped but seven addresses are expected, because account opens none.
        foreach (var link in pages.Concat(["privacy", "write-us", "account"]))
            game.Tap(link);

        Assert.Equal(
            [
                .. pages.Select(page => $"https://example.org/{page}"),
                "https://example.com/privacy-policy/",
                "mailto:help@example.com?subject=Support%20Corvane&body=%0APlease%20do%20not%20remove%20the%20following%20text:"
                    + $"%0Adid:test-device%0Auid:{PlayerSettingsStorage.PlayerId}",
            ],
            game.System.Opened.Select(address => address.AbsoluteUri)
        );
    }

    /// <summary>
    /// One link for each source of addresses: the document, the privacy host and the support
    /// address.
    /// </summary>
    [Theory]
    [InlineData("rate-us")]
    [InlineData("privacy")]
    [InlineData("write-us")]
    public void A_link_without_an_address_says_so(string link)
    {
        using var game = OpenSettings(HeadlessGame.Start());

        game.Tap(link);

        Assert.Equal("This link is not set up", game.TextOf("toast"));
        Assert.Empty(game.System.Opened);
    }

    private static HeadlessGame OpenSettings(HeadlessGame game)
    {
        game.Tap("settings");
        game.Advance(0.3);
        return game;
    }

    /// <summary>
    /// Reads the colour of the track, not the stored setting, so a switch that fails to repaint is
    /// caught.
    /// </summary>
    private static IEnumerable<string> SwitchedOn(HeadlessGame game) =>
        Switches.Where(id => ((Switch)game.Find(id)).Track.Color == ColorUtil.Green);

    private sealed class HapticsRecorder : IHaptics
    {
        public List<HapticPattern> Played { get; } = [];

        public void Play(HapticPattern pattern) => Played.Add(pattern);
    }
}
