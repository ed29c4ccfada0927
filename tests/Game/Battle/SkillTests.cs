/*
 * Plays battles that offer a single skill and checks what tapping it does to the units on the
 * field. OpenWith starts a game with that skill, and each test then alternates taps with stretches
 * of game time. A tap works only after the cooldown that begins with the battle, which is why
 * three of the tests let 1.1 seconds pass first.
 */
using static Game.Scripts.BattleScreen.SkillButton;
using static Game.Scripts.Gameplay.GameplayState.PlayerSide;

namespace Corvane.Tests.Game.Battle;

public class SkillTests
{
    [Fact]
    public void A_skill_waits_for_its_cooldown_and_a_freeze_holds_the_enemy_for_its_time()
    {
        using var game = OpenWith(SkillKind.Freeze);
        var enemy = game.View.SpawnRightUnit(0);

        // This tap falls inside the cooldown, so the enemy goes on walking its 10 units in the
        // next second.
        game.Tap("skill");
        Assert.Equal(-10, MovedIn(1), tolerance: 0.5);
        game.Step();
        game.Tap("skill");
        Assert.Equal(0, MovedIn(1.9), tolerance: 0.1);
        // Up to about 0.1 seconds of the freeze can be left here, which costs the enemy about one
        // of its 10 units.
        Assert.InRange(MovedIn(1), -10, -8);

        float MovedIn(double seconds)
        {
            var before = enemy.GetPosition().X;
            game.Advance(seconds);
            return enemy.GetPosition().X - before;
        }
    }

    [Fact]
    public void A_push_drives_the_enemy_back_and_hurts_at_every_step()
    {
        using var game = OpenWith(SkillKind.Push);
        game.Advance(1.1);
        var enemy = game.Put(Right, 0);

        game.Tap("skill");
        game.Advance(1.5);

        Assert.Equal(10, enemy.GetPosition().X, tolerance: 0.5);
        Assert.Equal(95, enemy.CurrentHealth, tolerance: 0.25);
    }

    [Fact]
    public void Morale_lifts_old_and_new_units_alike_and_its_end_kills_none()
    {
        using var game = OpenWith(SkillKind.Morale);
        var wounded = game.View.SpawnLeftUnit(0, 3);
        game.Advance(1.1);

        game.Tap("skill");
        var recruit = game.View.SpawnLeftUnit(0, 3);
        Assert.All(game.Army(Left), unit => Assert.Equal((20, 10), (unit.CurrentHealth, unit.Stats.AttackPower)));
        wounded.ApplyDamage(15);
        game.Advance(2.1);

        // Morale raised 10 health to 20, and its end takes 10 away again. The wounded unit had 20
        // - 15 = 5, which would fall to -5, but the loss stops at 1.
        Assert.Equal((1, 10), (wounded.CurrentHealth, recruit.CurrentHealth));
        Assert.All(
            game.Army(Left),
            unit => Assert.Equal((10, 5, 5), (unit.Stats.Health, unit.Stats.AttackPower, unit.Stats.MoveSpeed))
        );
    }

    [Fact]
    public void Recovering_calls_every_unit_home_for_a_share_of_its_food()
    {
        using var game = OpenWith(SkillKind.Recover);
        foreach (var cost in new[] { 10, 20, 31 })
            game.View.SpawnLeftUnit(0, cost);
        game.Advance(1.1);

        game.Tap("skill");

        Assert.Empty(game.Army(Left));
        // The three costs add up to 61 and 30 come back: half, with the fraction dropped.
        Assert.Equal(1 + 30, game.Battle.GetPlayerState(Left).FoodAmount);
    }

    private static HeadlessGame OpenWith(SkillKind skill)
    {
        var game = HeadlessGame.Start(options: new() { Document = TestDocument.Small.WithScript("") });
        // The list is replaced before the battle opens, so "skill" can only mean the one under
        // test.
        game.View.Skills = [skill];
        game.Tap("battle");
        return game;
    }
}
