/*
 * Checks how installations and sessions are recorded in the identification file and carried from
 * one start to the next. A test plugs in a fake device where the device's answers matter, starts
 * the platform, and compares the resulting identification or the stored text. Later runs come from
 * restarting the fixture, which keeps the stored files and the clock's time. Anything that should
 * influence a start, such as the device or an edited file, has to be in place before it.
 */
using Vellmar.Platform;

namespace Corvane.Tests.Platform.Identity;

public sealed class IdentificationTests
{
    private const string FileName = "platform_identification.json";

    [Fact]
    public void The_first_start_stores_one_installation_as_both_first_and_current()
    {
        using var app = new PlatformFixture();
        // A blank build number counts as missing, so the stored installation carries
        // "build-number-not-available".
        new FakeDevice { BuildNumber = " " }.PlugInto(app.Host);
        // Taken before the start, so the expected text holds only while the clock does not pass
        // into another second during it.
        var now = app.Clock.GetUtcNow().ToUnixTimeSeconds();

        var identification = app.Start().Identification;

        var install =
            $$"""{"player":null,"platformVersion":"1.27.0","gameVersion":"1.0.0","gameBuildNumber":"build-number-not-available","gameInstallId":"{{identification.DeviceId}}","gameInstallTimestamp":{{now}}}""";
        Assert.Equal(
            $$"""{"player":null,"deviceId":"","currentInstall":{{install}},"firstInstall":{{install}},"sessionCount":1,"lastSessionStartTimestamp":{{now}},"currentSessionStartTimestamp":{{now}}}""",
            File.ReadAllText(app.StoredFile(FileName))
        );
        Assert.True(identification is { IsFirstSession: true, IsReinstall: false });
    }

    /// <summary>
    /// With the first start at T, the second falls at T+1h and the third at T+3h. The third
    /// therefore reports T+1h as the previous session and T+3h as the current one.
    /// </summary>
    [Fact]
    public void Every_start_counts_a_session_and_remembers_the_one_before()
    {
        using var first = new PlatformFixture();
        var start = first.Start().Identification.CurrentSessionStartDate;
        first.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), first.Platform.Identification.SessionDuration);
        using var second = first.Restart();
        second.Start();
        second.Clock.Advance(TimeSpan.FromHours(2));
        using var third = second.Restart();

        var identification = third.Start().Identification;

        Assert.True(identification is { SessionCount: 3, IsFirstSession: false, IsReinstall: false });
        Assert.Equal(start.AddHours(1), identification.PreviousSessionStartDate);
        Assert.Equal(start.AddHours(3), identification.CurrentSessionStartDate);
    }

    /// <summary>
    /// The running versions are compared with those stored for the current installation. The first
    /// row changes only the build, from 77 to 78, so the old installation stays and still reports
    /// 77. The other rows change the game version or the stored platform version, and a new
    /// installation with build 78 begins.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.27.0", false)]
    [InlineData("1.1.0", "1.27.0", true)]
    [InlineData("1.0.0", "1.26.0", true)]
    public void A_new_version_but_not_a_new_build_starts_an_installation(
        string gameVersion,
        string storedPlatform,
        bool isRenewed
    )
    {
        using var first = new PlatformFixture();
        new FakeDevice().PlugInto(first.Host);
        var deviceId = first.Start().Identification.DeviceId;
        var file = first.StoredFile(FileName);
        // Makes the file look as if another platform version had written it; in the rows that
        // store 1.27.0 the text stays the same.
        File.WriteAllText(file, File.ReadAllText(file).Replace("1.27.0", storedPlatform));
        using var app = first.Restart(options =>
            options with
            {
                Application = options.Application with { Version = gameVersion },
            }
        );
        new FakeDevice { BuildNumber = "78" }.PlugInto(app.Host);

        var identification = app.Start().Identification;

        var current = identification.CurrentInstall;
        Assert.Equal(isRenewed, identification.IsReinstall);
        Assert.Equal(
            (gameVersion, "1.27.0", isRenewed ? "78" : "77"),
            (current.GameVersion, current.PlatformVersion, current.GameBuildNumber)
        );
        Assert.Equal((deviceId, "1.0.0"), (identification.DeviceId, identification.FirstInstall.GameVersion));
    }

    /// <summary>
    /// The first date is midnight UTC on 2 January 2020 written with a two-hour offset, so it must
    /// be converted and not just cut. A date that cannot be parsed falls back to the current time,
    /// while the legacy id is kept either way.
    /// </summary>
    [Theory]
    [InlineData("2020-01-02T02:00:00+02:00", true)]
    [InlineData("last winter", false)]
    public void A_legacy_device_id_is_kept_and_makes_the_first_session_a_reinstall(string date, bool isReadable)
    {
        using var app = new PlatformFixture();
        new FakeDevice { LegacyDeviceId = "old-device", LegacyFirstInstallDate = date }.PlugInto(app.Host);

        var identification = app.Start().Identification;

        Assert.True(identification is { DeviceId: "old-device", IsReinstall: true, IsFirstSession: true });
        Assert.Equal(
            isReadable ? new DateTime(2020, 1, 2) : app.Host.UtcNow,
            identification.FirstInstall.GameInstallDate
        );
    }

    [Fact]
    public void A_failed_verification_is_reported_and_the_start_goes_on()
    {
        using var app = new PlatformFixture();

        var identification = app.Start(options: new("", PlatformEnvironment.Production)).Identification;

        app.Console.ExpectError("[Identification] Data verification failed.");
        Assert.Contains("[Identification] Error when loading data: GameTokenId is null or empty", app.Console.Lines);
        // The failed check does not stop the start: the session is still counted and one account
        // request is still sent.
        Assert.Equal((":production", 1), (identification.TenantId, identification.SessionCount));
        Assert.Single(app.Server.RequestsTo("/accounts"));
    }
}
