/*
 * Converts players, clans, rosters, pending requests and game rules from their JSON records to
 * entity types. Lists from the wire pass through Entries, which absorbs a missing list and null
 * items, so the mappings after it deal only with null fields. The game's rules have to be at hand
 * first, as ToClan needs the member limit and level table and the summaries need the limit. Some
 * type names exist on both sides: plain ClanSummary means the entity, and the Wire alias marks the
 * JSON record.
 */
using Services.Clans.API.Service.Oskel;
using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.Entities;
using ClanSummary = Vellmar.Platform.Clans.Entities.ClanSummary;
using Wire = Vellmar.Platform.Clans.API.Models;

namespace Vellmar.Platform.Clans;

/// <summary>Turns what the two services send into entities. Lists keep their order; a missing one is empty.</summary>
internal static class ClansEncoder
{
    private const string OwnerTitle = "Owner";

    /// <summary>The entries of a list from the wire, which may be absent or hold nulls.</summary>
    public static IEnumerable<T> Entries<T>(this IEnumerable<T?>? list)
        where T : class => list?.OfType<T>() ?? [];

    /// <summary>
    /// Builds the two views that ClansCache joins: clans by state and memberships by clan id. A
    /// clan without an id stays in its state list but gets no membership entry.
    /// </summary>
    public static ClansPlayer ToEntity(Player player)
    {
        // All six keys are set even when player.Clans is null, so a lookup of one of these types
        // finds a list, if an empty one.
        var clans = new Dictionary<ClanType, IEnumerable<IReadOnlyPlayerClanInfo>>
        {
            [ClanType.Approved] = CreatePlayerClanInfoList(player.Clans?.Approved),
            [ClanType.Owned] = CreatePlayerClanInfoList(player.Clans?.Owned),
            [ClanType.Banned] = CreatePlayerClanInfoList(player.Clans?.Banned),
            [ClanType.Denied] = CreatePlayerClanInfoList(player.Clans?.Denied),
            [ClanType.PendingApplications] = CreatePlayerClanInfoList(player.Clans?.PendingApplications),
            [ClanType.PendingInvites] = CreatePlayerClanInfoList(player.Clans?.PendingInvites),
        };
        var memberships = new Dictionary<string, IReadOnlyClanMembership>();
        foreach (var membership in ToEntity(player.Memberships.Entries()))
        {
            // A null can't be a dictionary key, so such entries are skipped. The indexer
            // overwrites where Add would throw: of two memberships for the same clan, the later
            // one in the list stays.
            if (membership.ClanID is { } clanId)
                memberships[clanId] = membership;
        }
        return new ClansPlayer(player.PublicID, player.Name, clans, memberships, player.Metadata);
    }

    /// <summary>
    /// Looks at no flags, so pending, denied and banned memberships get through too. An entry
    /// without a clan still yields one, with a null id and a count of 0.
    /// </summary>
    public static List<ClanMembership> ToEntity(IEnumerable<Membership> playerMemberships) =>
        [
            .. playerMemberships.Select(entry => new ClanMembership(
                entry.Clan?.PublicID,
                entry.Clan?.Name,
                entry.Clan?.MembershipCount ?? 0,
                entry.Clan?.Metadata,
                entry.Level
            )),
        ];

    public static List<IReadOnlyPlayerClanInfo> CreatePlayerClanInfoList(IEnumerable<Wire.PlayerClanInfo?>? clans) =>
        [.. clans.Entries().Select(clan => new Entities.PlayerClanInfo(clan.Name, clan.PublicID))];

    public static List<ClanSummary> ToClanSummaryEntity(
        IEnumerable<Wire.ClanSummary?>? clanSummaries,
        int maxMembers
    ) =>
        [
            .. clanSummaries
                .Entries()
                .Select(clan => new ClanSummary(
                    clan.PublicID,
                    clan.Name,
                    clan.MembershipCount,
                    Region: "",
                    Description: "",
                    ClansUtils.EncodeIntoPrivacySettings(new(clan.AllowApplication, clan.AutoJoin)),
                    clan.Metadata,
                    maxMembers
                )),
        ];

    /// <summary>
    /// Here a region or description that is absent or not marked valid ends up as null, not as the
    /// empty text of the other overload.
    /// </summary>
    public static List<ClanSummary> ToClanSummaryEntity(IEnumerable<RecommendedClan?>? recommended, int maxMembers) =>
        [
            .. recommended
                .Entries()
                .Select(clan => new ClanSummary(
                    clan.PublicID,
                    clan.Name,
                    clan.MembershipCount,
                    clan.Region?.Text,
                    clan.Description?.Text,
                    ClansUtils.EncodeIntoPrivacySettings(new(clan.AllowApplication, clan.AutoJoin)),
                    clan.Metadata,
                    maxMembers
                )),
        ];

    public static Clan ToClan(GetClanByIdResponse reply, IReadOnlyGameClanConfig rules)
    {
        var roster = ToClanMemberEntity(reply.Roster, rules.MembershipLevels);
        // The owner comes in a field of its own and is put at index 0: two roster entries and an
        // owner give three. No MembershipLevel is set here, so the title is what marks the owner.
        if (reply.Owner is { } owner)
            roster.Insert(
                0,
                new()
                {
                    MembershipLevelTitle = OwnerTitle,
                    MemberID = owner.PublicID,
                    MemberName = owner.Name,
                }
            );

        // AllowApplication goes first and AutoJoin second; both are bool, so a swap would still
        // compile.
        var privacy = ClansUtils.EncodeIntoPrivacySettings(new(reply.AllowApplication, reply.AutoJoin));
        return new Clan(reply.PublicID, reply.Name, privacy, reply.Metadata, reply.Region, reply.Description)
        {
            MembershipCount = reply.MembershipCount,
            MaxMembers = rules.MaxMembers,
            OwnerID = reply.Owner?.PublicID,
            OwnerName = reply.Owner?.Name,
            Roster = [.. roster],
        };
    }

    /// <summary>
    /// Looks up a level's number by its title. With a table of Elder = 2, Elder gives 2, while an
    /// unknown title, a null title or a missing table gives 0. The null title is tested first
    /// because a dictionary lookup with a null key throws.
    /// </summary>
    public static List<ClanMember> ToClanMemberEntity(
        IEnumerable<RosterMembership?>? rosterMemberships,
        IReadOnlyDictionary<string, int>? membershipLevels
    ) =>
        [
            .. rosterMemberships
                .Entries()
                .Select(entry => new ClanMember
                {
                    MembershipLevel = entry.Level is null ? 0 : membershipLevels?.GetValueOrDefault(entry.Level) ?? 0,
                    MembershipLevelTitle = entry.Level,
                    MemberID = entry.Player?.PublicID,
                    MemberName = entry.Player?.Name,
                    ApproverID = entry.Player?.Approver?.PublicID,
                    ApproverName = entry.Player?.Approver?.Name,
                }),
        ];

    /// <summary>
    /// Lists the applications to one clan; the first value is the membership entry's id, where the
    /// Player overload passes the clan's id.
    /// </summary>
    public static List<ClanMembershipRequest> ToMembershipRequests(GetClanByIdResponse clan)
    {
        // The parentheses end the null-conditional chain. Without them a reply that has no
        // memberships would skip Entries too, and Select below would throw on null.
        var pending = (clan.Memberships?.PendingApplications).Entries();
        return
        [
            .. pending.Select(entry => new ClanMembershipRequest(
                entry.PublicID,
                entry.Message,
                entry.Player?.PublicID,
                entry.Player?.Name
            )),
        ];
    }

    public static List<ClanMembershipRequest> ToMembershipRequests(Player player)
    {
        // Unlike the clan's reply, which lists pending applications apart, a player's memberships
        // come mixed, so the flags do the sorting.
        var pending = player.Memberships.Entries().Where(entry => !(entry.Approved || entry.Denied || entry.Banned));
        return
        [
            .. pending.Select(entry => new ClanMembershipRequest(
                entry.Clan?.PublicID,
                entry.Message,
                player.PublicID,
                player.Name
            )),
        ];
    }

    /// <summary>
    /// Copies field by field, so a rule added to the reply is lost until it is added here too.
    /// </summary>
    public static GameClanConfig ToGameConfig(GetGameConfigResponse config) =>
        new()
        {
            CooldownAfterDeleteInSeconds = config.CooldownAfterDelete,
            CooldownAfterDenyInSeconds = config.CooldownAfterDeny,
            CooldownBeforeApply = config.CooldownBeforeApply,
            CooldownBeforeInviteInSeconds = config.CooldownBeforeInvite,
            MaxClansPerPlayer = config.MaxClansPerPlayer,
            MaxMembers = config.MaxMembers,
            MaxPendingInvites = config.MaxPendingInvites,
            MembershipLevels = config.MembershipLevels,
            Metadata = config.Metadata,
            MinLevelOffsetToDemoteMember = config.MinLevelOffsetToDemoteMember,
            MinLevelOffsetToPromoteMember = config.MinLevelOffsetToPromoteMember,
            MinLevelOffsetToRemoveMember = config.MinLevelOffsetToRemoveMember,
            MinLevelToAcceptApplication = config.MinLevelToAcceptApplication,
            MinLevelToCreateInvitation = config.MinLevelToCreateInvitation,
            MinLevelToRemoveMember = config.MinLevelToRemoveMember,
            Name = config.Name,
            PublicID = config.PublicID,
        };
}
