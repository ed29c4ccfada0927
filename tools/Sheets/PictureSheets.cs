/*
 * Lays sprites out in square cells and saves a PNG for each group. Write names the groups, AllIn
 * turns an art folder into sprites, and WriteGrid sizes the stage to the rows, places the images
 * and steps the host before saving.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Corvane.Headless;
using Game.Scripts.Art;

namespace Corvane.Tools.Sheets;

/// <summary>Grids of the pictures that stand alone: the icons, the cards, the ages' views and the screens' art.</summary>
internal static class PictureSheets
{
    private const int SheetWidth = 1620;

    public static void Write(string folder)
    {
        WriteGrid(() => AllIn("icons"), columns: 11, Path.Combine(folder, "icons.png"));
        WriteGrid(() => Ages.All.Select(age => age.Picture), columns: 6, Path.Combine(folder, "age-pictures.png"));
        WriteGrid(() => AllIn("cards").Concat(AllIn("frames")), columns: 8, Path.Combine(folder, "card-pictures.png"));
        WriteGrid(() => AllIn("screens"), columns: 2, Path.Combine(folder, "screen-pictures.png"));
    }

    /// <summary>
    /// Ordinal order keeps the cells in the same places on machines with different cultures.
    /// </summary>
    private static IEnumerable<Sprite> AllIn(string artFolder) =>
        Directory
            .GetFiles(Path.Combine(Repository.Content, "art", artFolder), "*.svg")
            .Order(StringComparer.Ordinal)
            .Select(file => Sprite.Load($"{artFolder}/{Path.GetFileNameWithoutExtension(file)}"));

    private static void WriteGrid(Func<IEnumerable<Sprite>> load, int columns, string file)
    {
        using var host = new StageHost();
        // Sprites load here rather than in Write, since the delegate runs and ToList drains it
        // while the host is open.
        var rows = load().Chunk(columns).ToList();
        // Height follows from square cells: 25 pictures in 11 columns make 3 rows, so 1620 * 3 /
        // 11 = 441 pixels.
        Stage.Current.Resize(SheetWidth, SheetWidth * rows.Count / columns);
        Stage.Current.Background = Color.Rgb(0x5a62b0);

        var cell = Stage.CanvasWidth / columns;
        var canvas = host.Show();
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, sprite) in row.Index())
                canvas.Add(
                    new Image(sprite) { Place = Place.TopLeft(cell - 8, cell - 8, x * cell + 4, -y * cell - 4) }
                );
        }
        host.Step();
        host.SavePng(file);
    }
}
