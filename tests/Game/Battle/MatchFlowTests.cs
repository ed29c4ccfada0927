/*
 * Follows battles from their start through victory, defeat or leaving to the reward screen and
 * back to the menu. The tests bring an ending about by fighting, by destroying a base or with
 * ExitMatch, wait for the collect or double button, and then check the balance. RecordWrites logs
 * the player's change events as text, so a single list shows both what was saved and in which
 * order. A new player owns 7 coins, which is part of the balances expected here.
 */
using Core.Services.Ads;
using Corvane.StandIns.Ads;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Tests.Game.Battle;

public class MatchFlowTests
{
    private static readonly GameOptions Veteran = new() { Save = player => player.TotalBattleCount = 3 };

    [Fact]
    public void A_won_battle_pays_for_every_kill_and_the_whole_base_then_advances_then_counts()
    {
        using var game = HeadlessGame.Start(seed: 7);
        // Recording starts before the battle, so the empty list at the reward screen proves that
        // nothing is saved until the player collects.
        var writes = RecordWrites(game);

        game.Tap("battle");
        game.FightToTheEnd();
        Assert.Equal("<sprite=1> 42", game.TextOf("reward"));
        Assert.Empty(writes);
        game.Tap("collect");

        // The 42 coins join the 7 already owned, then the age event fires twice as the won and the
        // selected age both move to 2, and the battle is counted last.
        Assert.Equal(["coins 49", "age", "age", "count 1"], writes);
        Assert.Equal((2, 2), (game.Player.BattleAgeWon, game.Player.BattleAgeSelected));
        Assert.StartsWith(
            $"{{BattleId: {game.Battle.BattleId}, GoldBalance: 7,",
            Assert.Single(game.Events("BattleStarted"))
        );
        // GoldBalance is still 7 in this event, because it is sent before the reward is paid.
        Assert.Matches(
            $@"^{{BattleId: {game.Battle.BattleId}, PlayerWon: True, ReceivedCurrency: \d+, SummonedUnit1Amount: [1-9]\d*, "
                + "SummonedUnit2Amount: 0, SummonedUnit3Amount: 0, UnitsDestroyed: 1, FinalEnemyBaseHp: 0, GoldBalance: 7,",
            Assert.Single(game.Events("BattleEnded"))
        );
        Assert.True(game.CanTap("battle"));
        Assert.False(game.Shows("summon-1"));
    }

    [Fact]
    public void A_lost_battle_pays_the_floor_and_is_counted_without_advancing()
    {
        using var game = HeadlessGame.Start();
        var writes = RecordWrites(game);

        game.Tap("battle");
        game.RunUntil(() => game.CanTap("collect"));
        // Nothing was earned, so the floor of 50 is paid and the balance becomes 57. The event
        // below still reports 0, the coins really received.
        Assert.Equal("<sprite=1> 50", game.TextOf("reward"));
        game.Tap("collect");

        Assert.Equal(["coins 57", "count 1"], writes);
        Assert.Contains(
            "PlayerWon: False, ReceivedCurrency: 0, SummonedUnit1Amount: 0,",
            Assert.Single(game.Events("BattleEnded"))
        );
    }

    /// <summary>
    /// Both cases start from 7 coins and the floor of 50: doubled it makes 107, plain it makes 57.
    /// </summary>
    [Theory]
    [InlineData(true, 107)]
    [InlineData(false, 57)]
    public void The_reward_is_doubled_only_by_an_ad_watched_to_its_end(bool watches, int balance)
    {
        using var game = Arena.Open();
        var writes = RecordWrites(game);
        game.View.LeftSpawnPoint.Destroy();
        game.RunUntil(() => game.CanTap("double"));

        game.Tap("double");
        game.RunUntil(() => game.CanTap("close-ad"));
        // The impatient player closes the ad as soon as that is possible; the other one does
        // nothing, and the flow must return to the menu unaided.
        if (!watches)
            game.Tap("close-ad");
        game.RunUntil(() => game.CanTap("battle"));

        Assert.Equal([$"coins {balance}", "count 1"], writes);
        string[] reported = watches
            ? [$"{{BattleId: {game.Battle.BattleId}, PlayerWon: False, ReceivedCurrency: 50}}"]
            : [];
        Assert.Equal(reported, game.Events("RewardedAdBattleRewards"));
    }

    [Fact]
    public void An_error_in_the_doubling_ad_still_closes_the_battle_with_the_plain_reward()
    {
        using var game = Arena.Open();
        game.View.LeftSpawnPoint.Destroy();
        game.RunUntil(() => game.CanTap("double"));
        // The failing handler and the ad that cannot be shown are both in place before the tap,
        // and the battle must still close within five seconds.
        AdsWrapper.Instance.OnAdWatched += () => throw new IOException("broken");
        ((AdMediationStandIn)game.Host.Seams.Get<IAdMediation>()).FailsToShow = true;
        game.Console.AllowError("broken");

        game.Tap("double");
        game.RunUntil(() => game.CanTap("battle"), withinSeconds: 5);

        Assert.Equal(57, game.Player.SoftCurrencies);
    }

    [Fact]
    public void Leaving_pays_the_coins_in_the_air_without_the_floor_and_records_nothing()
    {
        using var game = Arena.Open(Veteran);
        var writes = RecordWrites(game);
        game.Put(PlayerSide.Right, 0, change: stats => stats.CoinValue = 9).Kill();
        // The kill is worth 9 and the damage to the base 4, which makes the 13 shown and a balance
        // of 20. With the floor it would have been 57.
        game.View.RightSpawnPoint.ApplyDamage(4);

        game.Tap("pause");
        game.RunUntil(() => game.CanTap("leave"));
        game.Tap("leave");
        // The ending after leaving runs at double speed, and collecting has to put the scale back
        // to 1.
        Assert.Equal(2, game.Host.Time.Scale);
        Assert.False(game.Shows("pause") || game.Shows("resume"));
        game.RunUntil(() => game.CanTap("collect"));
        Assert.Equal("<sprite=1> 13", game.TextOf("reward"));
        game.Tap("collect");

        // A single entry means that neither the age nor the battle count moved.
        Assert.Equal(["coins 20"], writes);
        Assert.Equal(1, game.Host.Time.Scale);
        Assert.Contains("PlayerWon: True, ReceivedCurrency: 9,", Assert.Single(game.Events("BattleEnded")));
    }

    [Fact]
    public void Only_coins_are_offered_an_ad_to_double_them()
    {
        using var game = Arena.Open(Veteran);
        game.Tap("pause");
        game.RunUntil(() => game.CanTap("leave"));
        game.Tap("leave");
        game.RunUntil(() => game.CanTap("collect"));

        Assert.Equal("<sprite=1> 0", game.TextOf("reward"));
        Assert.False(game.CanTap("double"));
        game.Tap("collect");

        game.RunUntil(() => game.CanTap("battle"));
        game.Tap("battle");
        // Losing brings a reward above zero, so this time the doubling is offered.
        game.View.LeftSpawnPoint.Destroy();
        game.RunUntil(() => game.CanTap("collect"));
        Assert.True(game.CanTap("double"));
    }

    [Fact]
    public void The_first_ending_wins_and_the_battle_is_paid_and_counted_once()
    {
        using var game = Arena.Open();
        var writes = RecordWrites(game);

        // Three endings follow each other without a frame between them, and the first, a defeat,
        // must stand: 7 plus the floor of 50 and a count of 1.
        game.View.LeftSpawnPoint.Destroy();
        game.View.RightSpawnPoint.Destroy();
        game.View.ExitMatch();
        game.RunUntil(() => game.CanTap("collect"));
        game.Tap("collect");
        // Leaving once more after the payout must neither pay again nor bring the reward screen
        // back.
        game.View.ExitMatch();
        game.Advance(5);

        Assert.Equal(["coins 57", "count 1"], writes);
        Assert.Single(game.Events("BattleEnded"));
        Assert.False(game.Shows("collect"));
    }

    [Fact]
    public void Winning_an_earlier_battle_again_moves_no_progress()
    {
        using var game = HeadlessGame.Start(options: new() { Save = player => player.BattleAgeWon = 3 });
        // The selected age lies behind the one already won, so only the battle count may change.
        game.Player.BattleAgeSelected = 2;

        game.Tap("battle");
        game.FightToTheEnd();
        game.Tap("collect");

        Assert.Equal(
            (3, 2, 1),
            (game.Player.BattleAgeWon, game.Player.BattleAgeSelected, game.Player.TotalBattleCount)
        );
    }

    [Fact]
    public void Coins_beyond_32_bits_stop_at_the_largest_value_instead_of_wrapping()
    {
        using var game = Arena.Open();
        // Three kills are worth six billion, well past the int limit of 2,147,483,647.
        for (var i = 0; i < 3; i++)
            game.Put(PlayerSide.Right, 0, change: stats => stats.CoinValue = 2_000_000_000).Kill();
        Assert.Equal(int.MaxValue, game.Battle.CoinsCollected());

        game.View.ExitMatch();
        game.RunUntil(() => game.CanTap("double"));
        game.Tap("double");
        game.RunUntil(() => game.CanTap("battle"));

        // Doubling must stop at the same limit. The balance itself is wider, which is why the sum
        // is formed as a long.
        Assert.Equal(7L + int.MaxValue, game.Player.SoftCurrencies);
    }

    [Fact]
    public void The_enemy_base_drips_whole_coins_every_two_seconds_with_the_card_bonus()
    {
        using var game = Arena.Open(new() { Save = player => player.SetCardLevelProgress("Lucky", 1) });
        var landed = new List<int>();
        game.View.WalletCoin.OnCollectCoins += value => landed.Add((int)value);

        // Damage to the player's own base must earn nothing; if it counted, the total below would
        // be above 7.
        game.View.LeftSpawnPoint.ApplyDamage(5);
        game.View.RightSpawnPoint.ApplyDamage(5.5f);
        game.Advance(1.9);
        Assert.Equal(0, game.Battle.CoinsCollected());
        game.Advance(0.2);
        Assert.Equal(7, game.Battle.CoinsCollected());
        // The extra half point is not worth a whole coin, so ten more seconds must bring no second
        // drop.
        game.View.RightSpawnPoint.ApplyDamage(0.5f);
        game.Advance(10);

        Assert.Equal([7], landed);
        Assert.Equal("<sprite=1>7", game.TextOf("battle-coins"));
    }

    [Fact]
    public void A_coin_of_the_last_battle_is_not_booked_to_the_next()
    {
        using var game = Arena.Open();
        game.View.ExitMatch();
        game.RunUntil(() => game.CanTap("collect"));
        // The coin falls after the battle has ended but before the reward is collected, and the
        // four seconds below give it time to land in the next battle.
        game.View.RightSpawnPoint.DropCoin(20);

        game.Tap("collect");
        game.Tap("battle");
        game.Advance(4);

        Assert.Equal(0, game.Battle.CoinsCollected());
    }

    /// <summary>
    /// Entries appear in the order in which the events fire. The count is read from the player
    /// inside the handler, so it shows the value at that moment.
    /// </summary>
    private static List<string> RecordWrites(HeadlessGame game)
    {
        var writes = new List<string>();
        game.Player.OnSoftCurrencyChange += coins => writes.Add($"coins {coins}");
        game.Player.OnAgeChange += () => writes.Add("age");
        game.Player.OnBattleCountChange += () => writes.Add($"count {game.Player.TotalBattleCount}");
        return writes;
    }
}
