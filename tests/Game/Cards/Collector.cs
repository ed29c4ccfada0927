using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Cards;

/// <summary>A player on the cards page. The small document has one card of each rarity, and 3 is its highest level.</summary>
internal static class Collector
{
    public static HeadlessGame Open(
        int gems = 0,
        int summoned = 0,
        (string Name, int Level, int Copies)[]? cards = null,
        MetagameConfigData? document = null
    )
    {
        var game = HeadlessGame.Start(options: new() { Document = document ?? TestDocument.Small, Save = Save });
        game.Tap("tab-cards");
        game.Advance(0.2);
        return game;

        void Save(MetagamePlayer player)
        {
            (player.TotalBattleCount, player.HardCurrencies, player.SpawnedCardsAmount) = (3, gems, summoned);
            foreach (var (name, level, copies) in cards ?? [])
            {
                player.SetCardLevelProgress(name, level);
                player.SetCardUnretrievedProgress(name, copies);
            }
        }
    }

    public static (int Level, int Copies) Holding(this HeadlessGame game, string card) =>
        (game.Player.GetCardLevelProgress(card), game.Player.GetCardUnretrievedProgress(card));

    /// <summary>Every copy that was ever drawn, as long as none has been spent.</summary>
    public static int CopiesHeld(this HeadlessGame game) =>
        game.Player.GetCardNames().Select(game.Holding).Sum(card => card.Level + card.Copies);

    public static void LeaveSummon(this HeadlessGame game)
    {
        game.RunUntil(() => game.CanTap("received-cards"), withinSeconds: 20);
        game.Tap("received-cards");
    }

    /// <summary>The small document with one summon level, at which only this rarity comes up.</summary>
    public static MetagameConfigData Only(CardRarity rarity)
    {
        var odds = new CardSummonStatsModel
        {
            Level = 1,
            Common = Weight(CardRarity.Common),
            Rare = Weight(CardRarity.Rare),
            Epic = Weight(CardRarity.Epic),
            Legendary = Weight(CardRarity.Legendary),
        };
        return TestDocument.Small with { CardSummonStats = [odds] };

        float Weight(CardRarity of) => of == rarity ? 1 : 0;
    }
}
