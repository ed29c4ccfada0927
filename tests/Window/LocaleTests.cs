/*
 * Starts the game under several system languages, once with the ICU library hidden, and checks
 * that it exits cleanly, prints no errors and reports the expected language. The language is read
 * from the first request that reaches a loopback server.
 */
namespace Corvane.Tests.Window;

public sealed class LocaleTests
{
    [Theory]
    [InlineData("tr_TR.UTF-8", true, "tr")]
    [InlineData("de_DE.UTF-8", true, "de")]
    [InlineData("th_TH.UTF-8", true, "th")]
    [InlineData("de_DE.UTF-8", false, "iv")]
    public void The_executable_opens_without_a_complaint_in_any_locale_and_without_ICU(
        string locale,
        bool hasIcu,
        string language
    )
    {
        using var display = new VirtualDisplay(hasWindowManager: false);
        using var home = new TempFolder();
        using var server = new LoopbackServer();
        if (!hasIcu)
            HideIcuBehind(home);

        // The library path names the home folder in each case, but it holds library files only
        // when ICU is being hidden.
        using var game = AppProcess.Game(
            display,
            home,
            [],
            ("LANG", locale),
            ("LC_ALL", locale),
            ("LD_LIBRARY_PATH", home.Path),
            ("CORVANE_Endpoints__auth.corvane.invalid", server.Address)
        );
        game.WaitForLine("Successfully loaded remote config");
        game.WaitUntil(() => server.Requests.Count > 0);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
        // Without ICU the German locale is reported as "iv", the invariant culture's code.
        Assert.Equal(language, (string?)server.Requests[0].BodyJson["accountData"]!["language"]);
    }

    /// <summary>
    /// The loader gives up at the first file of a library's name, so empty ones hide the system's. ICU's other half
    /// stays, because the software renderer needs it.
    /// </summary>
    private static void HideIcuBehind(TempFolder folder)
    {
        const string Library = "libicui18n.so";
        // The test process has ICU loaded itself, so its own memory map shows the folder whose
        // file names must be copied. First throws if it is not loaded.
        var loaded = File.ReadLines("/proc/self/maps").First(line => line.Contains(Library, StringComparison.Ordinal));
        foreach (var file in new FileInfo(loaded[loaded.IndexOf('/')..]).Directory!.GetFiles($"{Library}*"))
            File.Create(folder[file.Name]).Dispose();
    }
}
