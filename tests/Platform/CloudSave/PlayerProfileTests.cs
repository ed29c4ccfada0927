/*
 * Follows the player's profile between the caller, the profile service and a local copy in the
 * host's preferences. Publishing stamps and stores the profile, fetching replaces it, and a
 * restart reads it back. The KeyOf helper finds the stored copy, and Documents builds the
 * service's answer. The tests mostly concern which copy survives when a request fails or data is
 * missing, doubled or unreadable.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform;

namespace Corvane.Tests.Platform.CloudSave;

public sealed class PlayerProfileTests
{
    private const string FetchRoute = "/get-public-documents/vellmar-platform-player-profile";

    [Fact]
    public void A_published_profile_is_stamped_and_kept_whole_even_when_the_request_fails()
    {
        using var first = new PlatformFixture();
        var profiles = first.Start().Experimental.PlayerProfileManager;
        var profile = new PlayerProfile
        {
            Name = "Ana",
            AccountID = "somebody",
            Region = "BR",
            PictureURL = "p.png",
            Metadata = new() { ["Clan"] = "Reds" },
        };
        Assert.Null(profiles.PlayerProfile);

        var outcome = first.Call<IPlayerProfile, IPlatformError>(
            (success, error) => profiles.PublishPlayerProfile(profile, success, error)
        );

        // No publish route is registered, so the request fails, and the checks below show that the
        // profile was stored regardless.
        Assert.Equal(404, outcome.Error.ErrorCode);
        // The account id "somebody" has been replaced by the player's own.
        var published =
            $$$"""{"Name":"Ana","AccountID":"{{{first.AccountId}}}","Region":"BR","PictureURL":"p.png","Metadata":{"Clan":"Reds"}}""";
        var request = Assert.Single(first.Server.RequestsTo("/public-documents/vellmar-platform-player-profile"));
        Assert.Equal(published, Json.Write(request.BodyJson["document"]));
        // The stored form uses camel case and another field order than the request, but metadata
        // keys such as "Clan" keep their spelling.
        Assert.Equal(
            $$$"""{"name":"Ana","region":"BR","pictureURL":"p.png","accountId":"{{{first.AccountId}}}","metadata":{"Clan":"Reds"}}""",
            first.Host.Preferences.GetString(KeyOf(first))
        );

        // The restarted app makes no fetch, so the profile it returns comes from the stored copy.
        using var app = first.Restart();
        Assert.Equal(published, Json.Write(app.Start().Experimental.PlayerProfileManager.PlayerProfile));
    }

    [Fact]
    public void The_own_profile_is_replaced_only_when_the_service_has_one()
    {
        using var app = new PlatformFixture();
        var profiles = app.Start().Experimental.PlayerProfileManager;
        // The two replies are served in turn: the first fetch finds Ana, and the second gets an
        // answer without documents.
        app.Server.On("POST", FetchRoute, Documents((app.AccountId, "Ana")), Reply.Ok("{}"));

        Assert.Equal("Ana", app.Call<IPlayerProfile, IPlatformError>(profiles.FetchPlayerProfile).Value.Name);
        var error = app.Call<IPlayerProfile, IPlatformError>(profiles.FetchPlayerProfile).Error;

        // The 404 here is the manager's own, given for a readable answer that holds no profile.
        Assert.Equal((404, "Player Profile not found"), (error.ErrorCode, error.ErrorMessage));
        Assert.Equal("Ana", profiles.PlayerProfile?.Name);
        Assert.Contains("Ana", app.Host.Preferences.GetString(KeyOf(app)));
    }

    [Fact]
    public void Public_profiles_come_by_account_and_the_later_of_two_wins()
    {
        using var app = new PlatformFixture();
        var profiles = app.Start().Experimental.PlayerProfileManager;
        // Account "a" comes twice and the later "Ana" replaces "Old". The entry with a null id is
        // dropped, and "c", asked for but not returned, is simply absent from the result.
        app.Server.On("POST", FetchRoute, Documents(("a", "Old"), ("b", "Bo"), ("a", "Ana"), (null, "Nobody")));

        var found = app.Call<IReadOnlyDictionary<string, IPlayerProfile>, IPlatformError>(
            (success, error) => profiles.FetchPublicPlayerProfiles(["a", "b", "c"], success, error)
        );

        Assert.Equal(["a Ana", "b Bo"], found.Value.Select(entry => $"{entry.Key} {entry.Value.Name}"));
        Assert.Equal(
            $$"""{"tenant_id":"corvane:production","account_id":"{{app.AccountId}}","public_account_ids":["a","b","c"]}""",
            app.Server.Requests[^1].Body
        );
    }

    [Fact]
    public void An_unreadable_local_copy_is_set_aside()
    {
        using var app = new PlatformFixture();
        // Written before the start, so the manager meets the broken text when it first loads the
        // profile.
        app.Host.Preferences.SetString(KeyOf(app), "{garbage");

        Assert.Null(app.Start().Experimental.PlayerProfileManager.PlayerProfile);

        // The text moves to a key ending in ".damaged", which frees the normal key and keeps the
        // content for inspection.
        Assert.False(app.Host.Preferences.Has(KeyOf(app)));
        Assert.Equal("{garbage", app.Host.Preferences.GetString($"{KeyOf(app)}.damaged"));
    }

    /// <summary>
    /// The key contains the host's data folder, so it has to be built from the fixture and can't be
    /// a constant.
    /// </summary>
    private static string KeyOf(PlatformFixture app) =>
        Path.Combine(app.Host.DataFolder, "Production-Data-playerProfile");

    /// <summary>
    /// The id may be null so that a test can include a document without an owner.
    /// </summary>
    private static Reply Documents(params (string? Id, string Name)[] profiles) =>
        Reply.Ok(
            Json.Write(new { documents = profiles.Select(p => new { accountId = p.Id, data = new { name = p.Name } }) })
        );
}
