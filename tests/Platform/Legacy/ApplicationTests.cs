/*
 * Checks the older static helpers for build information, player id, region, quitting and native
 * maps. These classes take no host as an argument, so a test first creates a host or platform
 * fixture, then sets resources, preferences or seams on it and reads the static members. Repeated
 * runs are imitated by new hosts on the same data folder or by restarting the fixture. Text
 * parsing and map conversion are tested without a host.
 */
using Corvane.Engine;
using Kesh;
using Kesh.Core;

namespace Corvane.Tests.Platform.Legacy;

public sealed class ApplicationTests
{
    [Fact]
    public void The_shipped_description_names_this_version()
    {
        using var host = new HeadlessHost();

        // Compares only the first three parts of the assembly version, leaving out the revision.
        Assert.Equal(typeof(BuildInfo).Assembly.GetName().Version!.ToString(3), BuildInfo.AppVersion);
        Assert.NotEmpty(BuildInfo.BuildNumber!);
    }

    [Fact]
    public void Only_the_first_run_of_a_build_sees_the_number_change()
    {
        using var folder = new TempFolder();

        // The runs share a folder and must happen in this order, as each compares its number with
        // the one the run before it stored. The third sees 8 after 7 and reports a change, the
        // fourth sees 8 after 8 and does not.
        Assert.Equal([(true, ""), (false, "7"), (true, "7"), (false, "8")], new[] { 7, 7, 8, 8 }.Select(Run));

        (bool, string?) Run(int number)
        {
            using var host = new HeadlessHost(new() { DataFolder = folder.Path });
            host.Host.Resources.Set("BuildInfo", $"[BuildInfo]\nBuildNumber: {number}");
            return (BuildInfo.HasBuildNumberChanged, BuildInfo.LastRunBuildNumber);
        }
    }

    /// <summary>
    /// A missing description is accepted quietly, while one without its header or with an
    /// unreadable flag logs an error. In the last row even the valid build number is discarded.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("BuildNumber: 7", "Not a BuildInfo")]
    [InlineData("[BuildInfo]\nBuildNumber: 7\nIsRetail: perhaps", "FormatException")]
    public void Without_a_sound_description_the_build_has_no_number(string? text, string? error)
    {
        using var host = new HeadlessHost();
        host.Host.Resources.Set("BuildInfo", text);

        Assert.Equal(("", "", false), (BuildInfo.BuildNumber, BuildInfo.AppVersion, BuildInfo.HasBuildNumberChanged));
        // Nothing is stored as the last run, so a later sound build is not compared with an empty
        // number.
        Assert.False(host.Host.Preferences.Has("LastRunBuildNumber"));
        if (error is not null)
            host.Console.ExpectError(error);
    }

    /// <summary>
    /// The later of two equal keys wins and its value is trimmed, giving 123. "BuildNumber : 9" is
    /// ignored because its key ends in a space. Only the first colon separates, which keeps 10:30
    /// whole, and TRUE is read regardless of case.
    /// </summary>
    [Fact]
    public void A_description_is_read_by_exact_keys_and_reads_back_from_its_text()
    {
        var data = new BuildInfoData(
            "[BuildInfo]\r\nBuildNumber: 1\n\nBuildNumber:  123 \nBuildNumber : 9\nnoise\nBuildDate: 10:30\nIsRetail: TRUE"
        );

        Assert.Equal(("123", "10:30", true, null), (data.BuildNumber, data.BuildDate, data.IsRetail, data.AppVersion));
        Assert.Equal(data.ToString(), new BuildInfoData(data.ToString()).ToString());
        // Keys without a value are still written out, with nothing after the colon and space.
        Assert.EndsWith("\niPhoneBundleIdentifier: \n", data.ToString());
    }

    [Fact]
    public void The_player_id_announces_only_real_changes_and_is_kept()
    {
        using var first = new PlatformFixture();
        var changes = 0;
        PlayerProfile.PlayerIdChanged += () => changes++;

        // Only the first "a" and the final "b" raise the event; the repeat and the empty id do
        // not. The restart below must not raise it either.
        foreach (var id in new[] { "a", "a", "", "b" })
            PlayerProfile.PlayerId = id;
        using var second = first.Restart();

        Assert.Equal((2, "b"), (changes, PlayerProfile.PlayerId));
    }

    [Fact]
    public void The_region_is_read_again_on_returning_from_the_background()
    {
        using var fixture = new PlatformFixture();
        using var before = new CultureScope("de-AT");
        Assert.Equal(("AT", "de"), (Region.Id, Region.Locale));

        fixture.Host.SetPaused(true);
        using var after = new CultureScope("pt-BR");
        // The culture has already changed, but the region keeps its earlier value until the
        // application resumes.
        Assert.Equal("AT", Region.Id);
        fixture.Host.SetPaused(false);

        Assert.Equal(("BR", "pt"), (Region.Id, Region.Locale));
    }

    /// <summary>
    /// The default quit only minimises the window; a real quit request needs the other quitter to
    /// be passed in. The window is plugged in first so that it records both calls in order.
    /// </summary>
    [Fact]
    public void Leaving_minimises_unless_the_quitter_that_ends_the_application_is_chosen()
    {
        using var app = new HeadlessHost();
        var window = new RecordingWindow();
        app.Host.Seams.Plug<IApplicationWindow>(window);

        QuitUtil.Quit();
        new Quitter(new HalvikAppQuitter()).Quit();

        Assert.Equal(["minimise", "quit"], window.Requests);
    }

    /// <summary>
    /// Values are turned into text, so 1.5 becomes "1.5". An entry is left out if its key is empty
    /// or its value is empty or null.
    /// </summary>
    [Fact]
    public void A_native_map_holds_texts_and_nothing_empty() =>
        Assert.Equal(
            new Dictionary<string, string> { ["kept"] = "1.5" },
            AndroidUtils.HashMapFromDictionary(
                new Dictionary<string, object?>
                {
                    ["kept"] = 1.5,
                    [""] = 1,
                    ["blank"] = "",
                    ["none"] = null,
                }
            )
        );

    private sealed class RecordingWindow : IApplicationWindow
    {
        public List<string> Requests { get; } = [];

        public void Minimise() => Requests.Add("minimise");

        public void RequestQuit() => Requests.Add("quit");
    }
}
