using Newtonsoft.Json;

namespace Vellmar.Platform;

/// <summary>An experiment that the player takes part in, known by its exact name.</summary>
public sealed class ABTestTest
{
    public string? Name { get; set; }
    public string? Group { get; set; }

    /// <summary>Negative once the player has been taken out of the test.</summary>
    public int Version { get; set; }
    public string? State { get; set; }

    /// <summary>Whether it is a segmented experiment.</summary>
    public bool IsSegxpExperiment { get; set; }

    public bool IsFinished => State == "finished";
    public bool IsTrackable => State != "noanalytics" && !IsFinished && Version > 0;
    public string FormattedGroup => string.IsNullOrEmpty(Group) ? "(undef)" : Group;

    /// <summary>Takes the player out of the test.</summary>
    public void Burn() => Version = Version > 0 ? -Version : Version;

    public override string ToString() => FormattableString.Invariant($"{Name}:{Version}={FormattedGroup}");
}

/// <summary>What the remote document says of the player's tests.</summary>
public sealed class ABTestConfig
{
    public ABTestTest[]? Tests { get; set; }

    /// <summary>Comes from the document's top level.</summary>
    [JsonIgnore]
    public SegXPTracking? SegXPTracking { get; set; }
}

/// <summary>The id under which segmented experiments are tracked, and the event parameter that carries it.</summary>
public sealed class SegXPTracking
{
    public string? TrackingKey { get; set; } = "";
    public string? TrackingValue { get; set; } = "";
}
