using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Attribution;

/// <summary>What the SDK needs to hear of the application's life.</summary>
public interface IHalvikObserver
{
    void OnPause(bool paused);
    void OnQuit();
}

/// <summary>Created by the SDK when it starts, with itself as the observer.</summary>
public sealed class SingularHalvikListener : HalvikListener<SingularHalvikListener, IHalvikObserver>
{
    public static void CreateWithObserver(IHalvikObserver observer) => Create(observer, nameof(SingularHalvikListener));

    protected override void OnPause(bool paused) => Observer?.OnPause(paused);

    protected override void OnQuit() => Observer?.OnQuit();
}
