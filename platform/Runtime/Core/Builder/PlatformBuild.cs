using Vellmar.Platform.Account;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

/// <summary>A build under way: the container so far, the services' names, and the start-up authentication.</summary>
internal sealed class PlatformBuild(VellmarPlatform platform)
{
    private IPlatformAuthenticationResult? _result;
    private Action<IPlatformAuthenticationResult>? _waiting;

    public VellmarPlatform Platform => platform;
    public List<PlatformService> EnabledServices { get; } = [];

    /// <summary>Lists a service as enabled, and hands it back.</summary>
    public T Enable<T>(PlatformService name, T service)
    {
        EnabledServices.Add(name);
        return service;
    }

    public void StartAuthentication() =>
        platform.Account.CreateOrAuthenticate(result =>
        {
            _result = result;
            _waiting?.Invoke(result);
        });

    /// <summary>Runs a handler on the start-up authentication's result, good or bad: at once if it is known.</summary>
    public void OnAuthenticationResult(Action<IPlatformAuthenticationResult> handler)
    {
        if (_result is null)
            _waiting += handler;
        else
            handler(_result);
    }
}
