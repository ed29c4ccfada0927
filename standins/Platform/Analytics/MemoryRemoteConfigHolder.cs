using Vellmar.Platform.RemoteConfig;

namespace Corvane.StandIns.Analytics;

/// <summary>Keeps the last remote document, though no native library here reads it.</summary>
internal sealed class MemoryRemoteConfigHolder : IRemoteConfigHolder
{
    public string? Data { get; private set; }

    public void Init(object context) { }

    public void SetData(string data) => Data = data;
}
