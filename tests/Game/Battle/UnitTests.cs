/*
 * Checks how units choose targets, strike, shoot, die and come back from the pool, and how a crowd
 * and the camera behave. The tests place units with Put or spawn them through the view, then let
 * time pass or call ApplyDamage, Kill or AttackHelper directly to reach one exact state. Dead
 * units return to a shared pool and come out as the next recruits, so a variable can point to a
 * unit that has since been given another place or side.
 */
using Corvane.Engine.World;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using static Game.Scripts.Gameplay.GameplayState.PlayerSide;

namespace Corvane.Tests.Game.Battle;

public class UnitTests
{
    [Fact]
    public void A_unit_takes_the_first_nearest_opponent_before_their_base_and_the_next_when_it_dies()
    {
        using var game = Arena.Open();
        var enemyBase = game.View.RightSpawnPoint;
        var front = enemyBase.GetPosition().X - enemyBase.GetRadius();
        var unit = game.Put(Left, front - 8);
        // This opponent is 9 away, nearer than the next two at sqrt(8 * 8 + 8 * 8) = 11.3, but it
        // stands behind the front of the base and is passed over. The other two are equally far,
        // so the one placed first wins.
        game.Put(Right, front + 1);
        var first = game.Put(Right, front - 16, z: 8);
        var second = game.Put(Right, front - 16, z: -8);

        unit.SelectTarget();
        Assert.Same(first, unit.Target);
        first.ApplyDamage(100);
        // SelectTarget is not called again: the death of the target is enough to make the unit
        // choose anew.
        Assert.Same(second, unit.Target);
        second.ApplyDamage(100);
        Assert.Same(enemyBase, unit.Target);
    }

    [Fact]
    public void An_even_duel_goes_to_the_player_and_only_the_enemy_drops_a_coin()
    {
        using var game = Arena.Open();
        var (ours, theirs) = (game.View.SpawnLeftUnit(0, 3), game.View.SpawnRightUnit(0));
        var kills = 0;
        game.View.OnEnemyKilled += () => kills++;

        game.RunUntil(() => !theirs.IsAlive || !ours.IsAlive);
        Assert.Equal(5, ours.CurrentHealth);
        ours.ApplyDamage(5);
        ours.ApplyDamage(5);

        Assert.Equal((1, 1, 2), (kills, game.Battle.UnitsDestroyed, game.Battle.CoinsCollected()));
        // The pool lists the latest arrival first, and the enemy died first. The second blow above
        // struck a unit that was already dead, and must not put it in the pool twice.
        Assert.Equal([ours, theirs], game.Battle.UnitsPool);
    }

    [Fact]
    public void A_unit_from_the_pool_shows_nothing_of_its_last_wounds()
    {
        using var game = Arena.Open();
        var unit = game.Put(Left, 0);
        unit.ApplyDamage(90);
        game.Advance(0.5);
        Assert.Equal((true, 0.1f), (unit.HealthBar.Node.Active, unit.HealthBar.Fill));
        unit.Kill();

        Assert.Same(unit, game.Put(Right, 0));

        Assert.Equal((false, 1), (unit.HealthBar.Node.Active, unit.HealthBar.Fill));
    }

    [Fact]
    public void Hits_follow_the_first_delay_and_then_the_list_in_turn_each_a_step_early()
    {
        using var game = Arena.Open();
        game.Put(
            Left,
            0,
            change: stats => (stats.AttackPower, stats.FirstAttackDelay, stats.AttackDelays) = (1, 0.41f, [0.2f, 0.6f])
        );
        var victim = game.Put(Right, 20);
        game.Steps(3);
        // The victim stands 20 away, so a radius of 30 suddenly reaches over the attacker. This
        // starts the attack at a known moment, from which the loop counts its steps.
        victim.Stats.Radius = 30;

        var hits = new List<int>();
        for (var step = 1; step <= 70; step++)
        {
            var before = victim.CurrentHealth;
            game.Steps(1);
            if (victim.CurrentHealth < before)
                hits.Add(step);
        }

        // The gaps are 9, 29 and 9 steps. With steps of 0.02 seconds the delays of 0.2 and 0.6 are
        // 10 and 30 steps, each cut by one, and the list starts over after its last entry.
        Assert.Equal([20, 29, 58, 67], hits);
    }

    /// <summary>
    /// The fading modes take 16 * (1 - f), where f grows with the share of the radius covered.
    /// Halfway that share is 0.5, so Linear leaves 8, Quad 16 * (1 - 0.25) = 12, Cube 16 * (1 -
    /// 0.125) = 14 and Sqrt 16 * (1 - 0.707) = 4.686. Distributed splits 16 among the three units
    /// within reach, the one exactly on the edge included. A radius of 0 still hits the target
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Constant", 10, 16, 16, 16)]
    [InlineData("Distributed", 10, 16f / 3, 16f / 3, 16f / 3)]
    [InlineData("Linear", 10, 16, 8, 0)]
    [InlineData("Quad", 10, 16, 12, 0)]
    [InlineData("Cube", 10, 16, 14, 0)]
    [InlineData("Sqrt", 10, 16, 4.686f, 0)]
    [InlineData("Constant", 0, 16, 0, 0)]
    public void An_area_hit_fades_by_its_mode_and_spares_friends_and_those_outside(
        string mode,
        float radius,
        float centre,
        float halfway,
        float edge
    )
    {
        using var game = Arena.Open();
        BaseUnit[] units =
        [
            game.Put(Right, 0),
            game.Put(Right, 5),
            game.Put(Right, 10),
            game.Put(Right, 10.1f),
            game.Put(Left, 1),
        ];

        AttackHelper.DoAttack(
            units[0],
            new UnitStats
            {
                AttackPower = 16,
                AttackRadius = radius,
                AoEMode = Enum.Parse<AoEMode>(mode),
            }
        );

        Assert.Equal(
            [centre, halfway, edge, 0, 0],
            units.Select(unit => 100 - unit.CurrentHealth),
            (a, b) => Math.Abs(a - b) < 0.001f
        );
    }

    /// <summary>
    /// In the second row two units of 10 health can absorb only 20 of the 50, so the rest has to be
    /// dropped once both are dead. In the third, neighbouring floats near 1e12 lie 65536 apart, so
    /// a loop that took off one point at a time would never get any lower.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 100, 2.5f)]
    [InlineData(50, 10, 20)]
    [InlineData(1e12f, 1e13f, 1e12f)]
    public void A_scattered_hit_deals_its_power_to_the_living_and_always_ends(float power, float health, float dealt)
    {
        using var game = Arena.Open();
        BaseUnit[] units =
        [
            game.Put(Right, 0, change: stats => stats.Health = health),
            game.Put(Right, 3, change: stats => stats.Health = health),
        ];

        AttackHelper.DoAttack(
            units[0],
            new UnitStats
            {
                AttackPower = power,
                AttackRadius = 5,
                AoEMode = AoEMode.Randomized,
            }
        );

        Assert.Equal(dealt, units.Sum(unit => health - unit.CurrentHealth), tolerance: dealt / 500);
    }

    [Fact]
    public void A_shot_lands_where_its_target_died_though_both_objects_have_been_used_again()
    {
        using var game = Arena.Open();
        var shooter = game.Put(Left, -40, change: Shooter);
        var target = game.Put(Right, 20);
        var bystander = game.Put(Right, 25);
        game.RunUntil(() => ShotsInTheAir(game) == 1);

        shooter.Kill();
        // The pool gives out the last unit returned first, so the target, killed second, becomes
        // the recruit at -20. A shot that still followed the object would land there. It has to
        // land at 20, where the bystander, 5 away and inside the radius of 8, loses 10.
        target.Kill();
        BaseUnit[] recruits = [game.Put(Left, -20), game.Put(Left, -60)];
        Assert.Equal([target, shooter], recruits);
        game.RunUntil(() => ShotsInTheAir(game) == 0);

        Assert.Equal(90, bystander.CurrentHealth);
        Assert.All(recruits, recruit => Assert.Equal(100, recruit.CurrentHealth));
    }

    [Fact]
    public void A_thrown_weapon_is_back_in_hand_when_the_last_of_several_shots_has_landed()
    {
        using var game = Arena.Open();
        var shooter = game.Put(Left, -40, change: Shooter);
        game.Put(Right, 20);
        var weapon = shooter.Node.Find<UnitVisual>()!.UnitWeaponRange!.Node;
        game.RunUntil(() => ShotsInTheAir(game) == 2);
        // Without reach the shooter fires no third shot, so the count can fall from two to none.
        shooter.Stats.AttackDistance = 0;

        game.RunUntil(() => ShotsInTheAir(game) == 1);
        Assert.False(weapon.Active);
        game.RunUntil(() => ShotsInTheAir(game) == 0);
        Assert.True(weapon.Active);
    }

    [Fact]
    public void A_crowd_spreads_over_the_road_lets_its_fighters_past_its_shooters_and_stands_still()
    {
        using var game = Arena.Open();
        game.View.RightSpawnPoint.Setup(1e6f, game.View.WalletCoin);
        var shooters = Spawn(slot: 1, count: 12);
        game.Advance(12);
        var fighters = Spawn(slot: 0, count: 4);
        game.Advance(20);

        var depths = shooters.Select(unit => unit.GetPosition().Z).ToList();
        Assert.True(depths.Max() - depths.Min() > Battlefield.RoadHalfDepth);
        Assert.All(game.Army(Left), unit => Assert.True(Math.Abs(unit.GetPosition().Z) < Battlefield.RoadHalfDepth));
        // The fighters arrive 12 seconds after the last shooter, so they can only be in front by
        // having walked through the crowd.
        Assert.True(fighters.Min(unit => unit.GetPosition().X) > shooters.Average(unit => unit.GetPosition().X));

        var settled = game.Army(Left).ToDictionary(unit => unit, unit => unit.GetPosition());
        for (var step = 0; step < 10; step++)
        {
            game.Steps(1);
            // Each step is compared with the same first snapshot, so a slow drift adds up and
            // fails as well as a jump does.
            Assert.All(settled, entry => Assert.InRange((entry.Key.GetPosition() - entry.Value).Length(), 0, 0.1));
        }

        // The spread runs the query once and stores the units. A lazy query would advance the game
        // and spawn new units each time it was read.
        List<BaseUnit> Spawn(int slot, int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ =>
                    {
                        game.Advance(0.5);
                        return game.View.SpawnLeftUnit(slot, 0);
                    }),
            ];
    }

    [Fact]
    public void Overlapping_shakes_bring_the_camera_back_to_where_it_was()
    {
        using var game = Arena.Open();
        var camera = Camera.Main!.Node;
        var rest = camera.Position;

        // Each hit comes while the camera is still off its rest position. A shake that took its
        // starting point for the place to return to would leave the camera displaced at the end.
        for (var hit = 0; hit < 3; hit++)
        {
            game.View.RightSpawnPoint.ApplyDamage(0.1f);
            game.Advance(0.2);
            Assert.NotEqual(rest, camera.Position);
        }
        game.Advance(0.5);

        Assert.Equal(rest, camera.Position);
    }

    /// <summary>
    /// A distance of 70 covers the 60 between a shooter at -40 and a target at 20, so neither has
    /// to walk first.
    /// </summary>
    private static void Shooter(UnitStats stats) =>
        (stats.ProjectileSpeed, stats.AttackDistance, stats.AttackPower, stats.AttackRadius) = (4, 70, 10, 8);

    private static int ShotsInTheAir(HeadlessGame game) =>
        game.Host.Scene.FindAll<BaseProjectile>().Count(shot => shot.IsLive);
}
