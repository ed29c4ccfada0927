/*
 * Follows the clans service from the platform's build to its one report of success or failure.
 * Replies must be set before Build, and Settle then lets the authentication and the sync run. The
 * sync asks for the game's rules, upserts the player and fetches the player, whose clans fill the
 * cache. Tests that call Build themselves see the state before the sync, while Synced returns a
 * rig that has finished it. The outcome shows in Reports, IsInitialized, the analytics events and
 * the console.
 */
using Vellmar.Platform.Clans;
using Vellmar.Platform.Clans.Entities;
using Vellmar.Platform.Clans.Handlers;
using Vellmar.Platform.Networking;
using static Corvane.Tests.Platform.Clans.ClansRig;

namespace Corvane.Tests.Platform.Clans;

public sealed class ClanSyncTests
{
    private const string SyncFailed = "Failed to initialize the Clans service";

    [Fact]
    public void The_player_is_synced_once_after_the_authentication_even_when_the_upsert_fails()
    {
        using var rig = new ClansRig();
        // The failed upsert is tolerated: the sync goes on to fetch the player and succeeds if
        // that works.
        rig.Server.On("PUT", $"{GamePath}/players/*", new Reply(500));
        rig.Build();
        // Build returns before the sync has run, so the service is not ready yet.
        Assert.False(rig.Center.IsInitialized);

        rig.Fixture.Settle();
        // A further authentication must not start a second sync, which would add a report and more
        // requests.
        rig.Fixture.Platform.Account.Authenticate(null, null);
        rig.Fixture.Settle();

        Assert.Equal((rig.Center, null), Assert.Single(rig.Reports));
        Assert.True(rig.Center.IsInitialized);
        // The request for the rules goes to GamePath itself and shows as a bare "GET". It is
        // filtered out, so its place among the others is not pinned.
        Assert.Equal(
            ["PUT /players/me {'name':'me','metadata':{}}", "GET /players/me"],
            rig.Requests.Where(request => request != "GET")
        );
        Assert.All(
            rig.Server.RequestsTo($"{GamePath}*"),
            request =>
                Assert.Equal(
                    ("clans.corvane.invalid", PlatformFixture.Token),
                    (request.Host, request.Headers[PlatformServices.PlayerTokenHeader])
                )
        );
        Assert.Equal(["PlayerSyncSucceeded playerId=me placement clanIds=b,a,o clanNames=B,A,O"], rig.Events);
        Assert.EndsWith(";Clans", rig.Analytics.Named("PlatformSDKInitialized")[0]["enabled_services"]);
    }

    [Fact]
    public void The_cache_is_empty_until_the_sync_and_then_keeps_that_picture()
    {
        using var rig = new ClansRig();
        rig.Build(withAnalytics: false);
        var cache = rig.Center.Cache;
        // Before the sync the cache answers with empty values instead of throwing.
        Assert.Equal(
            (0, false, false, null),
            (cache.GetClans().Count, cache.IsMember("a"), cache.IsOwner("a"), cache.GetLevel("a"))
        );

        rig.Fixture.Settle();
        // Leaving clan "a" succeeds on the server, yet the checks below still find it: operations
        // do not update the cache.
        rig.Server.On("POST", $"{GamePath}/clans/a/leave", Reply.Ok(Accepted));
        // LeaveClan reports no value, so true is passed on to fit Call.
        rig.Call<bool>((ok, fail) => rig.Center.LeaveClan("a", () => ok(true), fail)).AssertSucceeded();

        Assert.Equal(("pid", "Ann", "v"), (cache.Player.PublicID, cache.Player.Name, cache.Player.Metadata!["k"]));
        // "o" is missing here although the sync event names it, so the event covers more than this
        // list.
        Assert.Equal(["b", "a"], cache.GetClans().Select(clan => clan.ClanID));
        Assert.Equal(new ClanMembership("a", "A", 2, null, "member"), Assert.Single(cache.GetOwnedClans()));
        Assert.Equal((true, false), (cache.IsOwner("a"), cache.IsOwner("b")));
        // Membership reaches further than GetClans, as "d" is not in that list. Lookup is by id
        // and not by name, so "A" finds nothing.
        Assert.Equal((true, false), (cache.IsMember("d"), cache.IsMember("A")));
        Assert.Equal("outcast", cache.GetLevel("x"));
        Assert.Empty(cache.Player.Clans![ClanType.PendingInvites]);
    }

    [Fact]
    public void A_failed_sync_is_explained_and_leaves_the_operations_usable()
    {
        using var rig = new ClansRig();
        rig.Server.On("GET", $"{GamePath}/players/*", new Reply(404, """{"reason":"Player was not found"}"""));
        rig.Server.On("GET", $"{GamePath}/clans/c", Reply.Ok(Accepted));
        rig.Build();
        rig.Fixture.Settle();

        var (center, error) = Assert.Single(rig.Reports);
        // A failed sync is reported with a null center, while the platform still holds a center
        // that can be used.
        Assert.Equal((null, false), (center, rig.Center.IsInitialized));
        // The game and the console get the server's reason with an explanation in front; the
        // analytics event below carries the bare reason.
        Assert.Equal(
            "UserNotFound: failed initializing clans from backend service. Please, check your internet connection, "
                + "required for initializing Clans: Player was not found",
            error!.ToString()
        );
        rig.Fixture.Console.ExpectError(
            $"{SyncFailed} because the clans service could not create/retrieve player: {error}"
        );
        Assert.Equal(
            [
                "PlayerSyncFailed playerId=me placement clanIds= clanNames= error=Error UserNotFound: Player was not found",
            ],
            rig.Events
        );
        // Works without a finished sync. The answer has no roster, which gives an empty list and
        // not null.
        Assert.Empty(rig.Call<Clan>((ok, fail) => rig.Center.GetClanById("c", ok, fail)).Value.Roster);
    }

    [Fact]
    public void The_game_hears_one_outcome_when_the_rules_fail_and_the_player_arrives()
    {
        using var rig = new ClansRig();
        // The body looks like an accepted answer, but the status decides. Its limit of 30 must not
        // be taken over, hence the 0 at the end.
        rig.Server.On("GET", GamePath, new Reply(500, """{"success":true,"maxMembers":30}"""));
        rig.Server.On("POST", $"{GamePath}/clans", Reply.Ok(Accepted));
        rig.Build();
        rig.Fixture.Settle();

        rig.Fixture.Console.ExpectError(SyncFailed);
        Assert.Equal(2, rig.Events.Count());
        // Rules and player may finish in either order. Two events are recorded but one report is
        // made, and it must agree with whichever event came first.
        Assert.Equal(
            rig.Events.First().StartsWith("PlayerSyncFailed", StringComparison.Ordinal),
            Assert.Single(rig.Reports).Center is null
        );
        // The player's arrival alone makes the service ready, even if the game was told of a
        // failure.
        Assert.True(rig.Center.IsInitialized);
        Assert.Equal(0, rig.Call<Clan>((ok, fail) => rig.Center.CreateClan(default, ok, fail)).Value.MaxMembers);
    }

    [Fact]
    public void An_account_id_that_no_path_can_hold_fails_the_sync_without_a_request()
    {
        using var rig = new ClansRig().Synced();
        var errors = new List<ClanError>();

        // A handler of its own is used so that the account id can be "..". The rig is already
        // synced and starts with no recorded requests, so the check below sees this handler's
        // alone.
        new ClansHandler(rig.Fixture.Platform.NetworkClient).Initialize(
            PlatformFixture.TenantId,
            "..",
            null,
            errors.Add
        );
        rig.Fixture.Settle();

        Assert.Equal(ClanErrorType.InvalidInputData, Assert.Single(errors).Error);
        Assert.Empty(rig.Requests);
    }

    [Fact]
    public void Nothing_is_synced_without_an_account_and_a_second_initialisation_is_refused()
    {
        using var rig = new ClansRig();
        rig.Fixture.Console.AllowError("[Account Manager]");
        // Without an account the authentication fails, and the sync that waits for it does not
        // start.
        rig.Server.On("POST", "/accounts", new Reply(500));
        rig.Build();
        rig.Fixture.Settle();

        // The build has already made the first request to initialise, so this one is logged and
        // dropped even though the first has not finished.
        rig.Center.Initialize(new(null), null, rig.Fixture.Platform.NetworkClient, rig.Fixture.Platform.Account);

        rig.Fixture.Console.ExpectError("Ignoring request to initialize Clans because it was already requested before");
        Assert.Empty(rig.Requests);
        Assert.Empty(rig.Reports);
    }
}
