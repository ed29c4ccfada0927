/*
 * Wires the document generator to a command that overwrites the configuration file.
 */
using System.CommandLine;
using Corvane.Headless;

namespace Corvane.Tools.Document;

internal static class DocumentCommand
{
    public static Command Create()
    {
        var command = new Command("document", "Writes content/config.json from the tables and curves.");
        // The text is complete before the file is opened, so a failed generation leaves the old
        // one.
        command.SetAction(_ =>
            File.WriteAllText(
                Path.Combine(Repository.Content, "config.json"),
                DocumentGenerator.ToText(DocumentGenerator.Generate())
            )
        );
        return command;
    }
}
