/*
 * Offers the picture tour as a command and makes it a check as well. The album is taken in full
 * before anything is reported, so one run lists the faults of all its screens, and a single fault
 * makes the exit code 1.
 */
using System.CommandLine;

namespace Corvane.Tools.Screens;

internal static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "The folder for the pictures.",
            DefaultValueFactory = _ => Path.Combine("artifacts", "screens"),
        };

        var command = new Command(
            "screens",
            "Draws every screen and dialog, and fails if any text cannot be read in full."
        )
        {
            folder,
        };
        command.SetAction(arguments =>
        {
            // Creates missing parent folders too and accepts one that exists. Older pictures stay
            // unless a new one has the same name.
            var pictures = Directory.CreateDirectory(arguments.GetRequiredValue(folder));
            var album = Album.Take(pictures);
            foreach (var fault in album.Faults)
                Console.Error.WriteLine(fault);
            Console.WriteLine($"{album.Count} pictures in {pictures.FullName}, {album.Faults.Count} text faults.");
            return album.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
