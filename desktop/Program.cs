/*
 * Settles cultures and the heap before the command line runs.
 */
using Corvane.Desktop;
using Game.Scripts.Scenes;

Globalization.DoWithoutIcuIfAbsent();
NativeHeap.KeepCompact();
return CommandLine.Run(args, SceneCatalog.All);
