using Corvane.Engine.Ui;
using Corvane.StandIns;
using Game.Scripts.Widgets;
using Vellmar.Persistency;
using Vellmar.Platform.Account;

namespace Corvane.Tests.Platform.Account;

public sealed class DebugLoginDialogTests
{
    [Fact]
    public void The_dialog_covers_the_game_until_it_is_cancelled_or_hands_over_what_was_typed()
    {
        using var app = new StageHost();
        DesktopStandIns.PlugInto(app.Host);
        app.Show(Theme.Button("Battle", "battle").At(Place.Bottom(420, 144)));
        var provider = new DummyProvider(
            new FilePersistency(Path.Combine(app.Host.DataFolder, "login.json"), new JsonSerializer())
        );

        var cancelled = Open();
        Assert.False(app.CanTap("battle"));
        Assert.Empty(app.TextFaults());
        Assert.Equal(
            new Rect(new(223.59375f, 749.0625f), new(632.8125f, 421.875f)),
            app.Find("debug-login").WorldBounds
        );
        app.Tap("login-cancel");
        Assert.Equal("Canceled", cancelled.Error);

        var confirmed = Open();
        app.Type("ana");
        app.Tap("login-token");
        app.Type("secret");
        app.Tap("login-confirm");

        Assert.Equal(("ana", "secret"), (confirmed.Value.Id, confirmed.Value.Token));
        Assert.True(app.CanTap("battle"));

        Outcome<PlayerInfoFromProvider, string> Open()
        {
            var login = new Outcome<PlayerInfoFromProvider, string>();
            provider.Login(login.Succeed, login.Fail);
            app.Advance(1);
            return login;
        }
    }
}
