using Corvane.Engine;
using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.RemoteConfig;

/// <summary>Where the system's own libraries read the document.</summary>
public interface IRemoteConfigHolder
{
    void Init(object context);
    void SetData(string data);
}

internal interface INativeRemoteConfigBinding
{
    string PlatformIdentifier { get; }

    void UpdateData(string data);
}

internal sealed class RemoteConfigAndroidBinding : INativeRemoteConfigBinding
{
    private readonly IRemoteConfigHolder _holder;

    public RemoteConfigAndroidBinding(IRemoteConfigHolder holder)
    {
        _holder = holder;
        holder.Init(HalvikAndroidActivity.Instance.Context);
    }

    public string PlatformIdentifier => "android";

    public void UpdateData(string data) => _holder.SetData(data);
}

/// <summary>For a host that has no holder plugged in.</summary>
internal sealed class EditorRemoteConfigBinding : INativeRemoteConfigBinding
{
    public string PlatformIdentifier => "ios";

    public void UpdateData(string data) =>
        Log.Info($"[EditorRemoteConfigBinding] UpdateData() called. Parameter: {data}");
}
