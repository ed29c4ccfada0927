/*
 * Turns the program's arguments into LaunchOptions and starts the game with them. Run finds out
 * where messages can be read, declares the options and parses; a valid line then invokes Launch,
 * which runs the application until it ends and gives the exit code. Parse errors and a refused
 * start both go to a message box when there is no other outlet.
 */
using System.CommandLine;
using Corvane.Engine;
using Game.Scripts.Scenes;

namespace Corvane.Desktop;

internal sealed record LaunchOptions(SceneEntry Scene, string? DataFolder, string? SettingsFile, string? Link);

internal static class CommandLine
{
    /// <param name="scenes">The first is the default.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(string[] args, IReadOnlyList<SceneEntry> scenes)
    {
        // This comes before anything is parsed or printed, because console streams keep the
        // handles they first find.
        var outlet = StandardStreams.Connect().ForFailure;
        var dataFolder = Text("--data-dir", "folder", "Where progress is saved, in place of the per-user folder.");
        var settings = Text("--settings", "file", "A settings file, in place of settings.json beside the executable.");
        var link = Text("--link", "address", "The link that the game is opened with.");
        // Only the listed names are accepted, so the search by name in the action below finds an
        // entry.
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to start in.",
            DefaultValueFactory = _ => scenes[0].Name,
        }.AcceptOnlyFromAmong([.. scenes.Select(entry => entry.Name)]);

        var command = new RootCommand("Corvane: crows at war through the ages.") { dataFolder, settings, scene, link };
        command.SetAction(given =>
            Launch(
                new LaunchOptions(
                    scenes.First(entry => entry.Name == given.GetValue(scene)),
                    given.GetValue(dataFolder),
                    given.GetValue(settings),
                    given.GetValue(link)
                ),
                outlet
            )
        );

        // A link comes from outside; one that starts with "@" must not be read as a file of further arguments.
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (outlet != Outlet.MessageBox)
            return parsed.Invoke();

        // A shortcut with a wrong option would otherwise start nothing and say nothing.
        using var complaints = new StringWriter();
        // Launch runs inside this call and shows its own failures, so the text gathered here is
        // not that of a refused start.
        var status = parsed.Invoke(new InvocationConfiguration { Error = complaints });
        if (complaints.GetStringBuilder().Length > 0)
            ErrorBox.Show(complaints.ToString().Trim());
        return status;
    }

    private static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        // An option given as an empty string, as in --data-dir "", is refused here; one left out
        // stays null, and the defaults apply.
        option.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }])
                result.AddError($"Option '{name}' cannot be empty.");
        });
        return option;
    }

    /// <summary>
    /// Returns 0 after a normal end and 1 when the start is refused. Only StartupException is
    /// caught, since its message is meant for the user; other exceptions pass on to the caller.
    /// </summary>
    private static int Launch(LaunchOptions options, Outlet outlet)
    {
        StandardStreams.ReleaseOutput();
        try
        {
            DesktopApplication.Run(options);
            return 0;
        }
        catch (StartupException error)
        {
            // Line breaks become spaces, so the message stays one line after its prefix.
            var sentence = error.Message.ReplaceLineEndings(" ");
            if (outlet == Outlet.MessageBox)
                ErrorBox.Show(sentence);
            else
                Console.Error.WriteLine($"corvane: {sentence}");
            return 1;
        }
    }
}
