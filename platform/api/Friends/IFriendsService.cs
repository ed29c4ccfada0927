namespace Vellmar.Platform.Friends;

/// <summary>Invites other players by link. A link that opens the game is claimed without any call.</summary>
public interface IFriendsService
{
    /// <summary>Makes a short link to share. It waits for the account's authentication. For the main thread.</summary>
    Task<Result<string>> GenerateInviteLink(bool copyToClipboard);
}

/// <summary>What a game gives when it switches friends invites on.</summary>
/// <param name="OnInviteClaimed">Told the outcome for each invite link that reaches the game.</param>
public record struct FriendsOptions(Action<Result<FriendshipStarted>>? OnInviteClaimed);
