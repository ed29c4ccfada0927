/*
 * Talks to the clan service over HTTP and holds the game rules that its replies are completed
 * with. Initialize loads the rules and registers the player, after which the other methods can be
 * called in any order. Public methods check ids, build a route and pass it to Send, which decides
 * between onSuccess and onFailure. Command, FetchClan and FetchPlayer are thin layers over Send
 * that add the id check. Outcomes travel through callbacks, and a null callback is simply skipped.
 */
using System.Collections.ObjectModel;
using System.Collections.Specialized;
using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.Entities;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Clans.Handlers;

internal sealed partial class ClansHandler(IPlatformNetworking networkClient) : IClansHandler
{
    /// <summary>
    /// Stands in for missing metadata in requests. One read-only instance can be shared because
    /// nobody can add to it.
    /// </summary>
    private static readonly IDictionary<string, string> NoMetadata = ReadOnlyDictionary<string, string>.Empty;

    private readonly IClansRouteProvider _clansRouter = new ClansRouteProvider(
        ClansRouteProvider.DefaultHost,
        ServiceRoutes.DefaultPort
    );
    private readonly IRecommendationsRouteProvider _recommendationsRouter = new RecommendationsRouteProvider(
        RecommendationsRouteProvider.DefaultHost,
        ServiceRoutes.DefaultPort
    );
    /// <summary>
    /// Lets calls made before the rules arrive work with a limit of 0 and no levels, not a null
    /// reference.
    /// </summary>
    private IReadOnlyGameClanConfig _gameClanConfig = new GameClanConfig
    {
        MembershipLevels = ReadOnlyDictionary<string, int>.Empty,
    };

    /// <summary>
    /// Two independent chains start here. Success comes only from the player fetch and does not
    /// wait for the rules, while each chain can call onFailure, so a caller may hear two failures
    /// or one of each.
    /// </summary>
    public void Initialize(string gameId, string playerId, Action<Player>? onSuccess, Action<ClanError>? onFailure)
    {
        // Checked before either request, so a bad id yields a single failure and no traffic.
        if (!CheckPlayerId(playerId, onFailure))
            return;

        Send<GetGameConfigResponse>(
            _clansRouter.GetGameConfig(gameId),
            reply => _gameClanConfig = ClansEncoder.ToGameConfig(reply),
            onFailure,
            strict: true
        );

        // The fetch tells whether the player exists, so the upsert's own outcome does not matter.
        var upsert = _clansRouter.UpsertPlayer(gameId, playerId);
        // The fetch starts inside the callback so that a newly registered player exists by the
        // time it is read.
        networkClient.SendRequest<UpsertPlayerResponse>(
            upsert.Method,
            upsert.Path,
            body: new UpsertPlayerRequest(playerId, NoMetadata),
            callback: _ => FetchPlayer(gameId, playerId, onSuccess, onFailure, strict: true)
        );
    }

    public void RetrievePlayer(
        string gameId,
        string playerId,
        Action<Player>? onSuccess,
        Action<ClanError>? onFailure
    ) => FetchPlayer(gameId, playerId, onSuccess, onFailure);

    /// <summary>
    /// A false result means onFailure has already been told, so callers just return and must not
    /// report again.
    /// </summary>
    private static bool CheckClanId(string? clanId, Action<ClanError>? onFailure)
    {
        if (ServiceUrl.IsSegment(clanId))
            return true;
        onFailure?.Invoke(new ClanError(ClanErrorType.Forbidden, "Clan has invalid identifier"));
        return false;
    }

    /// <summary>
    /// Looks only for dot segments, which URL handling resolves away: a player called ".." would
    /// turn the path into its parent's. Other characters are left to the route's escaping.
    /// </summary>
    private static bool CheckPlayerId(string playerId, Action<ClanError>? onFailure)
    {
        if (!ServiceUrl.IsDotSegment(playerId))
            return true;
        onFailure?.Invoke(new ClanError(ClanErrorType.InvalidInputData, "Player has invalid identifier"));
        return false;
    }

    private void FetchPlayer(
        string gameId,
        string playerId,
        Action<Player>? onSuccess,
        Action<ClanError>? onFailure,
        bool strict = false
    )
    {
        // Needed for lookups of other players, which do not pass through Initialize.
        if (!CheckPlayerId(playerId, onFailure))
            return;

        Send<RetrievePlayerResponse>(
            _clansRouter.RetrievePlayer(gameId, playerId),
            reply =>
                onSuccess?.Invoke(
                    new Player(
                        reply.PublicID,
                        reply.Name,
                        reply.Metadata,
                        reply.CreatedAt,
                        reply.UpdatedAt,
                        reply.Clans,
                        reply.Memberships
                    )
                ),
            onFailure,
            strict: strict
        );
    }

    private void FetchClan(
        string gameId,
        string clanId,
        Action<GetClanByIdResponse> onAccepted,
        Action<ClanError>? onFailure
    )
    {
        if (CheckClanId(clanId, onFailure))
            Send(_clansRouter.GetClanById(gameId, clanId), onAccepted, onFailure);
    }

    /// <summary>A change to a clan whose reply tells only whether it was made.</summary>
    /// <param name="route">Asked for once the id is known to fit into a path.</param>
    private void Command<TReply>(
        string? clanId,
        Func<ServiceRoute> route,
        object body,
        Action? onSuccess,
        Action<ClanError>? onFailure
    )
        where TReply : ClanResponse
    {
        // The route is built only after the check passes, so a null or unusable id never reaches
        // the path.
        if (CheckClanId(clanId, onFailure))
            Send<TReply>(route(), _ => onSuccess?.Invoke(), onFailure, body);
    }

    /// <param name="strict">Refuses an error status even when its body claims success.</param>
    private void Send<TReply>(
        ServiceRoute route,
        Action<TReply> onAccepted,
        Action<ClanError>? onFailure,
        object? body = null,
        NameValueCollection? query = null,
        bool strict = false
    )
        where TReply : ClanResponse =>
        networkClient.SendRequest<TReply>(
            route.Method,
            route.Path,
            body: body,
            queryParams: query,
            callback: response =>
            {
                // A body claiming success alongside an error is accepted normally but refused when
                // strict. Missing data or a false flag fails either way.
                if (response.Data is { Success: true } reply && (response.Error is null || !strict))
                    onAccepted(reply);
                else
                    onFailure?.Invoke(HandlerUtils.ConvertResponseErrorToClansError(response));
            }
        );
}
