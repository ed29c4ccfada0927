/*
 * Handles joining, leaving, ranks, ownership and membership requests. Simple changes go through
 * Command, which checks the clan id, sends the body and reports only success or failure. Leaving
 * takes two steps, because the player must be fetched first to learn whether they own the clan.
 * Membership requests have no route of their own and are extracted from a fetched clan or player.
 */
using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.Entities;

namespace Vellmar.Platform.Clans.Handlers;

internal sealed partial class ClansHandler
{
    public void JoinClan(
        string gameId,
        string playerId,
        string clanId,
        string? membershipLevel,
        string? message,
        Action<bool>? onSuccess,
        Action<ClanError>? onFailure
    )
    {
        if (CheckClanId(clanId, onFailure))
        {
            // An application that is received but not approved is still a success, reported as
            // false; onFailure is for requests that were refused.
            Send<JoinClanResponse>(
                _clansRouter.JoinClan(gameId, clanId),
                reply => onSuccess?.Invoke(reply.Approved),
                onFailure,
                new JoinClanRequest(membershipLevel, playerId, message)
            );
        }
    }

    public void LeaveClan(
        string gameId,
        string playerId,
        string clanId,
        Action<bool>? onSuccess,
        Action<ClanError>? onFailure
    )
    {
        // Ownership is looked up on the service at each call, so leaving costs two requests, and a
        // failed lookup ends it with nothing changed.
        if (CheckClanId(clanId, onFailure))
            FetchPlayer(gameId, playerId, Leave, onFailure);

        // An owner has no membership to delete, and leaves by a route of the clan's own.
        void Leave(Player player)
        {
            // The parentheses end the null-conditional chain, so Entries is called even when the
            // player has no clans data and the result stays a plain bool. The id comparison is
            // case-sensitive.
            var isOwnershipTransfer = (player.Clans?.Owned).Entries().Any(clan => clan.PublicID == clanId);
            // Taking the base ClanResponse lets one function serve both reply types. The flag was
            // settled before the request, since ownership could no longer be read from the service
            // after leaving.
            void Left(ClanResponse _) => onSuccess?.Invoke(isOwnershipTransfer);
            if (isOwnershipTransfer)
            {
                Send<LeaveClanResponse>(_clansRouter.LeaveClan(gameId, clanId), Left, onFailure, strict: true);
                return;
            }
            // The player appears twice because they are both the member removed and the one asking
            // for it.
            Send<RemoveMemberResponse>(
                _clansRouter.RemoveMember(gameId, clanId),
                Left,
                onFailure,
                new RemoveMemberRequest(playerId, playerId),
                strict: true
            );
        }
    }

    /// <summary>
    /// The body names the affected member first and the acting player second, the reverse of this
    /// method's parameters. Promotion and demotion follow the same order, and a swap would compile.
    /// </summary>
    public void RemoveMember(
        string gameId,
        string playerId,
        string clanId,
        string userId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<RemoveMemberResponse>(
            clanId,
            () => _clansRouter.RemoveMember(gameId, clanId),
            new RemoveMemberRequest(userId, playerId),
            onSuccess,
            onFailure
        );

    public void PromoteMember(
        string gameId,
        string playerId,
        string clanId,
        string promotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<PromoteOrDemoteMemberResponse>(
            clanId,
            () => _clansRouter.PromoteMember(gameId, clanId),
            new PromoteOrDemoteMemberRequest(promotedPlayerId, playerId),
            onSuccess,
            onFailure
        );

    public void DemoteMember(
        string gameId,
        string playerId,
        string clanId,
        string demotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<PromoteOrDemoteMemberResponse>(
            clanId,
            () => _clansRouter.DemoteMember(gameId, clanId),
            new PromoteOrDemoteMemberRequest(demotedPlayerId, playerId),
            onSuccess,
            onFailure
        );

    /// <summary>
    /// Only the new owner goes into the body; no acting player is taken, unlike the other member
    /// changes.
    /// </summary>
    public void TransferOwnership(
        string gameId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<TransferOwnershipResponse>(
            clanId,
            () => _clansRouter.TransferOwnership(gameId, clanId),
            new TransferOwnershipRequest(userId),
            onSuccess,
            onFailure
        );

    /// <summary>
    /// The user comes before the clan in these parameters, while the body puts the applicant ahead
    /// of the requester. DenyMembership mirrors this and differs only in its route.
    /// </summary>
    public void ApproveMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<ApproveOrDenyMembershipResponse>(
            clanId,
            () => _clansRouter.ApproveMembership(gameId, clanId),
            new ApproveOrDenyMembershipRequest(userId, requesterId),
            onSuccess,
            onFailure
        );

    public void DenyMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        Command<ApproveOrDenyMembershipResponse>(
            clanId,
            () => _clansRouter.DenyMembership(gameId, clanId),
            new ApproveOrDenyMembershipRequest(userId, requesterId),
            onSuccess,
            onFailure
        );

    /// <summary>
    /// Fetches the whole clan and picks the requests out of its reply, so an invalid clan id is
    /// reported before anything is sent.
    /// </summary>
    public void GetClanMembershipRequests(
        string gameId,
        string clanId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) => FetchClan(gameId, clanId, reply => onSuccess?.Invoke(ClansEncoder.ToMembershipRequests(reply)), onFailure);

    /// <summary>
    /// The playerId is whoever is being looked up; their full record is fetched and only the
    /// requests are passed on.
    /// </summary>
    public void GetPlayerMembershipRequests(
        string gameId,
        string playerId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) =>
        FetchPlayer(
            gameId,
            playerId,
            player => onSuccess?.Invoke(ClansEncoder.ToMembershipRequests(player)),
            onFailure
        );
}
