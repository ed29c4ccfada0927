/*
 * Turns a card's row into a typed card, whose bonuses can be looked up by level and added
 * together.
 */
namespace Game.Scripts.Config;

internal enum CardRarity
{
    Unknown,
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>Bonuses as fractions: 0.1 is +10%.</summary>
internal readonly record struct CardBuffStats(
    float UnitHp,
    float UnitDamage,
    float FoodProduction,
    float Coin,
    float BaseHp
)
{
    /// <summary>
    /// Bonuses add up and do not compound: 0.1 and 0.2 make 0.3, which is +30%.
    /// </summary>
    public static CardBuffStats operator +(CardBuffStats a, CardBuffStats b) =>
        new(
            a.UnitHp + b.UnitHp,
            a.UnitDamage + b.UnitDamage,
            a.FoodProduction + b.FoodProduction,
            a.Coin + b.Coin,
            a.BaseHp + b.BaseHp
        );
}

internal sealed record CardStats(string Name, CardRarity Rarity, string Description, IReadOnlyList<CardBuffStats> Buffs)
{
    /// <summary>
    /// The name doubles as the identifier, so renaming a card changes its Id.
    /// </summary>
    public string Id => Name;

    /// <summary>A card that is not owned, at level 0, shows the bonuses of level 1.</summary>
    public CardBuffStats GetBuffForLevel(int level) => Buffs[Math.Max(0, level - 1)];
}

internal static class CardsStatsModelHelper
{
    /// <summary>
    /// The parse is case-sensitive: "Epic" is accepted, "epic" throws.
    /// </summary>
    public static CardStats FromModel(CardStatsModel model) =>
        new(model.Name, Enum.Parse<CardRarity>(model.Rarity), model.Description, model.Buffs);
}
