namespace Vellmar.Platform.Logging;

/// <summary>One log record. The order of the members is their order in JSON.</summary>
internal record LogMessage
{
    public DateTime ClientTimestamp { get; set; }
    public string? ErrorMessage { get; set; }
    public string? StackTrace { get; set; }
    public PlatformLogLevel Level { get; set; }
    public string? Message { get; set; }
    public string? FunctionName { get; set; }
    public string? Filename { get; set; }
    public int LineNumber { get; set; }

    /// <summary>The logger's own fields, not a copy: a record shows them as they are when it is written out.</summary>
    public IReadOnlyDictionary<string, object?>? Metadata { get; set; }
}

/// <summary>A record as the console shows it. JSON lists these members before the inherited ones.</summary>
internal sealed record FullLogMessage : LogMessage
{
    public FullLogMessage(LogMessage record)
        : base(record) { }

    /// <summary>The project id.</summary>
    public string? ID { get; set; }
    public string? SessionID { get; set; }
    public string? PlayerID { get; set; }
    public string? ProjectName { get; set; }
    public string? ProjectVersion { get; set; }
}
