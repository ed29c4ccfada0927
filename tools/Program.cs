using System.CommandLine;
using Corvane.Tools.Document;

var tools = new RootCommand("Makes and checks Corvane's content.");
tools.Add(DocumentCommand.Create());
return tools.Parse(args).Invoke();
