/*
 * Builds the command that writes the picture sheets. The Writers table supplies the default
 * subjects, the accepted names and the method to run, so a new entry there is enough to add a
 * sheet.
 */
using System.CommandLine;

namespace Corvane.Tools.Sheets;

internal static class SheetsCommand
{
    private static readonly Dictionary<string, Action<string>> Writers = new()
    {
        ["units"] = UnitSheets.Write,
        ["battlefields"] = BattlefieldSheets.Write,
        ["pictures"] = PictureSheets.Write,
    };

    public static Command Create()
    {
        var subjects = new Argument<string[]>("subjects") { DefaultValueFactory = _ => [.. Writers.Keys] };
        subjects.AcceptOnlyFromAmong([.. Writers.Keys]);
        var folder = new Option<string>("--out")
        {
            Description = "The folder for the pictures.",
            DefaultValueFactory = _ => Path.Combine("artifacts", "sheets"),
        };

        var command = new Command("sheets", "Draws contact sheets with the game's own renderer.") { subjects, folder };
        command.SetAction(arguments =>
        {
            // Subjects run in the order given, and names outside the table are rejected at
            // parsing, so the lookup finds its key.
            foreach (var subject in arguments.GetRequiredValue(subjects))
                Writers[subject](arguments.GetRequiredValue(folder));
        });
        return command;
    }
}
