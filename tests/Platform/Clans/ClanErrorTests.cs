/*
 * Pins how an HTTP reply from the clans service becomes a ClanErrorType and a reason. The table
 * pairs a reply with the error expected for it; the replies are queued on one route and the loop
 * fetches the same clan once per row. Queue and loop therefore have to keep the same order and
 * length.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform.Clans;
using static Vellmar.Platform.Clans.ClanErrorType;

namespace Corvane.Tests.Platform.Clans;

public sealed class ClanErrorTests
{
    /// <summary>
    /// Expected where the status is 200 but the body either denies success or cannot be decoded.
    /// </summary>
    private const string NotAccepted = "An unknown error happened when making a request";

    /// <summary>
    /// The status narrows the choice before the text is searched. "Clan was not found" gives
    /// ClanNotFound with 404, while a 403 that starts with the same words gives Forbidden. "reached
    /// max clans" is MaxClansReached with 409 but InvalidInputData with 400.
    /// </summary>
    [Fact]
    public void A_refusal_is_told_by_its_status_and_then_by_the_first_known_phrase_of_its_reason()
    {
        (Reply Reply, ClanErrorType Type, string Reason)[] table =
        [
            (Reply.Ok("""{"success":false,"reason":"clan was not found"}"""), ServerError, NotAccepted),
            (Reply.Ok("<html>"), ServerError, NotAccepted),
            (new(401, "<html>"), Forbidden, "Unauthorized request to Clans service"),
            (new(400, "<html>"), ServerError, "Deserialization exception for request to Clans service"),
            (new(400, "{}"), InvalidInputData, "Unknown reason"),
            (new(502), ServerError, "Unknown reason"),
            Says(400, "reached max clans", InvalidInputData),
            Says(422, "A search term was not provided to find a clan.", InvalidInputData),
            Says(403, "Clan was not found: player p doesn't own clan c", Forbidden),
            Says(404, "Game was not found with id: g", AppNotFound),
            Says(404, "Player was not found with id: p", UserNotFound),
            Says(404, "CLAN WAS NOT FOUND", ClanNotFound),
            Says(404, "Membership was not found", MembershipNotFound),
            Says(409, "Player p reached max clans", MaxClansReached),
            Says(409, "Clan c reached max members", MaxMembersReached),
            Says(500, "a text index required for this query", AppNotFound),
            Says(503, "a text index required for this query", ServerError),
            Says(403, "Player q cannot delete membership for player p", Forbidden),
            Says(409, "Cannot promote member that is already level 3", MaxLevelReached),
            Says(409, "Cannot demote member that is already level 1", MinLevelReached),
            Says(409, "Cannot deny membership that was already approved or denied", AlreadyProcessed),
            Says(409, "Cannot approve membership that was already approved or denied", AlreadyProcessed),
            Says(403, "Player q cannot deny membership for player p", Forbidden),
            Says(403, "Player q cannot approve membership for player p", Forbidden),
        ];
        using var rig = new ClansRig().Synced();
        // Turkish pairs i with İ and ı with I, so phrase matching that changes case by the current
        // culture could miss a phrase.
        using var culture = new CultureScope("tr-TR");
        // One call uses up one reply. A retry or an extra request to this route would shift the
        // later rows against their expectations.
        rig.Server.On("GET", $"{ClansRig.GamePath}/clans/c", [.. table.Select(row => row.Reply)]);

        foreach (var (_, type, reason) in table)
        {
            var error = rig.Call<Clan>((ok, fail) => rig.Center.GetClanById("c", ok, fail)).Error;
            Assert.Equal((type, reason), (error.Error, error.Reason));
        }

        // The reason goes out as JSON and must come back in the error unchanged, including its
        // case, however the phrase was matched.
        static (Reply, ClanErrorType, string) Says(int status, string reason, ClanErrorType type) =>
            (new Reply(status, Json.Write(new { reason })), type, reason);
    }
}
