/*
 * Pairs a kind of clan failure, on which callers can branch, with an optional explanation in
 * words.
 */
namespace Vellmar.Platform.Clans;

/// <summary>The kinds of clan failure.</summary>
public enum ClanErrorType
{
    NotInitialized,
    ServerError,
    AppNotFound,
    UserNotFound,
    InvalidInputData,
    MaxClansReached,
    ClanNotFound,
    Forbidden,
    MaxMembersReached,
    AlreadyMember,
    RequestNotFound,
    AlreadyProcessed,
    MembershipNotFound,
    MaxLevelReached,
    MinLevelReached,
}

/// <summary>Why a clan operation failed.</summary>
public sealed class ClanError(ClanErrorType error, string? reason)
{
    public ClanErrorType Error { get; } = error;
    public string? Reason { get; } = reason;

    /// <summary>
    /// A null reason leaves the separator dangling: ClanNotFound without one gives "ClanNotFound:
    /// ".
    /// </summary>
    public override string ToString() => $"{Error}: {Reason}";
}
