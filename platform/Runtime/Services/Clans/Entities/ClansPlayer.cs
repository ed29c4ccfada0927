namespace Vellmar.Platform.Clans.Entities;

/// <summary>How a player stands to a clan.</summary>
internal enum ClanType
{
    Owned,
    Approved,
    Banned,
    Denied,
    PendingApplications,
    PendingInvites,
}

/// <summary>The local player as the clan service knows them. Before the sync every member is absent.</summary>
internal interface IReadOnlyClansPlayer
{
    string? PublicID { get; }
    string? Name { get; }
    IReadOnlyDictionary<ClanType, IEnumerable<IReadOnlyPlayerClanInfo>>? Clans { get; }

    /// <summary>By clan id, whether approved, pending, denied or banned.</summary>
    IReadOnlyDictionary<string, IReadOnlyClanMembership>? Memberships { get; }

    IReadOnlyDictionary<string, string>? Metadata { get; }
}

internal sealed record ClansPlayer(
    string? PublicID = null,
    string? Name = null,
    IReadOnlyDictionary<ClanType, IEnumerable<IReadOnlyPlayerClanInfo>>? Clans = null,
    IReadOnlyDictionary<string, IReadOnlyClanMembership>? Memberships = null,
    IReadOnlyDictionary<string, string>? Metadata = null
) : IReadOnlyClansPlayer;
