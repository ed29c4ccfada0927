using Game.Scripts.Config;
using Game.Scripts.Text;

namespace Game.Scripts.Cards;

/// <summary>One of the five things that cards raise. Each screen lists them in an order of its own.</summary>
internal sealed record CardBonus(string Name, string Icon, Func<CardBuffStats, float> Of)
{
    public static CardBonus UnitDamage { get; } = new("All Unit Damage", "swords", buff => buff.UnitDamage);
    public static CardBonus UnitHealth { get; } = new("All Unit Health", "heart", buff => buff.UnitHp);
    public static CardBonus BaseHealth { get; } = new("Base Health", "shield", buff => buff.BaseHp);
    public static CardBonus FoodProduction { get; } = new("Food Production", "food", buff => buff.FoodProduction);
    public static CardBonus Coins { get; } = new("Coins Gained", "coin", buff => buff.Coin);

    public bool IsIn(CardBuffStats buff) => Of(buff) > 0;

    public string Percentage(CardBuffStats buff) => NumberUtils.ConvertToHumanReadable(Of(buff) * 100) + "%";
}
