using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.RemoteConfig;

internal interface IHalvikObserver
{
    /// <summary>Comes before the next frame, so after the build has let every service add its parameters.</summary>
    void OnStart();
    void OnPause(bool paused);
}

internal sealed class RemoteConfigHalvikListener : HalvikListener<RemoteConfigHalvikListener, IHalvikObserver>
{
    public static void CreateWithObserver(IHalvikObserver observer) => Create(observer, "RemoteConfig Listener");

    protected override void OnStart() => Observer?.OnStart();

    protected override void OnPause(bool paused) => Observer?.OnPause(paused);
}
