using Corvane.Engine.Storage;

namespace Corvane.Engine;

/// <summary>What differs between the window, a test and a tool when they start a <see cref="Host"/>.</summary>
public sealed record HostOptions
{
    /// <summary>Where everything is saved. Created when missing, and held against other processes.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public required ApplicationInfo Application { get; init; }
    public Settings Settings { get; init; } = Settings.From();
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public IDisk Disk { get; init; } = new Disk();

    /// <summary>Seeds the random source; a fresh seed when absent.</summary>
    public int? Seed { get; init; }

    /// <summary>The link the application was opened with.</summary>
    public string? LaunchLink { get; init; }

    /// <summary>Hears the console from its first line, which may come before the host is returned.</summary>
    public Action<LogEntry>? ConsoleSink { get; init; }
}
