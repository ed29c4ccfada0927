using Corvane.Desktop;
using Game.Scripts.Scenes;

Globalization.DoWithoutIcuIfAbsent();
return CommandLine.Run(args, SceneCatalog.All);
