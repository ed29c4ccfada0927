namespace Vellmar.Platform.Clans.Providers;

internal sealed partial class ClansProvider
{
    public void JoinClan(
        string gameId,
        string playerId,
        string clanId,
        string? membershipLevel,
        string? message,
        Action<JoinClanResult>? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.JoinClan(
            gameId,
            playerId,
            clanId,
            membershipLevel,
            message,
            approved =>
            {
                analyticsHandler.RequestMembershipSucceeded(gameId, clanId, playerId, membershipLevel, message);
                onSuccess?.Invoke(approved ? JoinClanResult.Approved : JoinClanResult.PendingApproval);
            },
            Reporting(
                reason =>
                    analyticsHandler.RequestMembershipFailed(
                        gameId,
                        clanId,
                        playerId,
                        membershipLevel,
                        message,
                        reason
                    ),
                onFailure
            )
        );

    public void LeaveClan(
        string gameId,
        string playerId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.LeaveClan(
            gameId,
            playerId,
            clanId,
            isOwnershipTransfer =>
            {
                analyticsHandler.LeaveClanSucceeded(gameId, clanId, playerId);
                if (isOwnershipTransfer)
                    analyticsHandler.TransferClanOwnershipSucceeded(gameId, clanId, currentOwnerId: null, playerId);
                onSuccess?.Invoke();
            },
            Reporting(reason => analyticsHandler.LeaveClanFailed(gameId, clanId, playerId, reason), onFailure)
        );

    public void RemoveMember(
        string gameId,
        string playerId,
        string clanId,
        string userId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.RemoveMember(
            gameId,
            playerId,
            clanId,
            userId,
            Reporting(() => analyticsHandler.RemoveMemberSucceeded(gameId, clanId, userId, playerId), onSuccess),
            Reporting(
                reason => analyticsHandler.RemoveMemberFailed(gameId, clanId, userId, playerId, reason),
                onFailure
            )
        );

    public void DemoteMember(
        string gameId,
        string playerId,
        string clanId,
        string demotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.DemoteMember(
            gameId,
            playerId,
            clanId,
            demotedPlayerId,
            Reporting(
                () => analyticsHandler.DemoteMemberSucceeded(gameId, clanId, demotedPlayerId, playerId),
                onSuccess
            ),
            Reporting(
                reason => analyticsHandler.DemoteMemberFailed(gameId, clanId, demotedPlayerId, playerId, reason),
                onFailure
            )
        );

    public void PromoteMember(
        string gameId,
        string playerId,
        string clanId,
        string promotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.PromoteMember(
            gameId,
            playerId,
            clanId,
            promotedPlayerId,
            Reporting(
                () => analyticsHandler.PromoteMemberSucceeded(gameId, clanId, promotedPlayerId, playerId),
                onSuccess
            ),
            Reporting(
                reason => analyticsHandler.PromoteMemberFailed(gameId, clanId, promotedPlayerId, playerId, reason),
                onFailure
            )
        );

    public void TransferOwnership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.TransferOwnership(
            gameId,
            userId,
            clanId,
            Reporting(
                () => analyticsHandler.TransferClanOwnershipSucceeded(gameId, clanId, userId, requesterId),
                onSuccess
            ),
            Reporting(
                reason => analyticsHandler.TransferClanOwnershipFailed(gameId, clanId, userId, requesterId, reason),
                onFailure
            )
        );

    public void ApproveMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.ApproveMembership(
            gameId,
            requesterId,
            userId,
            clanId,
            Reporting(
                () => analyticsHandler.ApproveMembershipSucceeded(gameId, clanId, userId, requesterId),
                onSuccess
            ),
            Reporting(
                reason => analyticsHandler.ApproveMembershipFailed(gameId, clanId, userId, requesterId, reason),
                onFailure
            )
        );

    public void DenyMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        handler.DenyMembership(
            gameId,
            requesterId,
            userId,
            clanId,
            Reporting(() => analyticsHandler.DenyMembershipSucceeded(gameId, clanId, userId, requesterId), onSuccess),
            Reporting(
                reason => analyticsHandler.DenyMembershipFailed(gameId, clanId, userId, requesterId, reason),
                onFailure
            )
        );
}
