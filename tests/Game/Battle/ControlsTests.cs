/*
 * Exercises what the player can touch during a battle, along with the enemy script and the food
 * that run beside it. Arena.Open starts a game with a chosen script and taps into the battle; the
 * tests then tap controls by name, advance time and read food, armies and time scale. Limits that
 * span battles, such as the daily food offer and the paid speed-up, are reached through
 * StartAnother, which ends one battle and enters the next.
 */
using static Game.Scripts.Gameplay.GameplayState.PlayerSide;

namespace Corvane.Tests.Game.Battle;

public class ControlsTests
{
    /// <summary>
    /// The tests that tap the pause, speed-up or food-offer buttons begin with three battles
    /// already counted; the summon test, with a new player, finds those buttons hidden.
    /// </summary>
    private static readonly GameOptions Veteran = new() { Save = player => player.TotalBattleCount = 3 };

    [Fact]
    public void The_script_spawns_on_time_in_any_culture_and_goes_on_past_a_bad_rule()
    {
        // German writes decimals with a comma, so a delay of 1.5 read by the current culture would
        // not come out as one and a half.
        using var culture = new CultureScope("de-DE");
        using var game = Arena.Open(script: "delay:2;unit1:3;;unit1:0;unitX:1;unit4:1;delay:1.5;unit3:1");
        game.Console.AllowError(nameof(FormatException));
        game.Console.AllowError(nameof(ArgumentOutOfRangeException));

        // The advances add up: nothing at 1.95 seconds, three units at 2.05 once the delay of 2 is
        // over, still three at 3.45, and the fourth at 3.55 after the further 1.5. The empty rule
        // and the count of zero add no unit, and the two bad rules do not stop the script.
        Assert.Equal([0, 3, 3, 4], new[] { 1.95, 0.1, 1.4, 0.1 }.Select(EnemiesAfter));
        Assert.Equal("Brute", game.Army(Right)[^1].Stats.Name);
        Assert.Equal(2, game.Console.Errors.Count);

        int EnemiesAfter(double seconds)
        {
            game.Advance(seconds);
            return game.Army(Right).Count;
        }
    }

    [Fact]
    public void A_summon_costs_its_food_and_is_offered_only_when_unlocked_and_affordable()
    {
        using var game = Arena.Open(
            new()
            {
                Document = TestDocument.Small.WithEras(era => era with { Unit1FoodCost = 10 }),
                Save = player =>
                {
                    player.ThirdUnitUnlocked = true;
                    player.SetCardLevelProgress("Hardy", 1);
                },
            }
        );
        var summoned = new List<int>();
        game.View.OnSpawnUnit += summoned.Add;
        Assert.Equal(4, Food(game));
        Assert.False(
            game.Shows("summon-2") || game.Shows("pause") || game.Shows("speed-up") || game.Shows("food-offer")
        );

        // Nine food is one short of the first unit's cost of 10, so that tap must do nothing,
        // while the third unit takes all nine.
        game.RunUntil(() => Food(game) == 9);
        game.Step();
        game.Tap("summon-1");
        game.Tap("summon-3");

        Assert.Equal([2], summoned);
        Assert.Equal(0, Food(game));
        Assert.Equal(60, Assert.Single(game.Army(Left)).CurrentHealth);
        Assert.Equal(15, game.Battle.GetBaseHp(Left));
    }

    [Fact]
    public void Auto_summoning_spends_the_food_a_unit_a_frame()
    {
        using var game = Arena.Open();
        game.Battle.GetPlayerState(Left).FoodAmount = 10;
        game.View.Controls.SummonButtons[0].AutoSummonToggle.IsOn = true;

        // Ten food pays for three units, one in each frame, and what is left cannot buy a fourth.
        Assert.Equal([1, 2, 3, 3], Enumerable.Range(0, 4).Select(_ => ArmyAfterAFrame()));

        int ArmyAfterAFrame()
        {
            game.Step();
            return game.Army(Left).Count;
        }
    }

    /// <summary>
    /// At a rate of 1, 2.05 seconds alone give two food, and the card bonus brings the third. At
    /// 120 the cap decides: 2.05 seconds are 123 frames of a sixtieth, with one food in each.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(120, 123)]
    public void Food_comes_at_its_rate_with_the_card_bonus_and_one_a_frame_at_most(float rate, int produced)
    {
        using var game = Arena.Open(
            new()
            {
                Document = TestDocument.Small with
                {
                    FoodProductionStats = [new() { FoodPerSecond = rate, PriceNextLevel = "1" }],
                },
                Save = player => player.SetCardLevelProgress("Fruitful", 1),
            }
        );
        var count = 0;
        game.View.Controls.FoodProgress.OnProduceFood += () => count++;

        game.Advance(2.05);

        Assert.Equal(produced, count);
        Assert.Equal($"<sprite=3>{Food(game)}", game.TextOf("food"));
    }

    [Fact]
    public void The_food_offer_is_taken_once_a_battle_and_counts_down_to_midnight_when_used_up()
    {
        // One of the day's ads is already spent, so the one watched here is the last.
        using var game = Arena.Open(
            new() { Save = player => (player.TotalBattleCount, player.FoodRewardAdsWatchedToday) = (3, 1) }
        );

        game.Advance(0.5);
        game.Tap("food-offer");
        game.RunUntil(() => game.Player.FoodRewardAdsWatchedToday == 2);
        // The battle has run on behind the ad, and produced three food in its three seconds.
        Assert.Contains("ReceivedMeat: 12, CurrentMeat: 15,", Assert.Single(game.Events("RewardedAdExtraMeat")));
        Assert.Equal(15, Food(game));
        Assert.False(game.Shows("food-offer"));
        Assert.True(game.Player.FoodRewardAdsNotificationScheduled);

        // In the same battle the offer is gone because it was taken; only a new battle shows the
        // countdown of a used-up day.
        StartAnother(game);
        Assert.False(game.CanTap("food-offer"));
        Assert.Equal("11H:59M", game.TextOf("food-offer-cooldown"));
        // The countdown stood just under twelve hours, so this step passes midnight and opens the
        // offer again.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Step();
        Assert.True(game.CanTap("food-offer"));
    }

    [Fact]
    public void One_ad_pays_for_the_speed_up_until_its_battles_are_spent()
    {
        using var game = Arena.Open(Veteran);
        game.Tap("speed-up");
        game.RunUntil(() => game.Host.Time.Scale == 1.5f && game.CanTap("speed-up"));

        // Once paid for, the button is a switch: the first tap returns to normal speed, the second
        // goes back to 1.5.
        Assert.Equal([1, 1.5f], [SpeedAfterTap(), SpeedAfterTap()]);
        StartAnother(game);
        Assert.Equal([1, 1.5f], [game.Host.Time.Scale, SpeedAfterTap()]);
        Assert.Single(game.Events("ads:view-start"));
        // The second battle was still covered by the first ad; in this third one the tap has to
        // open another.
        StartAnother(game);
        game.Tap("speed-up");
        game.RunUntil(() => game.CanTap("close-ad"));

        float SpeedAfterTap()
        {
            game.Tap("speed-up");
            return game.Host.Time.Scale;
        }
    }

    [Theory]
    [InlineData("food-offer")]
    [InlineData("speed-up")]
    public void An_ad_that_outlasts_its_battle_leaves_the_ending_alone(string control)
    {
        using var game = Arena.Open(Veteran);
        game.Tap(control);
        // The base falls while the ad is still showing, so its reward arrives when there is no
        // battle left to speed up or feed.
        game.View.LeftSpawnPoint.Destroy();

        game.RunUntil(() => game.CanTap("collect"));

        Assert.Single(game.Events("ads:view-start"));
        Assert.Equal(1, game.Host.Time.Scale);
        Assert.False(game.Shows(control));
    }

    [Fact]
    public void A_pause_holds_the_battle_and_resumes_at_the_speed_it_had()
    {
        using var game = Arena.Open(Veteran, script: "unit1:1");
        // Setting the speed directly avoids the ad and gives the pause a speed other than 1 to
        // restore.
        game.View.Controls.SpeedupButton.ApplySpeedup(1.5f);
        game.Advance(1);

        game.Tap("pause");
        var held = (Food(game), game.Army(Right)[0].GetPosition());
        game.Advance(5);
        Assert.Equal(held, (Food(game), game.Army(Right)[0].GetPosition()));
        Assert.Empty(game.TextFaults());
        game.Tap("resume");

        Assert.Equal(1.5f, game.Host.Time.Scale);
        Assert.False(game.Shows("resume"));
    }

    [Fact]
    public void A_pause_holds_back_the_food_and_the_enemies_that_were_already_due()
    {
        var document = TestDocument.Small with
        {
            FoodProductionStats = [new() { FoodPerSecond = 120, PriceNextLevel = "1" }],
        };
        using var game = Arena.Open(
            Veteran with
            {
                Document = document,
            },
            string.Join(';', Enumerable.Repeat("unit1:1", 30))
        );
        // After 0.2 seconds, 24 food is due but a frame yields one at most, so about half is still
        // owed. A pause that only stopped the clock would let that backlog, and the waiting
        // enemies, keep coming.
        game.Advance(0.2);

        game.Tap("pause");
        var held = (Food(game), game.Army(Right).Count);
        game.Advance(1);

        Assert.Equal(held, (Food(game), game.Army(Right).Count));
    }

    private static int Food(HeadlessGame game) => game.Battle.GetPlayerState(Left).FoodAmount;

    /// <summary>
    /// Expects a running battle, leaves it, collects the reward and returns with the next battle
    /// started.
    /// </summary>
    private static void StartAnother(HeadlessGame game)
    {
        game.View.ExitMatch();
        game.RunUntil(() => game.CanTap("collect"));
        game.Tap("collect");
        game.Tap("battle");
    }
}
