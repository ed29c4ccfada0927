/*
 * Creates, updates, finds and recommends clans. Outgoing clans have their privacy split into two
 * switches, and incoming replies are turned into entities, with the member limit taken from the
 * stored game rules. Most calls go through the shared Send or Command helpers, which judge a reply
 * by its success flag. Recommendations use another service with another reply type, so they send
 * and judge their request themselves.
 */
using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.API.Service.Oskel;
using Vellmar.Platform.Clans.Entities;
using ClanSummary = Vellmar.Platform.Clans.Entities.ClanSummary;

namespace Vellmar.Platform.Clans.Handlers;

internal sealed partial class ClansHandler
{
    private const int DefaultRecommendations = 20;

    public void CreateClan(
        string gameId,
        string playerId,
        Clan clan,
        Action<Clan>? onSuccess,
        Action<ClanError>? onFailure
    )
    {
        // The client picks the id, so the finished clan can be returned without reading anything
        // from the reply.
        var id = Guid.NewGuid().ToString();
        var (allowApplication, autoJoin) = ClansUtils.DecodePrivacySettings(clan.PrivacySettings);
        Send<CreateClanResponse>(
            _clansRouter.CreateClan(gameId),
            _ => onSuccess?.Invoke(Created()),
            onFailure,
            new CreateClanRequest(
                id,
                clan.Name,
                clan.Metadata ?? NoMetadata,
                playerId,
                allowApplication,
                autoJoin,
                clan.Region,
                clan.Description
            )
        );

        // Runs when the reply is accepted, so MaxMembers reflects the rules held at that time, not
        // when the request was sent. Metadata stays null here if the caller gave none, although
        // the request carried an empty set.
        Clan Created() =>
            new(id, clan.Name, clan.PrivacySettings, clan.Metadata, clan.Region, clan.Description)
            {
                OwnerID = playerId,
                MaxMembers = _gameClanConfig.MaxMembers,
            };
    }

    public void UpdateClan(string gameId, string playerId, Clan clan, Action? onSuccess, Action<ClanError>? onFailure)
    {
        var (allowApplication, autoJoin) = ClansUtils.DecodePrivacySettings(clan.PrivacySettings);
        Command<UpdateClanResponse>(
            clan.Id,
            () => _clansRouter.UpdateClan(gameId, clan.Id!),
            new UpdateClanRequest(
                clan.Name,
                clan.Metadata ?? NoMetadata,
                playerId,
                allowApplication,
                autoJoin,
                clan.Region,
                clan.Description
            ),
            onSuccess,
            onFailure
        );
    }

    public void GetClanById(string gameId, string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure) =>
        FetchClan(gameId, clanId, reply => onSuccess?.Invoke(ClansEncoder.ToClan(reply, _gameClanConfig)), onFailure);

    /// <summary>
    /// The limit is supplied from the game rules and read when the reply arrives, so it is the same
    /// for each summary in one result.
    /// </summary>
    public void SearchClans(
        string gameId,
        ClanQuery query,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Send<SearchClansResponse>(
            _clansRouter.SearchClans(gameId),
            reply => onSuccess?.Invoke(ClansEncoder.ToClanSummaryEntity(reply.Clans, _gameClanConfig.MaxMembers)),
            onFailure,
            query: new() { ["term"] = query.Name }
        );

    public void GetClanRecommendation(
        string gameId,
        ClanRecommendationFilter filter,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    )
    {
        var route = _recommendationsRouter.RecommendClan(gameId);
        networkClient.SendRequest<ClanRecommendationResponse>(
            route.Method,
            route.Path,
            body: new ClanRecommendationRequest(
                _gameClanConfig.MaxMembers,
                filter.Region is "" ? null : filter.Region,
                filter.Description is "" ? null : filter.Description,
                filter.MaxResults > 0 ? filter.MaxResults : DefaultRecommendations
            ),
            queryParams: new()
            {
                ["type"] = "search",
                ["simulation"] = "false",
                ["sync"] = "true",
                ["force"] = "true",
            },
            callback: response =>
            {
                // Success needs exactly status 200 and a body. A 204, or a 200 whose data is null,
                // goes to onFailure. There is no Success flag check as in Send.
                if (response is { StatusCode: 200, Data: { } reply })
                    onSuccess?.Invoke(ClansEncoder.ToClanSummaryEntity(reply.Clans, _gameClanConfig.MaxMembers));
                else
                    onFailure?.Invoke(HandlerUtils.ConvertRecommendationResponseErrorToClansError(response));
            }
        );
    }
}
