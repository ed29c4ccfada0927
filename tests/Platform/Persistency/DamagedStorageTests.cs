/*
 * Damages, deletes or locks what the platform has stored and checks that the player keeps the
 * account. Most tests let a first run create the account, spoil something on disk, restart on the
 * same data and look at the one request the server then gets. Its path tells how much survived:
 * /accounts:authenticate needs a readable token, /accounts does not. Player id and token lie in
 * separate files, so losing one leaves the other to recover from.
 */
using Corvane.Engine.Storage;
using Corvane.StandIns.Device;
using Corvane.Tests.Platform.Account;
using Vellmar.Persistency;
using Vellmar.Platform.Account;

namespace Corvane.Tests.Platform.Persistency;

public sealed class DamagedStorageTests
{
    private const string PlayerFile = "player_data.json";
    private const string AccountFile = "platform_account_manager.json";
    private const string IdentificationFile = "platform_identification.json";
    /// <summary>
    /// The key lies one folder above the data it protects.
    /// </summary>
    private const string KeyFile = $"../{FileKeyStore.FileName}";

    /// <summary>
    /// Crosses five files with five kinds of garbage, 25 cases: binary junk, JSON of the wrong
    /// shape, JSON cut short, and two values that carry the mark of protected data but can't be
    /// decrypted.
    /// </summary>
    public static MatrixTheoryData<string, string> Damage =>
        new(
            [PlayerFile, AccountFile, IdentificationFile, "platform_dummy_provider.json", KeyFile],
            ["\0\uFFFD{", "[1]", """{"accountId":"0f8f""", "protected:AAAA", "protected:?"]
        );

    [Theory]
    [MemberData(nameof(Damage))]
    public void Garbage_in_one_file_is_set_aside_and_costs_nothing_that_is_readable(string file, string garbage)
    {
        using var first = new PlatformFixture();
        var before = first.Start().Identification;
        File.WriteAllText(first.StoredFile(file), garbage);
        using var app = first.Restart();

        var platform = app.Start();

        Assert.Equal(AuthenticationStatus.Authenticated, platform.Account.AuthenticationStatus);
        // The unreadable content must be kept unchanged beside the file, not just overwritten.
        Assert.Equal(garbage, File.ReadAllText(app.StoredFile($"{file}.damaged")));
        Assert.Equal(before.Player.AccountId, app.AccountId);
        // The device id may change in one case, when the identification file itself was hit;
        // otherwise it must stay.
        Assert.Equal(file != IdentificationFile, before.DeviceId == platform.Identification.DeviceId);
        // Without its key the account file is as unreadable as a damaged one, so both cases lose
        // the token and go to /accounts, still with the old account id.
        Assert.Equal(
            file is AccountFile or KeyFile ? "/accounts" : "/accounts:authenticate",
            Assert.Single(app.Server.Requests).Path
        );
    }

    /// <summary>
    /// Null stands for a deleted file. The text "null" is valid JSON that holds no object, so it
    /// has to be treated as a loss as well. The id then comes from the account file.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void A_lost_player_file_does_not_cost_the_account(string? content)
    {
        using var first = new PlatformFixture();
        first.Start();
        File.Delete(first.StoredFile(PlayerFile));
        if (content is not null)
            File.WriteAllText(first.StoredFile(PlayerFile), content);
        using var app = first.Restart();

        app.Start();

        Assert.Equal(first.AccountId, app.AccountId);
        Assert.Equal("/accounts:authenticate", Assert.Single(app.Server.Requests).Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unavailable_key_store_fails_the_authentication_and_the_account_outlasts_it(bool playerFileIsLost)
    {
        using var first = new PlatformFixture();
        first.Start();
        if (playerFileIsLost)
            File.Delete(first.StoredFile(PlayerFile));
        using var locked = first.Restart();
        // Plugged in before the start, so that the stored account can't be decrypted from the
        // outset.
        locked.Host.Seams.Plug<IKeyStore>(new LockedKeyStore());

        Assert.Contains("key store", AuthenticationTests.FailedStart(locked).Message);
        // No request may go out: creating an account now would replace the stored one, which is
        // merely locked.
        Assert.Empty(locked.Server.Requests);

        // Only a player who knows their id may go on in the same run; another id would cost the stored account.
        locked.Host.Seams.Plug<IKeyStore>(new FileKeyStore(locked.Host));
        locked.Platform.Account.CreateOrAuthenticate();
        locked.Settle();
        Assert.Equal(
            playerFileIsLost ? [] : ["/accounts:authenticate"],
            locked.Server.Requests.Select(request => request.Path)
        );

        using var app = locked.Restart();
        app.Start();
        // In both rows the next run, with a working key store, comes back with the first account's
        // id, so the failed run has not overwritten it.
        Assert.Equal(first.AccountId, (string?)Assert.Single(app.Server.Requests).BodyJson["accountId"]);
    }

    [Fact]
    public void A_plain_account_file_is_read_and_protected_by_the_next_save()
    {
        using var first = new PlatformFixture();
        first.Start();
        // Replaces the protected file with bare JSON and a known token, which can then be looked
        // for in the request and on disk.
        File.WriteAllText(
            first.StoredFile(AccountFile),
            Json.Write(new { id = first.AccountId, securityToken = "plain-token" })
        );
        using var app = first.Restart();

        app.Start();

        Assert.Equal("plain-token", (string?)Assert.Single(app.Server.Requests).BodyJson["securityToken"]);
        Leaks.AssertNone(app, "plain-token");
        // Unix file modes can't be read on Windows. Elsewhere the key must be open to its owner
        // alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(app.StoredFile(KeyFile)));
    }

    [Fact]
    public void With_a_full_disk_the_platform_starts_and_runs_from_memory()
    {
        var disk = new FailingDisk();
        using var app = new PlatformFixture(new() { Disk = disk });
        // Set after the fixture is built and before the platform starts, so the writes of the
        // start are the ones that fail.
        disk.FailAfter(0);

        var platform = app.Start();
        disk.Mend();

        Assert.Equal(AuthenticationStatus.Authenticated, platform.Account.AuthenticationStatus);
        // The account manager reports the failure as an error, the player and identification
        // stores as warnings.
        app.Console.ExpectError("[Account Manager] Failed to save player account data due to IO error: ");
        Assert.Contains("[Player] Failed to save data due to IO error: No space left on device", app.Console.Warnings);
        Assert.Contains(
            "[Identification] Identification will run in memory-only mode. No data will be stored.",
            app.Console.Warnings
        );
    }

    private sealed class LockedKeyStore : IKeyStore
    {
        public byte[] Encrypt(ReadOnlySpan<byte> plain) => throw new KeyStoreUnavailableException("Locked.");

        /// <summary>
        /// Passes through Encrypt just to throw the same exception, so the store fails in both
        /// directions.
        /// </summary>
        public byte[] Decrypt(ReadOnlySpan<byte> encrypted) => Encrypt(encrypted);
    }
}
