namespace Kesh.Core;

/// <summary>The device's region, language and time zone, read again whenever the player may have changed them.</summary>
public sealed class Region : AutoCreateSingleton<Region>
{
    private string? _id;
    private string? _locale;
    private string? _timeZone;

    public static string? Id => Instance?._id;
    public static string? Locale => Instance?._locale;
    public static string? TimeZone => Instance?._timeZone;

    protected override void OnCreate() => Refresh();

    protected override void OnPause(bool paused) => Refresh();

    private void Refresh()
    {
        var device = Host.Seams.Get<IDeviceInfoRetriever>();
        _id = device.GetRegionCode();
        _locale = device.GetLanguageCode();
        _timeZone = device.GetRegionTimezone();
    }
}
