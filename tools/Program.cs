using System.CommandLine;
using Corvane.Tools.Document;
using Corvane.Tools.Sound;
using Corvane.Tools.Sheets;

var tools = new RootCommand("Makes and checks Corvane's content.");
tools.Add(DocumentCommand.Create());
tools.Add(SoundCommand.Create());
tools.Add(SheetsCommand.Create());
return tools.Parse(args).Invoke();
