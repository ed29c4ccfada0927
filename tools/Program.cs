using System.CommandLine;

var tools = new RootCommand("Makes and checks Corvane's content.");
return tools.Parse(args).Invoke();
