using Corvane.Engine;

namespace Vellmar.Platform.Utilities;

/// <summary>A source of the current time.</summary>
public interface IDateGenerator
{
    DateTimeOffset Now { get; }
    long NowUnixTimeInSeconds { get; }
}

/// <summary>A source of identifiers.</summary>
public interface IIdGenerator
{
    string GenerateId();
}

/// <summary>The device's time, in UTC.</summary>
public sealed class DateGenerator : IDateGenerator
{
    private readonly TimeProvider _clock = Host.Current.Clock;

    public DateTimeOffset Now => _clock.GetUtcNow();
    public long NowUnixTimeInSeconds => Now.ToUnixTimeSeconds();
}

/// <summary>Random UUIDs in lower case.</summary>
public sealed class GuidGenerator : IIdGenerator
{
    public string GenerateId() => Guid.NewGuid().ToString();
}
