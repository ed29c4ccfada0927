using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Account;

/// <summary>Logs in as the device itself. Not registered by default.</summary>
internal sealed class DeviceIdProvider(IPlatformIdentification identification) : LoginProvider(ProviderType.DeviceId)
{
    public override void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        // The service wants a token, though a device has none.
        HeldLogin = new PlayerInfoFromProvider(identification.DeviceId, "dummy");
        success?.Invoke(HeldLogin);
    }

    public override bool Logout()
    {
        HeldLogin = null;
        return true;
    }
}
