using Corvane.Engine;

namespace Vellmar.Platform.Account;

/// <summary>Always logged in as the social network's test user named in the settings. Not registered by default.</summary>
internal sealed class TestProvider : LoginProvider
{
    public TestProvider()
        : base(ProviderType.Facebook)
    {
        var settings = Host.Current.Settings;
        if (settings["TestProvider:PlayerID"] is { } id && settings["TestProvider:Token"] is { } token)
            HeldLogin = new PlayerInfoFromProvider(id, token);
    }

    public override void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        if (HeldLogin is not null)
            success?.Invoke(HeldLogin);
        else
            failure?.Invoke("The settings name no test user");
    }

    public override bool Logout() => true;
}
