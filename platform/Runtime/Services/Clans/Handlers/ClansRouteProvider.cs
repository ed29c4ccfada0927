using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Clans.Handlers;

/// <param name="Path">The whole URL.</param>
internal readonly record struct ServiceRoute(HTTPMethod Method, string Path);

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

internal sealed class ClansRouteProvider(string host, string port) : IClansRouteProvider
{
    public const string DefaultPort = ServiceUrl.HttpsPort;

    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.ClansHost);

    public string Host => host;
    public string Port => port;

    /// <summary>The services know a game by its tenant id, colon and all.</summary>
    public static string GameSegment(string gameId) =>
        ServiceUrl.Segment(gameId).Replace("%3A", ":", StringComparison.Ordinal);

    public ServiceRoute RetrievePlayer(string gameId, string playerId) =>
        new(HTTPMethod.Get, PlayerUrl(gameId, playerId));

    public ServiceRoute UpsertPlayer(string gameId, string playerId) =>
        new(HTTPMethod.Put, PlayerUrl(gameId, playerId));

    public ServiceRoute CreateClan(string gameId) => new(HTTPMethod.Post, $"{GameUrl(gameId)}/clans");

    public ServiceRoute UpdateClan(string gameId, string clanId) => new(HTTPMethod.Put, ClanUrl(gameId, clanId));

    public ServiceRoute GetClanById(string gameId, string clanId) => new(HTTPMethod.Get, ClanUrl(gameId, clanId));

    public ServiceRoute SearchClans(string gameId) => new(HTTPMethod.Get, $"{GameUrl(gameId)}/clans/search");

    public ServiceRoute JoinClan(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/application");

    public ServiceRoute LeaveClan(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/leave");

    public ServiceRoute RemoveMember(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/delete");

    public ServiceRoute PromoteMember(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/promote");

    public ServiceRoute DemoteMember(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/demote");

    public ServiceRoute TransferOwnership(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/transfer-ownership");

    public ServiceRoute ApproveMembership(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/application/approve");

    public ServiceRoute DenyMembership(string gameId, string clanId) =>
        new(HTTPMethod.Post, $"{ClanUrl(gameId, clanId)}/memberships/application/deny");

    public ServiceRoute GetGameConfig(string gameId) => new(HTTPMethod.Get, GameUrl(gameId));

    private string GameUrl(string gameId) => ServiceUrl.Of(Host, $"/games/{GameSegment(gameId)}", Port);

    private string ClanUrl(string gameId, string clanId) => $"{GameUrl(gameId)}/clans/{ServiceUrl.Segment(clanId)}";

    private string PlayerUrl(string gameId, string playerId) =>
        $"{GameUrl(gameId)}/players/{ServiceUrl.SegmentOrEmpty(playerId)}";
}
