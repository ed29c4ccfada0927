using System.Globalization;
using Game.Scripts.Config;
using Game.Scripts.Text;

namespace Game.Scripts.Cards;

/// <summary>One of the five things that cards raise. Each screen lists them in an order of its own.</summary>
/// <param name="Suffix">What follows the percentage on a line of its own.</param>
/// <param name="GainFormat">A line with the percentage ({0}) and the next level's increase ({1}).</param>
internal sealed record CardBonus(string Suffix, string GainFormat, string Icon, Func<CardBuffStats, float> Of)
{
    public static CardBonus UnitDamage { get; } =
        new(
            "% All Unit Damage",
            "+{0}% <color=green>({1:0%})</color> All Unit Damage",
            "swords",
            buff => buff.UnitDamage
        );
    public static CardBonus UnitHealth { get; } =
        new("% All Unit Health", "+{0}% <color=green>({1:0%})</color> All Unit Health", "heart", buff => buff.UnitHp);
    public static CardBonus BaseHealth { get; } =
        new("% Base Health", "+{0}% <color=green>({1:0%})</color> Base Health", "shield", buff => buff.BaseHp);
    public static CardBonus FoodProduction { get; } =
        new(
            "% Food Production",
            "+{0}% <color=green>({1:0%})</color> Food Production",
            "food",
            buff => buff.FoodProduction
        );
    public static CardBonus Coins { get; } =
        new("% Coins Gained", "+{0}% <color=green>({1:0%})</color> Coins Gained", "coin", buff => buff.Coin);

    public bool IsIn(CardBuffStats buff) => Of(buff) > 0;

    /// <summary>The bonus times 100, in the short form of every number on screen.</summary>
    public string Percentage(CardBuffStats buff) => NumberUtils.ConvertToHumanReadable(Of(buff) * 100);

    public string Line(CardBuffStats buff) => Percentage(buff) + Suffix;

    public string GainLine(CardBuffStats buff, CardBuffStats next) =>
        string.Format(CultureInfo.CurrentCulture, GainFormat, Percentage(buff), Of(next) - Of(buff));
}
