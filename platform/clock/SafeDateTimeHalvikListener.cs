using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>Gives the static clock its frames and pauses, through every change of scene.</summary>
internal sealed class SafeDateTimeHalvikListener(TrustedTime time) : Component
{
    public static void Create(TrustedTime time)
    {
        if (Host.Root.Find<SafeDateTimeHalvikListener>() is null)
            Host.Root.Add(new Node(nameof(SafeDateTimeHalvikListener))).Attach(new SafeDateTimeHalvikListener(time));
        else
            Log.Warning("A SafeDateTime Listener has already been created");
    }

    protected override void OnStart() => time.OnStart();

    protected override void OnPause(bool paused) => time.OnPause(paused);

    protected override void OnFrame() => time.OnFrame();
}
