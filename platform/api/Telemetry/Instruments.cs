namespace Vellmar.Platform.Telemetry;

/// <summary>Exports, for each set of tags, the sum added since the last export.</summary>
public interface ICounter
{
    private const string Moved = "Moved to the internal API as it should not be accessed by customers";

    [Obsolete(Moved)]
    string Name { get; }

    [Obsolete(Moved)]
    string? Description { get; }

    [Obsolete(Moved)]
    string? Unit { get; }

    [Obsolete(Moved)]
    long StartTime { get; }

    [Obsolete(Moved)]
    int Record { get; }

    void Add(int value, IReadOnlyDictionary<string, string>? tags = null);
}

/// <summary>Exports, for each set of tags, the last value set.</summary>
public interface IGauge
{
    void Set(int value, IReadOnlyDictionary<string, string>? tags = null);
}

/// <summary>Exports, for each set of tags, the count, sum, extremes and buckets of the values observed.</summary>
public interface IHistogram
{
    void Observe(double value, IReadOnlyDictionary<string, string>? tags = null);
}
