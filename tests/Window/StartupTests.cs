/*
 * Launches the game as a child process in awkward surroundings and checks how it answers:
 * command-line questions, missing displays, bad settings, a data folder already in use, no audio
 * device and unwritable output. Refusals go through AssertRefused, which expects a single line of
 * explanation, while the runs that should survive are ended from outside and must exit with zero.
 */
namespace Corvane.Tests.Window;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees files left by another.
    /// </summary>
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData("--version", 0, "1.0.0")]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--scene nowhere", 1, "'nowhere'")]
    [InlineData("--data-dir ", 1, "cannot be empty")]
    public void The_command_line_is_answered_without_a_display_or_a_data_folder(
        string arguments,
        int exitCode,
        string text
    )
    {
        // Splitting "--data-dir " at its trailing space yields a second, empty argument, which is
        // the value being refused.
        using var game = AppProcess.Game(display: null, _home, arguments.Split(' '));

        Assert.Equal(exitCode, game.WaitForExit());
        // Answers are looked for on standard output and refusals on the error stream.
        Assert.Contains(text, string.Join('\n', exitCode == 0 ? game.Output : game.Errors));
        Assert.False(Directory.Exists(_home["corvane"]));
    }

    [Fact]
    public void No_display_or_no_OpenGL_is_one_clear_line()
    {
        // This display has a working X server but no GLX, so the game gets past the display check
        // and stops at OpenGL.
        using var plain = new VirtualDisplay(hasOpenGl: false);

        AssertRefused(AppProcess.Game(display: null, _home), "no display");
        AssertRefused(AppProcess.Game(plain, _home), "OpenGL");
    }

    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("{ \"Hosts\": ", "cannot read")]
    [InlineData("""{ "Endpoints": { "*": "http://example.invalid" } }""", "Endpoints:*")]
    public void Bad_settings_are_refused_by_file_and_key(string? json, string complaint)
    {
        // A null case writes nothing, which leaves the path pointing at a missing file.
        var file = _home["mine.json"];
        if (json is not null)
            File.WriteAllText(file, json);

        AssertRefused(AppProcess.Game(display: null, _home, ["--settings", file]), file, complaint);
    }

    [Fact]
    public void A_second_process_leaves_the_data_folder_alone()
    {
        using var display = new VirtualDisplay();
        using var first = AppProcess.Probe(display, _home, ["--data-dir", _home["shared"]]);
        // The first process must be up and holding the folder before the listing is taken, or its
        // own start could change the files.
        first.WaitForLine("ready");
        var before = Listing();

        AssertRefused(AppProcess.Game(display, _home, ["--data-dir", _home["shared"]]), "in use");

        // Names and write times are compared, so even rewriting a file with the same content would
        // fail.
        Assert.Equal(before, Listing());

        (string, DateTime)[] Listing() =>
            [
                .. Directory
                    .GetFileSystemEntries(_home["shared"])
                    .Order()
                    .Select(file => (file, File.GetLastWriteTimeUtc(file))),
            ];
    }

    [Fact]
    public void Without_an_audio_device_the_game_says_so_and_runs_in_a_portrait_window()
    {
        using var display = new VirtualDisplay();
        using var game = AppProcess.Game(
            display,
            _home,
            [],
            ("SDL_AUDIO_DRIVER", "alsa"),
            ("ALSA_CONFIG_PATH", _home["absent.conf"])
        );

        game.WaitForLine("No audio device");
        // More than 100 distinct colours tells a drawn scene from a blank or single-colour window.
        game.WaitForPicture(picture =>
            picture is { Width: 540, Height: 960 } && picture.Pixels.Distinct().Count() > 100
        );
        game.Close();

        Assert.Equal(0, game.WaitForExit());
        Assert.All(game.Errors, line => Assert.StartsWith("warning: ", line));
    }

    [Fact]
    public void An_output_that_cannot_be_written_stops_neither_the_game_nor_its_save()
    {
        using var display = new VirtualDisplay();
        using var game = AppProcess.GameWithBrokenOutput(display, _home);
        game.WaitUntil(() => File.Exists(_home["corvane/preferences.json"]));

        game.Signal("HUP");

        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Takes ownership of the process and disposes of it. Several lines of errors fail as surely as
    /// none, and each text must occur in the one line.
    /// </summary>
    private static void AssertRefused(AppProcess game, params string[] texts)
    {
        using (game)
        {
            Assert.Equal(1, game.WaitForExit());
            var line = Assert.Single(game.Errors);
            Assert.All(texts, text => Assert.Contains(text, line));
        }
    }
}
