using Quenza;
using Vellmar.Platform.Metagame.Utils;

namespace Vellmar.Platform.Metagame;

/// <inheritdoc cref="IMetagameError"/>
public class MetagameError(string? code, string? message, IDictionary<string, object?>? metadata) : IMetagameError
{
    private static readonly DictionaryComparer<string, object?> MetadataComparer = new();

    public MetagameError()
        : this(null, null, new Dictionary<string, object?>()) { }

    public string? Code { get; set; } = code;
    public string? Message { get; set; } = message;
    public IDictionary<string, object?>? Metadata { get; set; } = metadata;

    public override bool Equals(object? obj) =>
        obj is MetagameError other
        && other.GetType() == GetType()
        && Code == other.Code
        && Message == other.Message
        && MetadataComparer.Equals(Metadata, other.Metadata);

    // Without the metadata: equal maps need not hash alike.
    public override int GetHashCode() =>
        unchecked((((Code?.GetHashCode() ?? 0) * 397) ^ (Message?.GetHashCode() ?? 0)) * 397);

    public override string ToString() => $"{Code}: {Message}";

    /// <summary>A failure on this side of the connection.</summary>
    internal static MetagameError Internal(string message) =>
        new() { Code = QuenzaConstants.QuenzaInternalError, Message = message };

    internal static MetagameError From(QuenzaError error) =>
        new(
            error.Code,
            error.Msg,
            error.Metadata?.ToDictionary(entry => entry.Key, object? (entry) => entry.Value) ?? []
        );
}
