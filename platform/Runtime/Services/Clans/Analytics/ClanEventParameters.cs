/*
 * Builds the key and value pairs of the clan events. Each factory lays out the pairs of one kind
 * of event, all but Sync and Settings through InClan, which puts the shared clan keys first. ToMap
 * then flattens the record into the dictionary to send and slips a failure's error between the two
 * groups. Keys must be unique within an event, or ToMap throws.
 */
using Pair = (string Key, string? Value);

namespace Vellmar.Platform.Clans.Analytics;

/// <summary>An event's parameters in order: those that stand before a failure's "error", and those after it.</summary>
/// <remarks>Every key is sent, as null where no value is known: the placement, levels, most clan names.</remarks>
internal sealed record ClanEventParameters(Pair[] BeforeError, Pair[] AfterError)
{
    private static readonly Pair Placement = ("placement", null);

    /// <summary>
    /// A null entry joins as empty text and so keeps its place: a, null, b gives a,,b. With no
    /// clans both values are empty text.
    /// </summary>
    public static ClanEventParameters Sync(
        string tenantId,
        string playerId,
        IEnumerable<string?> clanIds,
        IEnumerable<string?> clanNames
    ) =>
        new(
            [
                ("tenantId", tenantId),
                ("playerId", playerId),
                Placement,
                ("clanIds", string.Join(',', clanIds)),
                ("clanNames", string.Join(',', clanNames)),
            ],
            []
        );

    /// <summary>
    /// Here and in Sync the placement comes before the error; in the events built by InClan it
    /// comes after.
    /// </summary>
    public static ClanEventParameters Settings(string tenantId, Clan clan) =>
        new(
            [
                ("tenantId", tenantId),
                ("clanId", clan.Id),
                ("clanName", clan.Name),
                ("ownerId", clan.OwnerID),
                ("privacySettings", clan.PrivacySettings.ToString()),
                Placement,
            ],
            []
        );

    /// <summary>
    /// A departure uses this with no extra pairs; Application, Decision and LevelChange add theirs
    /// after playerId.
    /// </summary>
    public static ClanEventParameters Member(string tenantId, string clanId, string playerId, params Pair[] more) =>
        InClan(tenantId, clanId, [("playerId", playerId), .. more]);

    public static ClanEventParameters Application(
        string tenantId,
        string clanId,
        string playerId,
        string? membershipLevel,
        string? message
    ) => Member(tenantId, clanId, playerId, ("membershipLevel", membershipLevel), ("message", message));

    public static ClanEventParameters Decision(string tenantId, string clanId, string playerId, string requesterId) =>
        Member(tenantId, clanId, playerId, ("requesterId", requesterId));

    public static ClanEventParameters LevelChange(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId
    ) =>
        Member(
            tenantId,
            clanId,
            playerId,
            ("requesterId", requesterId),
            ("currentLevel", null),
            ("previousLevel", null)
        );

    public static ClanEventParameters Transfer(
        string tenantId,
        string clanId,
        string? currentOwnerId,
        string previousOwnerId
    ) => InClan(tenantId, clanId, [("currentOwnerId", currentOwnerId), ("previousOwnerId", previousOwnerId)]);

    /// <summary>
    /// For a failed departure the pairs are tenantId, clanId, clanName, playerId, error, placement;
    /// for a success the error is missing.
    /// </summary>
    public Dictionary<string, string> ToMap(string? error)
    {
        Pair[] pairs = error is null
            ? [.. BeforeError, .. AfterError]
            : [.. BeforeError, ("error", error), .. AfterError];
        // The null-forgiving mark only quiets the compiler: values can be null in spite of the
        // return type, so a reader of the map must allow for that.
        return pairs.ToDictionary(pair => pair.Key, pair => pair.Value!);
    }

    private static ClanEventParameters InClan(string tenantId, string clanId, Pair[] more) =>
        new([("tenantId", tenantId), ("clanId", clanId), ("clanName", null), .. more], [Placement]);
}
