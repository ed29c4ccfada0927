namespace Vellmar.Platform.Metagame;

/// <inheritdoc cref="IReadOnlyPlayer"/>
public class Player : IReadOnlyPlayer
{
    public const int ShortIDLength = 8;

    public string? Id { get; set; }
    public string? SecurityToken { get; set; }
    public string? ShortId => Id is { Length: > ShortIDLength } ? Id[..ShortIDLength] : Id;

    public override bool Equals(object? obj) =>
        obj is Player other && Id == other.Id && SecurityToken == other.SecurityToken;

    public override int GetHashCode() =>
        unchecked(((Id?.GetHashCode() ?? 0) * 33) ^ (SecurityToken?.GetHashCode() ?? 0));
}
