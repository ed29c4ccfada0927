using Vellmar.Platform.Clans.Analytics;
using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.Entities;
using Vellmar.Platform.Clans.Handlers;
using Vellmar.Platform.Services.Clans.Cache;
using ClanSummary = Vellmar.Platform.Clans.Entities.ClanSummary;

namespace Vellmar.Platform.Clans.Providers;

internal sealed partial class ClansProvider(
    IClansHandler handler,
    IClansCache cache,
    IAnalyticsHandler analyticsHandler
) : IClansProvider
{
    private const string SyncFailure =
        "failed initializing clans from backend service. "
        + "Please, check your internet connection, required for initializing Clans";

    public void Initialize(
        string gameId,
        string playerId,
        Action<IReadOnlyClansPlayer>? onSuccess,
        Action<ClanError>? onFailure
    )
    {
        if (cache.Player.PublicID is null)
            handler.Initialize(gameId, playerId, Synced, Failed);
        else
            onSuccess?.Invoke(cache.Player);

        void Synced(Player player)
        {
            var clans = (player.Clans?.Approved)
                .Entries()
                .Concat((player.Clans?.Owned).Entries())
                .DistinctBy(clan => clan.PublicID)
                .ToList();
            analyticsHandler.PlayerSyncSucceeded(
                gameId,
                playerId,
                clans.Select(clan => clan.PublicID),
                clans.Select(clan => clan.Name)
            );
            cache.Player = ClansEncoder.ToEntity(player);
            onSuccess?.Invoke(cache.Player);
        }

        void Failed(ClanError error)
        {
            analyticsHandler.PlayerSyncFailed(gameId, playerId, ErrorText(error));
            onFailure?.Invoke(new ClanError(error.Error, $"{SyncFailure}: {error.Reason}"));
        }
    }

    public void RetrievePlayerMemberships(
        string gameId,
        string playerId,
        Action<IEnumerable<ClanMembership>>? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.RetrievePlayer(
            gameId,
            playerId,
            player =>
            {
                var held = player
                    .Memberships.Entries()
                    .Where(entry => entry.Approved && !entry.Banned && !entry.Denied);
                onSuccess?.Invoke(ClansEncoder.ToEntity(held));
            },
            onFailure
        );

    public void CreateClan(
        string gameId,
        string playerId,
        Clan clan,
        Action<Clan>? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.CreateClan(
            gameId,
            playerId,
            clan,
            created =>
            {
                analyticsHandler.CreateClanSucceeded(gameId, created);
                onSuccess?.Invoke(created);
            },
            Reporting(reason => analyticsHandler.CreateClanFailed(gameId, playerId, clan, reason), onFailure)
        );

    public void UpdateClan(
        string gameId,
        string playerId,
        Clan clan,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.UpdateClan(
            gameId,
            playerId,
            clan,
            Reporting(() => analyticsHandler.UpdateClanSucceeded(gameId, clan), onSuccess),
            Reporting(reason => analyticsHandler.UpdateClanFailed(gameId, clan, reason), onFailure)
        );

    public void GetClanById(string gameId, string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure) =>
        handler.GetClanById(gameId, clanId, onSuccess, onFailure);

    public void SearchClans(
        string gameId,
        ClanQuery query,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    ) => handler.SearchClans(gameId, query, onSuccess, onFailure);

    public void GetClanMembershipRequests(
        string gameId,
        string clanId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) => handler.GetClanMembershipRequests(gameId, clanId, onSuccess, onFailure);

    public void GetPlayerMembershipRequests(
        string gameId,
        string playerId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) => handler.GetPlayerMembershipRequests(gameId, playerId, onSuccess, onFailure);

    public void GetClanRecommendation(
        string gameId,
        ClanRecommendationFilter filter,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    ) => handler.GetClanRecommendation(gameId, filter, onSuccess, onFailure);

    private static string ErrorText(ClanError error) => $"Error {error}";

    private static Action Reporting(Action sendEvent, Action? onSuccess) => sendEvent + onSuccess;

    private static Action<ClanError> Reporting(Action<string> sendEvent, Action<ClanError>? onFailure) =>
        error =>
        {
            sendEvent(ErrorText(error));
            onFailure?.Invoke(error);
        };
}
