using Corvane.Engine;
using Kesh.Core;

namespace Kesh;

/// <summary>When the device was started, going by its present date.</summary>
public static class BootTimePlugin
{
    public static DateTime GetUtcBootTime() =>
        DateTimeOffset
            .FromUnixTimeMilliseconds(Host.Current.Seams.Get<IDeviceInfoRetriever>().GetSystemBootTime())
            .UtcDateTime;
}
