namespace Vellmar.Platform;

/// <summary>How often metrics are exported, by how many installations, and with which tags.</summary>
public interface ITelemetryOptions
{
    /// <summary>Milliseconds between exports; less than 1 counts as 1.</summary>
    int FlushInterval { get; set; }

    /// <summary>The share of runs that export, from 0 to 1. Any other value is stored as 0.</summary>
    double SamplingRate { get; set; }

    Dictionary<string, string>? AdditionalGlobalTags { get; set; }
}

/// <inheritdoc cref="ITelemetryOptions"/>
public sealed class TelemetryOptions : ITelemetryOptions
{
    public int FlushInterval { get; set; } = 10_000;

    public double SamplingRate
    {
        get;
        set => field = value is >= 0 and <= 1 ? value : 0;
    }

    public Dictionary<string, string>? AdditionalGlobalTags { get; set; } = [];
}
