/*
 * Renders battlefields age by age and tiles them into one PNG per set. Write keeps one host and
 * one scene for a whole set; for each age it moves the player to that age, has DrawUp replace the
 * units, advances the game and copies the frame into the next cell. DrawUp fills the road from
 * templates, mirroring the formation for the enemy.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Headless;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;
using SkiaSharp;

namespace Corvane.Tools.Sheets;

/// <summary>Each set's six fields at the size of the window, with both armies on the road.</summary>
internal static class BattlefieldSheets
{
    private const int Columns = 3;
    private const int Gap = 8;

    /// <summary>Where the player's three units stand; the enemy's face them.</summary>
    private static readonly Vector3[] Formation = [new(-12, 0, -24), new(-48, 0, -20), new(-32, 0, 18)];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var set in Ages.All.GroupBy(age => age.Set))
        {
            using var host = new StageHost();
            var player = MetagamePlayer.CreateInstance();
            var field = new BattlefieldScene(host.Host.Scene);
            field.LeftTower.HealthBar.Node.Active = field.RightTower.HealthBar.Node.Active = false;
            var cell = Stage.Current.Size + new SKSizeI(Gap, Gap);
            // A cell includes its gap, and the last gap is cut off: three windows 540 wide would
            // give 3 * 548 - 8 = 1636. The division drops a remainder, so a set has to hold a
            // multiple of three ages.
            using var sheet = new SKBitmap(Columns * cell.Width - Gap, set.Count() / Columns * cell.Height - Gap);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.Black);

            foreach (var (index, age) in set.Index())
            {
                (player.Timeline, player.OwnedAge, player.BattleAgeSelected) = (age.Set, age.Age, age.Age);
                DrawUp(age, field.GameplayArea);
                host.Advance(0.1);
                using var frame = Stage.Current.Render();
                using var image = SKImage.FromBitmap(frame);
                canvas.DrawImage(
                    image,
                    index % Columns * cell.Width,
                    index / Columns * cell.Height,
                    SKSamplingOptions.Default
                );
            }

            using var file = File.Create(Path.Combine(folder, $"battlefields-{set.Key}.png"));
            sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
        }
    }

    private static void DrawUp(AgeEntry age, Node area)
    {
        // The scene outlives the age, so the units of the previous one have to go first.
        area.DestroyChildren();
        foreach (var (slot, place) in Formation.Index())
        {
            Stand(slot, place, asEnemy: false);
            // Only X changes sign: a unit at -48 faces an enemy at 48 on the same depth.
            Stand(slot, place with { X = -place.X }, asEnemy: true);
        }

        void Stand(int slot, Vector3 place, bool asEnemy) =>
            UnitDatabase.Template(age, slot).Copy(area.Add(new Node { LocalPosition = place })).Setup(asEnemy);
    }
}
