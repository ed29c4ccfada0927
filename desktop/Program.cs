using Corvane.Desktop;
using Game.Scripts.Scenes;

Globalization.DoWithoutIcuIfAbsent();
NativeHeap.MapLargeBlocks();
return CommandLine.Run(args, SceneCatalog.All);
