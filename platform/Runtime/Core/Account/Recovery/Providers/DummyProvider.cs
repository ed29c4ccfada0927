using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Vellmar.Platform.Account;

/// <summary>The debug login: an id and a token that a tester types, kept until logging out.</summary>
internal sealed class DummyProvider : LoginProvider
{
    private readonly IFilePersistency _persistency;

    public DummyProvider(IFilePersistency persistency)
        : base(ProviderType.Dummy)
    {
        _persistency = persistency;
        HeldLogin = persistency.TryRead(out PlayerInfoFromProvider? stored) ? stored : null;
    }

    public override void Login(Action<PlayerInfoFromProvider>? success, Action<string>? failure)
    {
        if (HeldLogin is not null)
        {
            success?.Invoke(HeldLogin);
            return;
        }

        IsWaiting = true;
        var popup = new DummyProviderLoginViewController();
        popup.Present();
        popup.Setup(GetProviderName(), Confirm, Cancel);

        void Confirm(string id, string token)
        {
            Close();
            var login = new PlayerInfoFromProvider(id, token);
            try
            {
                _persistency.Write(login);
            }
            catch (Exception error) when (SafeFiles.IsFileError(error))
            {
                failure?.Invoke($"The login could not be stored: {error.Message}");
                return;
            }
            HeldLogin = login;
            success?.Invoke(login);
        }

        void Cancel()
        {
            Close();
            failure?.Invoke("Canceled");
        }

        void Close()
        {
            popup.Dismiss();
            IsWaiting = false;
        }
    }

    public override bool Logout()
    {
        _persistency.Delete();
        HeldLogin = null;
        return true;
    }
}
