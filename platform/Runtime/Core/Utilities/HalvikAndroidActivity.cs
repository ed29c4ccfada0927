using Corvane.Engine;

namespace Vellmar.Platform.Utilities.Android;

/// <summary>The runtime that the native libraries live in.</summary>
public interface IAndroidRuntime
{
    /// <summary>The handle that native libraries take as their activity or context.</summary>
    object CurrentActivity { get; }

    void AttachCurrentThread();

    void DetachCurrentThread();
}

/// <summary>Holds the application's activity, read once.</summary>
internal sealed class HalvikAndroidActivity
{
    private static readonly HostLocal<HalvikAndroidActivity> Shared = new(() => new HalvikAndroidActivity());

    private HalvikAndroidActivity() { }

    public static HalvikAndroidActivity Instance => Shared.Value;

    public object Context { get; } = Host.Current.Seams.Get<IAndroidRuntime>().CurrentActivity;
}
