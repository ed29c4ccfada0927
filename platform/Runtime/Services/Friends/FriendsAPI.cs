/*
 * Groups the friends service's routes behind one client, passing the network layer and the
 * authentication task to the invite routes.
 */
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Friends;

/// <summary>The client of the friends service.</summary>
internal interface IFriendsAPI
{
    IFriendsInviteAPI Invites { get; }
}

internal sealed class FriendsAPI(Task<bool> authenticated, IPlatformNetworking networking) : IFriendsAPI
{
    public IFriendsInviteAPI Invites { get; } = new FriendsInviteAPI(networking, authenticated);
}
