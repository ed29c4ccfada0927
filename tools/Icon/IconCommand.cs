using System.CommandLine;
using Corvane.Engine.Graphics;
using Corvane.Headless;
using Game.Scripts.Widgets;
using SkiaSharp;

namespace Corvane.Tools.Icon;

/// <summary>The Windows build's icon, drawn from the art that the running window shows as its own.</summary>
internal static class IconCommand
{
    /// <summary>The sizes that Windows shows a program's icon at, up to the largest view of a folder.</summary>
    private static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    public static string File => Path.Combine(Repository.Root, "desktop", "corvane.ico");

    public static Command Create()
    {
        var command = new Command("icon", "Draws the Windows build's icon, desktop/corvane.ico, from the window's.");
        command.SetAction(_ => System.IO.File.WriteAllBytes(File, Draw()));
        return command;
    }

    public static byte[] Draw()
    {
        using var host = new StageHost();
        var art = Theme.AppIcon;
        return IconFile.Encode([.. Sides.Select(side => (side, Png(art, side)))]);
    }

    private static byte[] Png(Sprite art, int side)
    {
        using var bitmap = art.ToBitmap(side);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return encoded.ToArray();
    }
}
