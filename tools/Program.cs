/*
 * Gathers the tools as subcommands of one root and runs the one that the arguments name. Its
 * result becomes the exit code, so a failed check reaches the shell.
 */
using System.CommandLine;
using Corvane.Tools.Document;
using Corvane.Tools.Icon;
using Corvane.Tools.Pace;
using Corvane.Tools.Screens;
using Corvane.Tools.Sheets;
using Corvane.Tools.Sound;

var tools = new RootCommand("Makes and checks Corvane's content.");
tools.Add(DocumentCommand.Create());
tools.Add(PaceCommand.Create());
tools.Add(DuelsCommand.Create());
tools.Add(SoundCommand.Create());
tools.Add(SheetsCommand.Create());
tools.Add(ScreensCommand.Create());
tools.Add(IconCommand.Create());
return tools.Parse(args).Invoke();
