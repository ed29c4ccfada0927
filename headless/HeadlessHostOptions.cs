/*
 * Carries what a headless host is built from. Each value has a default, so a caller names only
 * what it changes, and HeadlessGame derives the options of a restart by copying the record.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Corvane.Headless;

public sealed record HeadlessHostOptions
{
    /// <summary>A folder that outlives the host, for a restart; a throw-away one when absent.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    /// <summary>
    /// Fixed, so that a run does not depend on the machine's date; a restart passes the old clock's
    /// time instead.
    /// </summary>
    public DateTimeOffset Now { get; init; } = new(2030, 3, 14, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;
    public IReadOnlyList<(string Key, string Value)> Settings { get; init; } = [];
    public ApplicationInfo Application { get; init; } =
        new("Corvane", "com.vellmarstudios.corvane", "1.0.0", "test-device");
    public IDisk Disk { get; init; } = new Disk();
    public string? LaunchLink { get; init; }
}
