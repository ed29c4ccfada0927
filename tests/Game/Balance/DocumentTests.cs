/*
 * Walks the shipped balance document from end to end: text, battles, food levels, cards, sounds
 * and enemy scripts. Most tests start a headless game with the Shipped options, set the player's
 * progress fields directly and then ask the game's services what follows from them. Battles lists
 * the timeline and age pairs to visit, Spawns reads unit rules out of a script, and OwnEveryCard
 * raises the cards and returns their joint bonus. The last test goes further and plays the battles
 * out.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Tools.Document;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Corvane.Tests.Game.Balance;

/// <summary>Checks the document that ships, through the game's own lookups.</summary>
public class DocumentTests
{
    private static readonly GameOptions Shipped = new() { Document = null };

    /// <summary>
    /// A change to the generator or to the file alone breaks this equality, so the two have to
    /// change together.
    /// </summary>
    [Fact]
    public void The_committed_document_is_what_the_generator_writes() =>
        Assert.Equal(
            DocumentGenerator.ToText(DocumentGenerator.Generate()),
            File.ReadAllText(Path.Combine(Repository.Content, "config.json")),
            ignoreLineEndingDifferences: true
        );

    [Fact]
    public void Every_battle_of_21_timelines_has_its_rows_and_pays_well_within_range()
    {
        using var game = HeadlessGame.Start(options: Shipped);
        var (player, timelines, units) = (game.Player, new TimelineService(), new AgeUnitService());
        var best = OwnEveryCard(game, CardStatsModel.Levels);
        var dearestFood = BigInteger.Parse(game.Document.FoodProductionStats[^1].PriceNextLevel, null);
        HashSet<AoEMode> modes = [];

        foreach (var (timeline, age) in Battles(timelines: 21))
        {
            (player.Timeline, player.OwnedAge, player.BattleAgeSelected) = (timeline, age, age);
            // The services were created once before the loop and look the player up when called,
            // so the timeline and ages must be set before these lookups.
            var (era, spawn) = (timelines.GetOwnedTimelineConfig(), timelines.GetSpawnStats());
            var army = Enumerable
                .Range(0, 3)
                .Select(slot => units.GetEnemyAgeConfig().GetUnitStats(slot, era)!)
                .ToList();
            // Only units with a splash radius count here; the set grows over the battles and is
            // compared with the whole enum after the loop.
            modes.UnionWith(army.Where(unit => unit.AttackRadius > 0).Select(unit => unit.AoEMode));

            Assert.Equal(Ages.At(timeline, age).Name, era.AgeName);
            Assert.NotEmpty(new AgeStatsService().GetAgeByName(era.AgeName).Description);
            Assert.All(
                [
                    era.Unit1FoodCost,
                    era.Unit2Price,
                    era.Unit3Price,
                    era.PriceUnlockNextAge,
                    spawn.TowerHealth,
                    .. army.Select(unit => unit.CoinValue),
                ],
                amount => Assert.InRange(amount, 1, int.MaxValue / 100)
            );

            // The whole wave and the base, with every card's bonus, doubled by an ad.
            var purse =
                2
                * (1.0 + best.Coin)
                * (spawn.TowerHealth + Spawns(spawn).Sum(rule => rule.Count * army[rule.Slot].CoinValue));
            // The limit is a tenth of the int range, 214,748,364, which leaves room above the
            // richest payout.
            Assert.InRange(purse, 1, int.MaxValue / 10);

            var fortune = new BigInteger(purse * 10_000);
            Assert.True(fortune < dearestFood, $"Ten thousand wins of {era} exhaust the food levels.");
            // Levels are bought ten at a time from zero until the next price exceeds the fortune,
            // so the health below is tested at the first multiple of ten the player could not go
            // beyond. The service is created anew for each price.
            for (player.HealthLevel = 0; new HealthService(timelines).GetNextPrice() <= fortune; )
                player.HealthLevel += 10;
            Assert.InRange(player.Health() * (1.0 + best.BaseHp), 1, int.MaxValue / 2);
        }

        Assert.Equal(Enum.GetValues<AoEMode>(), modes.Order());
    }

    [Fact]
    public void Every_food_level_is_faster_and_dearer_than_the_last_and_under_30_a_second_with_every_card()
    {
        using var game = HeadlessGame.Start(options: Shipped);
        var (food, bonus) = (new FoodService(), OwnEveryCard(game, CardStatsModel.Levels).FoodProduction);

        while (food.HasNextLevel)
        {
            // Both values are read before the level rises, as the floor for the next level. The
            // ceiling takes the cards into account: a bonus of 0.5 would allow a bare rate of 20,
            // which makes 30 with the cards.
            var (rate, price) = (food.GetCurrentFoodGenerationSpeed(), food.GetNextPrice());
            game.Player.FoodLevel++;
            // The upgrades page shows the gain to two decimals.
            Assert.InRange(food.GetCurrentFoodGenerationSpeed(), rate + 0.009, 30 / (1 + bonus));
            Assert.InRange(food.GetNextPrice(), price + 1, long.MaxValue);
        }

        // Proves that the loop reached the last row: with five rows the level ends at 4.
        Assert.Equal(game.Document.FoodProductionStats.Count - 1, game.Player.FoodLevel);
    }

    [Fact]
    public void Every_card_level_costs_copies_and_improves_every_card_and_the_odds_add_up()
    {
        using var game = HeadlessGame.Start(options: Shipped);
        var cards = game.Document.CardStats.Select(CardsStatsModelHelper.FromModel).ToList();

        Assert.Equal(CardStatsModel.Levels, CardProgressService.MaxLevel);
        // Both ends are included, so level zero and the highest level need a copy count between 1
        // and 100 too.
        for (var level = 0; level <= CardStatsModel.Levels; level++)
        {
            OwnEveryCard(game, level);
            Assert.InRange(new CardProgressService().GetCurrentStatsForCard(cards[0].Name).RequiredCopies, 1, 100);
        }

        // The default in front pairs the first level with no bonus at all: buffs a and b give the
        // pairs (none, a) and (a, b). The first level must therefore already be worth something.
        Assert.All(
            cards,
            card =>
                Assert.All(
                    card.Buffs.Prepend(default).Zip(card.Buffs),
                    step => Assert.True(Sum(step.Second) > Sum(step.First))
                )
        );
        // Distinct keeps the order of first appearance, so this also fixes the order in which the
        // rarities are introduced in the document.
        Assert.Equal(
            [CardRarity.Common, CardRarity.Rare, CardRarity.Epic, CardRarity.Legendary],
            cards.Select(card => card.Rarity).Distinct()
        );
        foreach (var (index, row) in game.Document.CardSummonStats.Index())
        {
            // SummonsToLevelUp is used as a running total: setting the amount to exactly that
            // number must bring the next level by the next pass.
            Assert.Equal(index + 1, new CardSummonStatsService().GetCurrentStats().Level);
            Assert.Equal(1, row.Common + row.Rare + row.Epic + row.Legendary, tolerance: 1e-6);
            game.Player.SpawnedCardsAmount = row.SummonsToLevelUp;
        }

        // Adding the five bonuses lets one comparison serve cards of different kinds.
        static float Sum(CardBuffStats buff) =>
            buff.UnitHp + buff.UnitDamage + buff.FoodProduction + buff.Coin + buff.BaseHp;
    }

    [Fact]
    public void Every_units_hit_sound_exists()
    {
        using var test = new StageHost();

        Assert.All(Ages.All.SelectMany(UnitDesign.Of), unit => Assert.NotNull(AudioClip.Load(unit.HitSound)));
    }

    [Fact]
    public void Every_script_is_its_own_runs_to_its_end_and_beats_a_player_who_does_nothing()
    {
        using var game = HeadlessGame.Start(options: Shipped);
        Assert.Distinct(game.Document.SpawnStats.Select(row => row.Delays));

        foreach (var (timeline, age) in Battles(TimelineService.DistinctTimelines))
        {
            (game.Player.Timeline, game.Player.OwnedAge, game.Player.BattleAgeSelected) = (timeline, age, age);
            var promised = Spawns(new TimelineService().GetSpawnStats()).Sum(rule => rule.Count);
            // This list is fetched before the battle starts and read on each check, so it has to
            // be the one the battle fills.
            var enemy = game.Battle.GetPlayerState(GameplayState.PlayerSide.Right).PlayerUnits;
            game.Tap("battle");

            // All but the last enemy are struck down as they appear, so that every rule is reached.
            game.RunUntil(
                () =>
                {
                    // With five enemies promised, four are killed and the fifth is spared. The
                    // condition below then holds at 4 destroyed plus 1 alive.
                    if (enemy.Count > 0 && game.Battle.UnitsDestroyed < promised - 1)
                        enemy[0].Kill();
                    return game.Battle.UnitsDestroyed + enemy.Count == promised;
                },
                withinSeconds: 60
            );
            // The spared enemy meets no resistance and has a minute to bring down the player's
            // base.
            game.RunUntil(() => !game.Battle.IsPlaying, withinSeconds: 60);

            Assert.False(game.View.LeftSpawnPoint.IsAlive);
            game.RunUntil(() => game.CanTap("collect"));
            game.Tap("collect");
            game.RunUntil(() => game.CanTap("battle"));
        }
    }

    /// <summary>
    /// Both numbers start at 1 and the age runs fastest: (1, 1), (1, 2) and so on.
    /// </summary>
    private static IEnumerable<(int Timeline, int Age)> Battles(int timelines) =>
        from timeline in Enumerable.Range(1, timelines)
        from age in Enumerable.Range(1, MetagamePlayer.AgesPerTimeline)
        select (timeline, age);

    /// <summary>
    /// The slot is the single digit after "unit", made zero-based, and the count starts after the
    /// colon: "unit2:3" gives slot 1 and count 3. Other rules, such as delays, are skipped.
    /// </summary>
    private static IEnumerable<(int Slot, int Count)> Spawns(SpawnStats spawn) =>
        from rule in spawn.Delays
        where rule.StartsWith("unit", StringComparison.Ordinal)
        select (rule[4] - '1', int.Parse(rule[6..], null));

    /// <summary>
    /// The levels stay set on the player afterwards, which is why one caller uses this for its
    /// effect and ignores the result.
    /// </summary>
    private static CardBuffStats OwnEveryCard(HeadlessGame game, int level)
    {
        foreach (var card in game.Player.GetCardNames())
            game.Player.SetCardLevelProgress(card, level);
        return new CardBoostService().GetTotalOwnedBoost();
    }
}
