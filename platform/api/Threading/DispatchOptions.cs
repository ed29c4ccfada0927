namespace Vellmar.Platform;

/// <summary>Where dispatched work runs.</summary>
public enum ThreadType
{
    Main,
    Background,
}

/// <summary>How work is dispatched. The default is the main thread.</summary>
/// <param name="ShouldUseNativeThread">The work calls into the Android runtime and needs its thread attached.</param>
public readonly record struct DispatchOptions(ThreadType ThreadType, bool ShouldUseNativeThread);
