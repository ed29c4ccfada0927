namespace Vellmar.Platform.Logging.Entities;

/// <summary>A player and their device, as a log may describe them.</summary>
public sealed record PlayerInfo
{
    public string? DeviceId { get; set; }
    public string? DeviceModel { get; set; }
    public string? OsVersion { get; set; }
    public string? Locale { get; set; }
    public string? TimeZone { get; set; }
    public bool IsSmart { get; set; }
    public int SdkVersion { get; set; }
    public string? Name { get; set; }
    public string? PublicPlayerId { get; set; }
}
