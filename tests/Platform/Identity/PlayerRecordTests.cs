/*
 * Checks which player id a start settles on, and what it writes to the player file. The id may
 * come from a stored record, from older preference keys or be newly made. Tests put the file or
 * the preferences in place before the platform is built, because that is when they are read. The
 * path of the account request then shows whether the existing account was kept.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Utilities;

namespace Corvane.Tests.Platform.Identity;

public sealed class PlayerRecordTests
{
    private const string One = "11111111-1111-4111-8111-111111111111";
    private const string Two = "22222222-2222-4222-8222-222222222222";

    [Fact]
    public void The_first_start_writes_the_record_with_its_seven_keys()
    {
        using var app = new PlatformFixture();
        new FakeDevice().PlugInto(app.Host);

        var player = app.Start().Identification.Player;

        Assert.NotEqual(player.AccountId, player.PrivatePlayerId);
        // The public id starts out equal to the account id, while the private id is a different
        // one.
        Assert.Equal(
            $$"""{"name":"Ana's phone","accountId":"{{player.AccountId}}","privateId":"{{player.PrivatePlayerId}}","publicId":"{{player.AccountId}}","authenticationToken":"","bannedUntil":"0001-01-01T00:00:00","banReason":""}""",
            File.ReadAllText(FileOf(app))
        );
    }

    /// <summary>
    /// The first key decides as soon as it exists: a blank or malformed value there is rejected
    /// without falling back to the valid id under the second key.
    /// </summary>
    [Theory]
    [InlineData(One, Two, One)]
    [InlineData(null, Two, Two)]
    [InlineData(" ", Two, null)]
    [InlineData("player-1", Two, null)]
    [InlineData(null, "player-1", null)]
    public void Only_the_first_legacy_id_counts_and_only_when_it_is_a_uuid(
        string? core,
        string profile,
        string? expected
    )
    {
        using var app = new PlatformFixture();
        if (core is not null)
            app.Host.Preferences.SetString("Kesh.Core.PlayerProfile.PlayerId", core);
        app.Host.Preferences.SetString("Vellmar.PlayerProfile.PlayerId", profile);

        app.Start();

        // An id made by the platform cannot be predicted, so one that is neither constant is
        // reduced to null for the comparison.
        Assert.Equal(expected, app.AccountId is One or Two ? app.AccountId : null);
    }

    /// <summary>
    /// A filled public id wins over the account id; when the two differ, as in the fourth row, the
    /// player takes the public id and a new account is created. An empty or absent public id leaves
    /// the account id in force. An id that is no UUID is replaced by a new one, again with a new
    /// account.
    /// </summary>
    [Theory]
    [InlineData($$"""{"accountId":"{{One}}","publicId":""}""", One, true)]
    [InlineData($$"""{"accountId":"{{One}}","authenticationToken":"protected:AAAA"}""", One, true)]
    [InlineData($$"""{"accountId":"{{One}}","bannedUntil":{"ticks":0},"banReason":null}""", One, true)]
    [InlineData($$"""{"accountId":"{{One}}","publicId":"{{Two}}"}""", Two, false)]
    [InlineData("""{"accountId":"player-1"}""", null, false)]
    public void A_stored_record_decides_the_id_and_whether_the_account_stays(
        string stored,
        string? expected,
        bool accountStays
    )
    {
        using var first = new PlatformFixture();
        first.Start(builder => builder.WithPlayer(One));
        File.WriteAllText(FileOf(first), stored);
        using var app = first.Restart();

        app.Start();

        Assert.True(UUIDValidator.IsValidUUID(app.AccountId));
        Assert.Equal(expected, app.AccountId is One or Two ? app.AccountId : null);
        // The settled id must also be written back, or the next start would decide again from the
        // old record.
        Assert.Equal(app.AccountId, (string?)Json.Parse(File.ReadAllText(FileOf(app)))!["accountId"]);
        Assert.Equal(accountStays ? "/accounts:authenticate" : "/accounts", Assert.Single(app.Server.Requests).Path);
    }

    /// <summary>
    /// Unlike a malformed id, an empty or null account id makes the build throw, and the file must
    /// keep its exact text.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Ana","accountId":""}""")]
    [InlineData("""{"accountId":null,"authenticationToken":null}""")]
    public void A_stored_empty_account_id_refuses_the_build_and_is_left_alone(string stored)
    {
        using var app = new PlatformFixture();
        app.Host.Files.Replace(FileOf(app), stored);

        Assert.Contains("invalid account ID ''", Assert.Throws<InvalidOperationException>(() => app.Build()).Message);

        app.Console.ExpectError("[Player] Data verification failed.");
        Assert.Equal(stored, File.ReadAllText(FileOf(app)));
    }

    private static string FileOf(PlatformFixture app) => app.StoredFile(PlatformPlayer.PlayerSaveFilename);
}
