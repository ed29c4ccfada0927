using Vellmar.Platform.Clans.Entities;

namespace Vellmar.Platform.Services.Clans.Cache;

/// <summary>The local player at the time of the sync; later changes show in the next run. Before it, in no clan.</summary>
internal interface IReadOnlyClansCache
{
    IReadOnlyClansPlayer Player { get; }

    /// <summary>The membership records of the owned clans; a clan without one is left out.</summary>
    List<IReadOnlyClanMembership> GetOwnedClans();

    /// <summary>Likewise for the clans that approved the player.</summary>
    List<IReadOnlyClanMembership> GetClans();

    /// <summary>Whether there is a membership record, be it pending, denied or banned.</summary>
    bool IsMember(string clanPublicId);

    bool IsOwner(string clanPublicId);
    string? GetLevel(string clanPublicId);
}

internal interface IClansCache : IReadOnlyClansCache
{
    new IReadOnlyClansPlayer Player { get; set; }
}

internal sealed class ClansCache : IClansCache
{
    public IReadOnlyClansPlayer Player { get; set; } = new ClansPlayer();

    public List<IReadOnlyClanMembership> GetOwnedClans() => MembershipsOf(ClanType.Owned);

    public List<IReadOnlyClanMembership> GetClans() => MembershipsOf(ClanType.Approved);

    public bool IsMember(string clanPublicId) => MembershipOf(clanPublicId) is not null;

    public bool IsOwner(string clanPublicId) => ClanIds(ClanType.Owned).Contains(clanPublicId);

    public string? GetLevel(string clanPublicId) => MembershipOf(clanPublicId)?.MembershipLevel;

    private IEnumerable<string?> ClanIds(ClanType type) =>
        Player.Clans?.GetValueOrDefault(type)?.Select(clan => clan.PublicID) ?? [];

    private IReadOnlyClanMembership? MembershipOf(string? clanId) =>
        clanId is null ? null : Player.Memberships?.GetValueOrDefault(clanId);

    private List<IReadOnlyClanMembership> MembershipsOf(ClanType type) =>
        [.. ClanIds(type).Select(MembershipOf).OfType<IReadOnlyClanMembership>()];
}
