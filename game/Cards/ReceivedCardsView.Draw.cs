/*
 * Draws the cards of a pack and gives them to the player. DrawAndAquire builds the pools once
 * through Pools, picks a pool by weight and a card from it for each draw, and only then writes
 * levels, copies and the summon count. HighestOwnedCardRank supplies the rarity that the reveal
 * measures new cards against, so it has to be read before the draw changes what the player owns.
 */
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Game.Scripts.Cards;

// A draw picks a rarity by the weights of the summon level, then any card of it that can still gain a level.
internal sealed partial class ReceivedCardsView
{
    public static List<CardPrizeDrawResult> DrawAndAquire(int amount)
    {
        // The pools aren't rebuilt between draws, so one pack can hold the same card more than
        // once.
        var pools = Pools();
        if (pools.Count == 0)
            throw new InvalidOperationException("Can't draw because there aren't cards available");

        var results = new List<CardPrizeDrawResult>(amount);
        for (var i = 0; i < amount; i++)
            results.Add(new(Host.Random.Pick(PickRarity(pools))));

        foreach (var name in results.Select(result => result.DrawCard.Name))
        {
            // The level is read again for each card, so when a new card comes up twice in a pack
            // the first sets level 1 and the second counts as a spare copy.
            if (Player.GetCardLevelProgress(name) == 0)
                Player.SetCardLevelProgress(name, 1);
            else
                Player.SetCardUnretrievedProgress(name, Player.GetCardUnretrievedProgress(name) + 1);
        }
        Player.SpawnedCardsAmount += results.Count;
        return results;
    }

    /// <summary>Never below rare, so that a common card is never celebrated.</summary>
    public static CardRarity HighestOwnedCardRank() =>
        CardsAt(level => level > 0).Select(card => card.Rarity).Append(CardRarity.Rare).Max();

    private static IEnumerable<CardStats> CardsAt(Func<int, bool> level) =>
        Player.CardLevelByName.Where(card => level(card.Value)).Select(card => CardDatabase.GetCard(card.Key));

    /// <summary>The rarities that can come up now, lowest first.</summary>
    private static List<RarityPool> Pools()
    {
        var odds = new CardSummonStatsService().GetCurrentStats();
        // Level 0 passes the filter too, which is how cards not yet owned can be drawn.
        var drawable = CardsAt(level => level < CardProgressService.MaxLevel).ToLookup(card => card.Rarity);
        RarityPool[] pools =
        [
            new(odds.Common, [.. drawable[CardRarity.Common]]),
            new(odds.Rare, [.. drawable[CardRarity.Rare]]),
            new(odds.Epic, [.. drawable[CardRarity.Epic]]),
            new(odds.Legendary, [.. drawable[CardRarity.Legendary]]),
        ];
        // A rarity without weight or cards drops out, and its share goes to the rest in
        // proportion. If weights of 0.7, 0.25 and 0.05 lose the first, the second is drawn with
        // 0.25 / 0.3, about 83%.
        return [.. pools.Where(pool => pool is { Weight: > 0, Cards.Count: > 0 })];
    }

    /// <summary>
    /// Needs at least one pool, which DrawAndAquire checks. With weights 0.7, 0.25 and 0.05, a roll
    /// of 0.8 passes 0.7 and stops at 0.95, the second pool.
    /// </summary>
    private static IReadOnlyList<CardStats> PickRarity(List<RarityPool> pools)
    {
        var roll = Host.Random.Between(0, pools.Sum(pool => pool.Weight));
        var reached = 0f;
        foreach (var pool in pools.SkipLast(1))
        {
            reached += pool.Weight;
            if (roll <= reached)
                return pool.Cards;
        }
        // The last pool is taken without a comparison, so rounding in the float sums can't leave a
        // roll without a pool.
        return pools[^1].Cards;
    }

    private sealed record RarityPool(float Weight, IReadOnlyList<CardStats> Cards);
}
