/*
 * Describes players in set states, so that screens can be drawn with known content. A sitter joins
 * a config document to a callback that fills in a player, and Options packs the two into
 * GameOptions. The presets share one parsed config and initialise from top to bottom, so a
 * property has to stay above those that read it. The phone preset also passes a hook that reshapes
 * the stage and plugs in a safe area.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Corvane.Headless;
using Corvane.ScreenAreas;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tools.Screens;

/// <summary>A player whose screens are drawn, and the document that they play.</summary>
internal sealed record Sitter(string Name, MetagameConfigData Document, Action<MetagamePlayer> Save)
{
    /// <summary>
    /// Read once, when the type is initialised; a missing file makes that fail.
    /// </summary>
    private static MetagameConfigData Shipped { get; } =
        ConfigService.Parse(File.ReadAllText(Path.Combine(Repository.Content, "config.json")));

    /// <summary>As a newer document might bring it: without a picture, wordy, and with every bonus.</summary>
    private static CardStatsModel StrangeCard { get; } =
        new()
        {
            Name = "Migrant's Compass",
            Rarity = nameof(CardRarity.Epic),
            Description = "It points south all winter and north all summer, and in between at whatever is shiniest.",
            Buffs =
            [
                .. Enumerable
                    .Range(1, CardStatsModel.Levels)
                    .Select(level => 33.33f * level)
                    .Select(all => new CardBuffStats(all, all, all, all, all)),
            ],
        };

    public static Sitter Newcomer { get; } = new("new", Shipped, _ => { });

    public static Sitter ShortNumbers { get; } =
        new(
            "short",
            Shipped,
            player =>
            {
                (player.TotalBattleCount, player.BattleAgeWon) = (4, 2);
                (player.SoftCurrencies, player.HardCurrencies) = (150, 1200);
            }
        );

    /// <summary>Every amount is as wide as its text can get.</summary>
    public static Sitter LongNumbers { get; } =
        new(
            "long",
            Shipped.WithEras(era =>
                era with
                {
                    Multiplier = 888.88f,
                    BaseHealth = 888_888,
                    Unit2Price = 888_888_888,
                    Unit3Price = 1_000_999_999,
                    PriceUnlockNextAge = 1_000_999_999,
                    RewardElixir = 888_888,
                    RewardRunes = 888_888,
                    RewardUnit1 = 88_888_888,
                }
            ) with
            {
                CardStats = [.. Shipped.CardStats, StrangeCard],
            },
            player =>
            {
                (player.TotalBattleCount, player.Timeline, player.OwnedAge, player.BattleAgeWon) = (900, 20, 4, 5);
                (player.FoodLevel, player.HealthLevel) = (Shipped.FoodProductionStats.Max(row => row.Level), 48);
                (player.SoftCurrencies, player.HardCurrencies) = (1_000_999 * BigInteger.Pow(1000, 8), 1_000_999_999);
                (player.SecondUnitUnlocked, player.SpawnedCardsAmount) = (true, 888_888);
                var topLevel = Shipped.CardProgressStats.Max(row => row.CardLevel);
                // The loop runs over the shipped cards, so the strange card that this document
                // adds gets neither a level nor progress here.
                foreach (var (index, card) in Shipped.CardStats.Index())
                {
                    // Even places get the top level and odd ones the level below: with a top of
                    // 10, the cards run 10, 9, 10, 9.
                    player.SetCardLevelProgress(card.Name, topLevel - index % 2);
                    player.SetCardUnretrievedProgress(card.Name, 88_888);
                }
            }
        );

    /// <summary>
    /// A copy of ShortNumbers with the same document and callback, so a change there shows here
    /// too. Placed higher, it would copy null and throw.
    /// </summary>
    public static Sitter TallScreen { get; } = ShortNumbers with { Name = "tall", IsPhone = true };

    private bool IsPhone { get; init; }

    public GameOptions Options =>
        new()
        {
            Document = Document,
            Save = Save,
            Prepare = IsPhone ? Phone.Hold : null,
        };

    /// <summary>A tall screen with a notch above and a gesture bar below.</summary>
    private sealed class Phone : ISystemSafeArea
    {
        /// <summary>
        /// On a stage 1170 high, 40 + 1070 = 1110 leaves 40 free at one end and 60 at the other.
        /// The area has to follow the size that Hold sets.
        /// </summary>
        public Rect Area => new(0, 40, 540, 1070);

        public static void Hold(HeadlessGame game)
        {
            Stage.Current.Resize(540, 1170);
            game.Host.Seams.Plug<ISystemSafeArea>(new Phone());
        }
    }
}
