using Vellmar.Platform.Account;

namespace Vellmar.Platform.Identification;

/// <summary>The player's identity on this device.</summary>
public interface IPlatformPlayer
{
    string Name { get; }
    string PrivatePlayerId { get; }

    /// <summary>The id that other players see; always the account id.</summary>
    string PublicPlayerId { get; }
    string AccountId { get; }

    /// <summary>The token of the last recovered account, if any. A credential: never log it.</summary>
    string? AuthenticationToken { get; }
    DateTime BannedUntil { get; }
    string? BanReason { get; }
}

internal interface IPlatformPrivatePlayer
{
    /// <summary>The id is made up for this run, because the real one was locked away with the stored account.</summary>
    bool IsProvisional { get; }

    void UpdatePlayer(IPlayerAccount account);
}
