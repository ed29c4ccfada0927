namespace Vellmar.Platform.Utilities;

/// <summary>A failure as a value. Two errors are equal when their type, code and message are.</summary>
public class Error
{
    public Error() { }

    public Error(string? code, string? message, Dictionary<string, object?>? metadata = null) =>
        (Code, Message, Metadata) = (code, message, metadata ?? []);

    public string? Code { get; set; }
    public string? Message { get; set; }

    /// <summary>Absent only on an error made without arguments.</summary>
    public Dictionary<string, object?>? Metadata { get; set; }

    /// <summary>A new error with this code and message and the given context.</summary>
    public Error WithMetadata(Dictionary<string, object?>? metadata) => new(Code, Message, metadata);

    public override bool Equals(object? obj) =>
        obj is Error other && other.GetType() == GetType() && other.Code == Code && other.Message == Message;

    public override int GetHashCode() => unchecked((Code?.GetHashCode() ?? 0) * 397) ^ (Message?.GetHashCode() ?? 0);

    public override string ToString() =>
        $"Error: [{Code}] {Message}"
        + string.Concat(Metadata?.Select(entry => $"\n- {entry.Key}: {entry.Value}") ?? []);
}
