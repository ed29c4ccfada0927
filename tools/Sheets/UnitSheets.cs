/*
 * Photographs unit models and menu portraits into PNG files. WritePoses and WriteArmies open a
 * host, place units through Stand and end with Shoot, which frames the world from its origin to
 * the right and down. WritePortraits draws interface views on a canvas instead. Stand and Shoot
 * work on Host.Current and Stage.Current, so a StageHost has to be open when they run.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Corvane.Engine.World;
using Corvane.Headless;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;

namespace Corvane.Tools.Sheets;

/// <summary>The units in their poses, both armies at the size they fight at, and the menu pictures.</summary>
internal static class UnitSheets
{
    private const float RowHeight = 44;
    private const float SlotGap = 10;
    /// <summary>
    /// About 2.45 pixels, so that 220 units fill a width of 540.
    /// </summary>
    private const float GamePixelsPerUnit = 540f / 220;

    private static readonly Color Sand = Color.Rgb(0xe6d3a0);
    private static readonly float[] SlotWidths = [32, 28, 39];
    private static readonly float[] DistancesFromTheFront = [20, 48, 86];

    /// <summary>
    /// Clips are picked by function because they come from the rig of the unit just placed.
    /// </summary>
    private static readonly (Func<UnitClips, AnimationClip> Clip, float Progress)[] Poses =
    [
        (clips => clips.Stand, 0),
        (clips => clips.Travel, 0.1f),
        (clips => clips.Attack, Strikes.WoundUp),
        (clips => clips.Attack, Strikes.FollowedThrough),
    ];

    public static void Write(string folder)
    {
        foreach (var set in Ages.All.GroupBy(age => age.Set))
            WritePoses([.. set], Path.Combine(folder, $"units-{set.Key}.png"));
        WriteArmies(Path.Combine(folder, "units-game-size.png"));
        WritePortraits(Path.Combine(folder, "units-menu.png"));
    }

    private static void WritePoses(AgeEntry[] ages, string file)
    {
        using var host = new StageHost();
        foreach (var (row, age) in ages.Index())
        {
            var x = 0f;
            foreach (var (slot, width) in SlotWidths.Index())
            {
                foreach (var (clip, progress) in Poses)
                {
                    // A unit stands in the middle of its cell: the first slot is 32 wide, so its
                    // poses stand at 16, 48, 80 and 112.
                    var rig = Stand(age, slot, x + width / 2, row, asEnemy: false).Rig;
                    rig.Animators[0].Pose(clip(rig.Clips), progress);
                    x += width;
                }
                x += SlotGap;
            }
        }
        // Three slots of four poses take (32 + 28 + 39) * 4 + 3 * 10 = 426 units, or 2130 pixels.
        Shoot(SlotWidths.Sum() * Poses.Length + SlotGap * SlotWidths.Length, ages.Length, pixelsPerUnit: 5, file);
    }

    private static void WriteArmies(string file)
    {
        const float column = 220;
        using var host = new StageHost();
        foreach (var age in Ages.All)
        {
            // Sets count from 1, so their middles fall at 110, 330 and so on; the farthest units,
            // 86 away, stand 24 inside the column's edges.
            var middle = (age.Set - 0.5f) * column;
            foreach (var (slot, distance) in DistancesFromTheFront.Index())
            {
                Stand(age, slot, middle - distance, age.Age - 1, asEnemy: false);
                Stand(age, slot, middle + distance, age.Age - 1, asEnemy: true);
            }
        }
        Shoot(Ages.Sets * column, Ages.All.Count / Ages.Sets, GamePixelsPerUnit, file);
    }

    private static void WritePortraits(string file)
    {
        const float cell = Stage.CanvasWidth / (Ages.Sets * UnitDatabase.UNITS_PER_AGE);
        using var host = new StageHost();
        Stage.Current.Resize(1620, 1080);
        Stage.Current.Background = Sand;
        var canvas = host.Show();
        foreach (var template in new MetagameUnitDatabase().Units)
        {
            var age = Ages.Named(template.AgeName);
            // Sets lie side by side and ages run downwards. With three units per age, index 1 of
            // set 2 lands in column (2 - 1) * 3 + 1 = 4, counted from 0.
            var x = ((age.Set - 1) * UnitDatabase.UNITS_PER_AGE + template.Index) * cell;
            var view = MetagameBaseUnitView.Create(Place.TopLeft(cell - 8, cell - 8, x + 4, (1 - age.Age) * cell - 4));
            view.Setup(template);
            canvas.Add(view.Element);
        }
        host.Step();
        host.SavePng(file);
    }

    private static UnitVisual Stand(AgeEntry age, int slot, float x, int row, bool asEnemy)
    {
        // Row 0 puts the unit at 5 - 44 = -39, five units above the row's lower edge at -44.
        var spot = new Node { LocalPosition = new Vector3(x, 5 - (row + 1) * RowHeight, 0) };
        var visual = UnitDatabase.Template(age, slot).Copy(Host.Current.Scene.Add(spot));
        visual.Setup(asEnemy);
        return visual;
    }

    /// <summary>Draws the world to the right of and below its origin.</summary>
    private static void Shoot(float width, int rows, float pixelsPerUnit, string file)
    {
        var size = new Vector2(width, rows * RowHeight);
        var eye = Host.Current.Scene.Add(new Node("Camera") { LocalPosition = new Vector3(size.X, -size.Y, 0) / 2 });
        // Half the height, because an orthographic size reaches from the centre to the top edge.
        eye.Attach(new Camera { OrthographicSize = size.Y / 2 });
        Stage.Current.Resize((int)(size.X * pixelsPerUnit), (int)(size.Y * pixelsPerUnit));
        Stage.Current.Background = Sand;
        Stage.Current.RenderToPng(file);
    }
}
