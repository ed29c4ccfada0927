/*
 * Drives the two development scenes, the unit inspector and the line-up, through
 * HeadlessDebugScene. The inspector tests page through the units with its buttons and measure the
 * range markers drawn around a unit. The line-up test looks at both armies in GameplayState after
 * some seconds of fighting, then drags the view. Expected values come from the configuration
 * tables or from geometry worked out by hand.
 */
using System.Numerics;
using Corvane.Engine.World;
using Game.Scripts.Config;
using Game.Scripts.Debugging;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Tests.Game.Debugging;

public class DebugSceneTests
{
    [Fact]
    public void The_inspector_pages_through_every_unit_of_the_table_and_no_further()
    {
        using var scene = new HeadlessDebugScene("inspector");
        Assert.False(scene.Shows("previous"));

        List<string> seen = [scene.TextOf("unit")];
        // The loop ends when the next button disappears, so a list that ran on or stopped early
        // would differ from the table: three units per age, row by row.
        while (scene.Shows("next"))
        {
            scene.Tap("next");
            seen.Add(scene.TextOf("unit"));
            Assert.Empty(scene.TextFaults());
        }
        scene.Tap("previous");

        Assert.Equal(
            from row in ConfigService.MetagameConfigData.AgeUnitStats
            from name in new[] { row.Unit1Name, row.Unit2Name, row.Unit3Name }
            select $"{row.AgeName}:{name}",
            seen
        );
        Assert.Equal(
            (seen[^2], "Speed: 0", "Power: 0"),
            (scene.TextOf("unit"), scene.TextOf("speed"), scene.TextOf("power"))
        );
        Assert.True(scene.Entry.IsForDevelopment);
        Assert.False(PlayerSettingsStorage.Sfx);
    }

    /// <summary>
    /// The last number is the diameter within which at least half the damage lands, for a radius of
    /// 12. Constant keeps the full 24. Linear reaches half at distance 6, giving 12. Sqrt gives 6,
    /// which fits 1 - sqrt(3/12) = 0.5 at distance 3.
    /// </summary>
    [Theory]
    [InlineData(AoEMode.Constant, 24)]
    [InlineData(AoEMode.Linear, 12)]
    [InlineData(AoEMode.Sqrt, 6)]
    internal void The_markers_are_drawn_true_to_the_stats(AoEMode mode, float halfDamageDiameter)
    {
        using var scene = new HeadlessDebugScene("inspector");
        var (unit, inspector) = (scene.Host.Scene.Find<DebugBaseUnit>()!, scene.Host.Scene.Find<DebugUnitMode>()!);
        var stats = new UnitStats
        {
            Radius = 5,
            AttackDistance = 30,
            AttackRadius = 12,
            AoEMode = mode,
        };

        unit.Setup(PlayerSide.Left, inspector.EnemyTower, stats, UnitDatabase.Instance.Units[0], walletCoin: null);

        // Each pair is a marker's offset from the unit and its width. Radius 5 gives width 10 at
        // 0. The attack range runs from the unit's edge at 5 to 35, so it is 30 wide and centred
        // on 20. The blast is centred on the far end, 35, and is 24 wide.
        Assert.Equal(
            [(0, 10), (20, 30), (35, 24), (35, halfDamageDiameter)],
            from marker in new[]
            {
                unit.CircUnitRadius,
                unit.SqrUnitAttackDistance,
                unit.CircUnitAttackAoE100,
                unit.CircUnitAttackAoE50,
            }
            let width = marker.Component<SpriteRenderer>()!.Size!.Value.X * marker.WorldScale.X
            select (MathF.Round(marker.Position.X - unit.Node.Position.X, 2), MathF.Round(width, 2))
        );
    }

    [Fact]
    public void The_line_up_spars_on_the_spot_and_follows_a_drag()
    {
        using var scene = new HeadlessDebugScene("lineup");
        scene.Advance(5);

        var (left, right) = (Army(PlayerSide.Left), Army(PlayerSide.Right));
        Assert.Equal(UnitDatabase.Instance.Units.Count, left.Count);
        // Units are paired by index: each on the left targets the one in the same row on the
        // right.
        Assert.Equal(right, left.Select(unit => unit.Target));
        // Rows lie 20 apart, at 75.3, 55.3 and so on. Checked after 5 seconds, this shows that
        // fighting units hold their ground.
        Assert.All(left, (unit, row) => Assert.Equal(new Vector3(-14, 75.3f - 20 * row, 0), unit.GetPosition()));
        Assert.Contains(scene.Host.Scene.FindAll<BaseProjectile>(), shot => shot.IsLive);
        Assert.True(scene.Entry.IsForDevelopment);

        // The canvas position is taken before the drag, as the camera's view of the same unit must
        // afterwards have shifted by exactly the drag, within half a unit.
        var (before, drag) = (Camera.Main!.WorldToCanvas(left[0].GetPosition()), new Vector2(-150, 600));
        scene.Drag(new Vector2(540, 400), drag);
        Assert.InRange(Vector2.Distance(before + drag, Camera.Main.WorldToCanvas(left[0].GetPosition())), 0, 0.5f);

        static List<BaseUnit> Army(PlayerSide side) => GameplayState.Instance.GetPlayerState(side).PlayerUnits;
    }
}
