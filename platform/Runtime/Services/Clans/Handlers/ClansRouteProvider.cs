/*
 * Builds the method and path for each clan service call. Paths nest: the game comes first, then a
 * clan or player beneath it, then an action. The three private helpers at the end make those
 * prefixes and escape the ids, so the public methods only add a verb and a fixed suffix. Ids must
 * be checked by the caller, as the handler does before asking for a clan route.
 */
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Clans.Handlers;

/// <summary>The routes of the clan service. Every id becomes exactly one segment.</summary>
internal interface IClansRouteProvider
{
    string Host { get; }
    string Port { get; }

    ServiceRoute RetrievePlayer(string gameId, string playerId);
    ServiceRoute UpsertPlayer(string gameId, string playerId);
    ServiceRoute CreateClan(string gameId);
    ServiceRoute UpdateClan(string gameId, string clanId);
    ServiceRoute GetClanById(string gameId, string clanId);
    ServiceRoute SearchClans(string gameId);
    ServiceRoute JoinClan(string gameId, string clanId);
    ServiceRoute LeaveClan(string gameId, string clanId);
    ServiceRoute RemoveMember(string gameId, string clanId);
    ServiceRoute PromoteMember(string gameId, string clanId);
    ServiceRoute DemoteMember(string gameId, string clanId);
    ServiceRoute TransferOwnership(string gameId, string clanId);
    ServiceRoute ApproveMembership(string gameId, string clanId);
    ServiceRoute DenyMembership(string gameId, string clanId);
    ServiceRoute GetGameConfig(string gameId);
}

/// <summary>
/// Host, Port and the Get, Post and Put helpers come from the ServiceRoutes base, which is also how
/// the interface's two properties are met.
/// </summary>
internal sealed class ClansRouteProvider(string host, string port) : ServiceRoutes(host, port), IClansRouteProvider
{
    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.ClansHost);

    /// <summary>The services know a game by its tenant id, colon and all.</summary>
    public static string GameSegment(string gameId) =>
        ServiceUrl.Segment(gameId).Replace("%3A", ":", StringComparison.Ordinal);

    public ServiceRoute RetrievePlayer(string gameId, string playerId) => Get(PlayerPath(gameId, playerId));

    /// <summary>
    /// Shares its path with RetrievePlayer; only the verb tells them apart.
    /// </summary>
    public ServiceRoute UpsertPlayer(string gameId, string playerId) => Put(PlayerPath(gameId, playerId));

    public ServiceRoute CreateClan(string gameId) => Post($"{GamePath(gameId)}/clans");

    /// <summary>
    /// Same path as GetClanById, with PUT in place of GET.
    /// </summary>
    public ServiceRoute UpdateClan(string gameId, string clanId) => Put(ClanPath(gameId, clanId));

    public ServiceRoute GetClanById(string gameId, string clanId) => Get(ClanPath(gameId, clanId));

    public ServiceRoute SearchClans(string gameId) => Get($"{GamePath(gameId)}/clans/search");

    /// <summary>
    /// Applying posts to the application path itself; approving and denying add one more segment to
    /// it.
    /// </summary>
    public ServiceRoute JoinClan(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/application");

    public ServiceRoute LeaveClan(string gameId, string clanId) => Post($"{ClanPath(gameId, clanId)}/leave");

    /// <summary>
    /// Removal is a POST to a delete action, not an HTTP DELETE, and the member's id travels in the
    /// body.
    /// </summary>
    public ServiceRoute RemoveMember(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/delete");

    public ServiceRoute PromoteMember(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/promote");

    public ServiceRoute DemoteMember(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/demote");

    public ServiceRoute TransferOwnership(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/transfer-ownership");

    public ServiceRoute ApproveMembership(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/application/approve");

    public ServiceRoute DenyMembership(string gameId, string clanId) =>
        Post($"{ClanPath(gameId, clanId)}/memberships/application/deny");

    /// <summary>
    /// The rules live at the game's own path, with nothing after it.
    /// </summary>
    public ServiceRoute GetGameConfig(string gameId) => Get(GamePath(gameId));

    /// <summary>
    /// The colon is kept, so game "a:b" gives "/games/a:b" and not "/games/a%3Ab".
    /// </summary>
    private static string GamePath(string gameId) => $"/games/{GameSegment(gameId)}";

    /// <summary>
    /// Game "a:b" and clan "c1" give "/games/a:b/clans/c1". A slash inside an id is escaped and
    /// cannot start a new segment.
    /// </summary>
    private static string ClanPath(string gameId, string clanId) =>
        $"{GamePath(gameId)}/clans/{ServiceUrl.Segment(clanId)}";

    /// <summary>
    /// Uses SegmentOrEmpty where clans use Segment, because the handler's player check turns away
    /// only dot segments and can let an empty id through.
    /// </summary>
    private static string PlayerPath(string gameId, string playerId) =>
        $"{GamePath(gameId)}/players/{ServiceUrl.SegmentOrEmpty(playerId)}";
}
