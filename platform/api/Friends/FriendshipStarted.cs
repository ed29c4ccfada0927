namespace Vellmar.Platform;

/// <summary>A claimed invite.</summary>
public readonly record struct FriendshipStarted(bool IsFirstTime);
