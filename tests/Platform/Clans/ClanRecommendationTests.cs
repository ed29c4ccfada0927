/*
 * Checks clan recommendations, which go to a different host from the other clan operations.
 * Recommend wraps the callback method so that a test gets a value or an error back. One test
 * follows a filter into the request body and the answer into ClanSummary values; the other shows
 * which replies count as failures and where the error text comes from.
 */
using Vellmar.Platform.Clans;
using Vellmar.Platform.Clans.Entities;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Platform.Clans;

public sealed class ClanRecommendationTests
{
    /// <summary>
    /// The game's path follows "/clans" here, whereas the routes of the clans service start with
    /// it.
    /// </summary>
    private const string Route = $"/clans{ClansRig.GamePath}/recommend";
    private const string NotAccepted = "ServerError: An unknown error happened when making a request";

    [Fact]
    public void Recommendations_come_from_a_host_of_their_own_that_learns_no_identity()
    {
        using var rig = new ClansRig().Synced();
        // Two replies for the two calls below: a filled list, then an object without one.
        rig.Server.On(
            "POST",
            Route,
            Reply.Ok(
                """
                {"clans":[{"publicID":"c","name":"W","membershipCount":3,"allowApplication":true,"autoJoin":true,
                  "region":{"Valid":false,"String":"stale"},"description":{"Valid":true,"String":"Howl"}},
                 {"publicID":"d","allowApplication":true}]}
                """
            ),
            Reply.Ok("{}")
        );

        // Region and description arrive as a pair of flag and text. A false flag gives null even
        // though "stale" is present. Fields missing from "d" become null or 0, and its lack of
        // autoJoin makes it Private.
        Assert.Equal(
            [
                new("c", "W", 3, null, "Howl", PrivacySettings.Public, null, 30),
                new("d", null, 0, null, null, PrivacySettings.Private, null, 30),
            ],
            Recommend(rig, new("eu", "Howl", 5)).Value
        );
        // Empty texts are left out of the body and a size of -1 is sent as 20. An answer without
        // "clans" is an empty list, not an error.
        Assert.Empty(Recommend(rig, new("", "", -1)).Value);

        Assert.Equal(
            [
                """{"clanMaxPlayers":30,"region":"eu","description":"Howl","size":5}""",
                """{"clanMaxPlayers":30,"size":20}""",
            ],
            rig.Server.Requests.Select(request => request.Body)
        );
        var first = rig.Server.Requests[0];
        Assert.Equal(
            ("clan-recommendation.corvane.invalid", "force=true&sync=true&simulation=false&type=search"),
            (first.Host, first.Query)
        );
        // None of the platform's own headers may reach this host, the player token included.
        Assert.DoesNotContain(first.Headers.Keys, PlatformServices.Headers.Contains);
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// The body "{}" passes with 200 but not with 201. A reason wins over a description, a
    /// description is used when there is no reason, and one that is not a text counts as unknown.
    /// </summary>
    [Theory]
    [InlineData(200, "", NotAccepted)]
    [InlineData(200, "<html>", NotAccepted)]
    [InlineData(201, "{}", NotAccepted)]
    [InlineData(400, """{"reason":"bad size","description":"unread"}""", "InvalidInputData: bad size")]
    [InlineData(404, """{"description":"no such game"}""", "AppNotFound: no such game")]
    [InlineData(500, """{"description":{"not":"a text"}}""", "ServerError: Unknown reason")]
    public void Only_a_decoded_200_is_a_recommendation(int status, string body, string error)
    {
        using var rig = new ClansRig().Synced();
        rig.Server.On("POST", Route, new Reply(status, body));

        Assert.Equal(error, Recommend(rig, default).Error.ToString());
    }

    private static Outcome<IEnumerable<ClanSummary>, ClanError> Recommend(
        ClansRig rig,
        ClanRecommendationFilter filter
    ) => rig.Call<IEnumerable<ClanSummary>>((ok, fail) => rig.Center.GetClanRecommendation(filter, ok, fail));
}
