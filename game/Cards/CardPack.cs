/*
 * Defines the two packs on sale and checks a pack's price against the player's balance.
 */
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Cards;

/// <param name="Price">In gems.</param>
internal sealed record CardPack(int Size, int Price)
{
    public static CardPack One { get; } = new(1, 100);
    public static CardPack Ten { get; } = new(10, 950);

    /// <summary>
    /// Worked out on each read; a balance equal to the price is enough.
    /// </summary>
    public bool IsAffordable => MetagamePlayer.Instance.HardCurrencies >= Price;
}

internal sealed record CardPrizeDrawResult(CardStats DrawCard);
