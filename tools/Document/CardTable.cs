/*
 * Holds the balance of the cards as plain data and two small formulas, which DocumentGenerator
 * turns into rows. Bonuses and odds are whole per cents here and become fractions only there. A
 * card lists just its level 1 bonuses, and Strength supplies the later levels by adding half of
 * the first value per level, so 4 per cent becomes 8 at level 3. The four odds of a summon level
 * add up to 100 and the Until totals rise from row to row, and a change must keep both.
 */
using Game.Scripts.Config;
using static Game.Scripts.Config.CardRarity;

namespace Corvane.Tools.Document;

/// <param name="Percent">The bonuses at level 1, in per cent.</param>
internal sealed record CardPlan(string Name, CardRarity Rarity, CardBuffStats Percent, string Description);

/// <summary>The cards, and what summoning and upgrading them takes.</summary>
internal static class CardTable
{
    // csharpier-ignore
    public static IReadOnlyList<CardPlan> Cards { get; } =
    [
        new("Acorn Helmet", Common, Bonus(health: 4), "Snug, sturdy and only slightly nibbled."),
        new("Sharp Beak", Common, Bonus(damage: 4), "Honed every morning on the same old rock."),
        new("Berry Basket", Common, Bonus(food: 3), "An army flaps on its stomach."),
        new("Shiny Button", Common, Bonus(coins: 5), "Somebody's coat is missing this."),
        new("Twig Bundle", Common, Bonus(baseHealth: 10), "Every great nest starts with one more twig."),
        new("Woolly Scarf", Common, Bonus(health: 2, baseHealth: 5), "Knitted by somebody's grandcrow."),
        new("Lucky Pebble", Common, Bonus(damage: 2, coins: 3), "Lucky for whoever throws it."),
        new("Early Worm", Common, Bonus(health: 2, food: 2), "It should have stayed in bed."),

        new("Pot Lid", Rare, Bonus(health: 8), "Stops arrows. Also keeps the soup warm."),
        new("Silver Spoon", Rare, Bonus(coins: 10), "Some crows are simply born with one."),
        new("War Drum", Rare, Bonus(damage: 8), "Nobody can keep time, but everybody is cross."),
        new("Jam Jar", Rare, Bonus(food: 6), "A whole summer, with a lid on."),
        new("Scarecrow", Rare, Bonus(health: 3, baseHealth: 15), "He has changed sides."),
        new("Spyglass", Rare, Bonus(damage: 4, coins: 5), "For spotting weak points and loose change."),
        new("Honeycomb", Rare, Bonus(health: 4, food: 3), "Worth every single sting."),

        new("Iron Talons", Epic, Bonus(damage: 15), "Terrible for perches. Worse for enemies."),
        new("Magpie Hoard", Epic, Bonus(coins: 20), "Borrowed from a cousin, indefinitely."),
        new("Elder Oak", Epic, Bonus(health: 10, baseHealth: 25), "It has outlived every axe it ever met."),
        new("Harvest Moon", Epic, Bonus(food: 10), "Under its light the berries never stop."),
        new("Storm Feather", Epic, Bonus(health: 7, damage: 8), "Still crackling from the flight home."),

        new("Raven Crown", Legendary, Bonus(health: 15, damage: 15), "Heavy is the head. Heavier is the peck."),
        new("Golden Egg", Legendary, Bonus(coins: 35, baseHealth: 30), "Nobody asks who laid it."),
        new("Endless Bramble", Legendary, Bonus(health: 8, food: 14), "Pick one berry and two grow back."),
        new("Phoenix Plume", Legendary, Bonus(damage: 20, food: 6), "Warm to the touch, for the last thousand years."),
    ];

    // csharpier-ignore
    /// <summary>The cards summoned in all that end each summon level, and its odds in per cent.</summary>
    public static IReadOnlyList<(int Until, int Common, int Rare, int Epic, int Legendary)> SummonLevels { get; } =
    [
        (5, 85, 15, 0, 0),
        (15, 74, 23, 3, 0),
        (30, 66, 27, 6, 1),
        (60, 59, 30, 9, 2),
        (100, 53, 32, 12, 3),
        (160, 48, 33, 15, 4),
        (250, 43, 34, 17, 6),
        (400, 38, 34, 20, 8),
        (600, 34, 34, 22, 10),
        (1000, 30, 33, 25, 12),
    ];

    /// <summary>What a card's level multiplies its first level's bonuses by.</summary>
    public static double Strength(int level) => 1 + 0.5 * (level - 1);

    /// <summary>
    /// The division drops the remainder, so the need rises by one at each even level: levels 0 and
    /// 1 take 1 copy, 2 and 3 take 2, 4 and 5 take 3. Level 0 is a valid input, since the progress
    /// rows start there.
    /// </summary>
    public static int RequiredCopies(int level) => 1 + level / 2;

    /// <summary>
    /// Lets a card name only the bonuses it has, while the rest stay 0 and remain 0 at each level,
    /// as growth is a multiplication. The arguments go on by position, so their order must match
    /// the constructor's: health, damage, food, coins, base health.
    /// </summary>
    private static CardBuffStats Bonus(
        int health = 0,
        int damage = 0,
        int food = 0,
        int coins = 0,
        int baseHealth = 0
    ) => new(health, damage, food, coins, baseHealth);
}
