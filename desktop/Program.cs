using Corvane.Desktop;
using Game.Scripts.Scenes;

return CommandLine.Run(args, SceneCatalog.All);
