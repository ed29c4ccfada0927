namespace Vellmar.Platform.Clans.Entities;

/// <summary>A player's place in a clan.</summary>
public interface IReadOnlyClanMembership
{
    string? ClanID { get; }
    string? ClanName { get; }
    int ClanMemberCount { get; }
    IReadOnlyDictionary<string, string>? ClanMetadata { get; }

    /// <summary>The level's name.</summary>
    string? MembershipLevel { get; }
}

/// <inheritdoc cref="IReadOnlyClanMembership"/>
public record struct ClanMembership(
    string? ClanID,
    string? ClanName,
    int ClanMemberCount,
    IReadOnlyDictionary<string, string>? ClanMetadata,
    string? MembershipLevel
) : IReadOnlyClanMembership;

/// <summary>An application that waits for a decision.</summary>
public interface IReadOnlyClanMembershipRequest
{
    string? ClanID { get; }
    string? Message { get; }
    string? MemberID { get; }
    string? MemberName { get; }
}

/// <inheritdoc cref="IReadOnlyClanMembershipRequest"/>
public record struct ClanMembershipRequest(string? ClanID, string? Message, string? MemberID, string? MemberName)
    : IReadOnlyClanMembershipRequest;

/// <summary>A clan in one of a player's lists.</summary>
public interface IReadOnlyPlayerClanInfo
{
    string? Name { get; }
    string? PublicID { get; }
}

/// <inheritdoc cref="IReadOnlyPlayerClanInfo"/>
public record struct PlayerClanInfo(string? Name, string? PublicID) : IReadOnlyPlayerClanInfo;
