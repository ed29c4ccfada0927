namespace Vellmar.Platform.Metagame;

/// <summary>The player as the game server knows them.</summary>
public interface IReadOnlyPlayer
{
    string? Id { get; }
    string? SecurityToken { get; }

    /// <summary>The start of the id, short enough to show.</summary>
    string? ShortId { get; }
}
