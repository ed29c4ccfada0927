/*
 * Carries the game's clan rules from the service's configuration reply to the code that needs
 * them. The handler starts with a blank instance and swaps in a new one when the reply arrives, so
 * readers never see a half-filled set. They hold it through the read-only interface, while the
 * setters serve whoever builds it.
 */
namespace Vellmar.Platform.Clans.Entities;

/// <summary>The game's clan rules. The service enforces them; only the levels and member limit are read.</summary>
internal interface IReadOnlyGameClanConfig
{
    int CooldownAfterDeleteInSeconds { get; }
    int CooldownAfterDenyInSeconds { get; }
    int CooldownBeforeApply { get; }
    int CooldownBeforeInviteInSeconds { get; }
    int MaxClansPerPlayer { get; }
    /// <summary>
    /// Stays 0 until the rules arrive. The handler copies it into new clans, search results and
    /// recommendation requests.
    /// </summary>
    int MaxMembers { get; }
    int MaxPendingInvites { get; }
    /// <summary>
    /// Null unless set; the handler's starting instance uses an empty dictionary instead.
    /// </summary>
    IReadOnlyDictionary<string, int>? MembershipLevels { get; }
    IReadOnlyDictionary<string, string>? Metadata { get; }
    int MinLevelOffsetToDemoteMember { get; }
    int MinLevelOffsetToPromoteMember { get; }
    int MinLevelOffsetToRemoveMember { get; }
    int MinLevelToAcceptApplication { get; }
    int MinLevelToCreateInvitation { get; }
    int MinLevelToRemoveMember { get; }
    string? Name { get; }
    string? PublicID { get; }
}

internal sealed class GameClanConfig : IReadOnlyGameClanConfig
{
    public int CooldownAfterDeleteInSeconds { get; set; }
    public int CooldownAfterDenyInSeconds { get; set; }
    public int CooldownBeforeApply { get; set; }
    public int CooldownBeforeInviteInSeconds { get; set; }
    public int MaxClansPerPlayer { get; set; }
    public int MaxMembers { get; set; }
    public int MaxPendingInvites { get; set; }
    public IReadOnlyDictionary<string, int>? MembershipLevels { get; set; }
    public IReadOnlyDictionary<string, string>? Metadata { get; set; }
    public int MinLevelOffsetToDemoteMember { get; set; }
    public int MinLevelOffsetToPromoteMember { get; set; }
    public int MinLevelOffsetToRemoveMember { get; set; }
    public int MinLevelToAcceptApplication { get; set; }
    public int MinLevelToCreateInvitation { get; set; }
    public int MinLevelToRemoveMember { get; set; }
    public string? Name { get; set; }
    public string? PublicID { get; set; }
}
