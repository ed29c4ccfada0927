using Vellmar.Platform.Attribution;

namespace Corvane.StandIns.Attribution;

/// <summary>In place of the attribution SDK: it accepts every call and reports to nobody.</summary>
internal sealed class NoAttribution : IAttributionSdk
{
    /// <summary>Tests play the SDK through its callbacks.</summary>
    public AttributionSetup? Setup { get; private set; }

    public void AddSessionParameter(string key, string value) { }

    public void Start(AttributionSetup setup) => Setup = setup;

    public void Track(AttributionEvent attributionEvent) { }

    public void ReportOpenedUrl(string url) { }
}

/// <summary>No computer's maker ships the game.</summary>
internal sealed class NoPreInstalledPackages : IPreInstalledPackages
{
    public bool Contains(string packageName) => false;
}
