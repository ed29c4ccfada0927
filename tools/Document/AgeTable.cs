using Game.Scripts.Config;
using static Game.Scripts.Config.AoEMode;

namespace Corvane.Tools.Document;

/// <summary>A unit as it would be in the first age. Later ages multiply its health and power.</summary>
/// <param name="Flight">The projectile's speed; 0 for melee.</param>
/// <param name="Splash">The radius of its area damage; 0 for none.</param>
internal sealed record UnitPlan(
    string Name,
    float Health,
    float Power,
    float Delay,
    float Speed,
    float Size,
    float Range,
    float Flight = 0,
    float Splash = 0,
    AoEMode Mode = Constant
);

internal sealed record AgePlan(string Name, string From, string Until, string Description, params UnitPlan[] Units);

/// <summary>Every age, and its cheap fighter, its ranged unit and its big one.</summary>
internal static class AgeTable
{
    // csharpier-ignore
    public static IReadOnlyList<AgePlan> Ages { get; } =
    [
        new("Stone Age", "10000 BC", "3300 BC", "A stick, a stone and a very strong opinion.",
            Fighter("Clubber"), Shooter("Slinger"), Brute("Boar Rider", Linear) with { Health = 82, Speed = 5.6f }),
        new("Bronze Age", "3300 BC", "500 AD", "Crows discover metal. It is shiny. There will be war.",
            Fighter("Hoplite") with { Range = 14 }, Shooter("Archer") with { Range = 32 }, Brute("Chariot", Quad) with { Speed = 6 }),
        new("Castle Age", "500 AD", "1750 AD", "Taller nests, thicker walls, heavier stones.",
            Fighter("Squire"), Shooter("Crossbow", delay: 1.3f), Siege("Catapult", Quad)),
        new("Frontier Age", "1750 AD", "1910 AD", "This fence post isn't big enough for the two of us.",
            Fighter("Prospector"), Shooter("Gunslinger", delay: 0.8f) with { Power = 5, Flight = 22 }, Brute("Steam Wagon", Distributed)),
        new("Modern Age", "1910 AD", "2100 AD", "The pecking order is now enforced by tank.",
            Fighter("Trooper"), Lobber("Grenadier", Linear), Siege("Tank", Cube) with { Flight = 20 }),
        new("Space Age", "2100 AD", "3000 AD", "One small hop for a crow.",
            Fighter("Cadet", delay: 0.8f), Shooter("Ray Gunner", delay: 0.8f) with { Health = 10, Flight = 26 }, Brute("Mech", Constant) with { Health = 82 }),

        new("Castaway Age", "Day 1", "Year 10", "One island, two flocks, not enough coconuts.",
            Fighter("Paddler"), Shooter("Coconutter"), Brute("Crab Rider", Randomized) with { Health = 70 }),
        new("Viking Age", "790 AD", "1100 AD", "They came for the berries and stayed for the shouting.",
            Fighter("Raider", delay: 1.2f), Shooter("Axe Thrower") with { Range = 28 }, Brute("Longship", Linear) with { Speed = 5.6f }),
        new("Pirate Age", "1650 AD", "1730 AD", "Every crow's nest is under new management.",
            Fighter("Deckhand", delay: 0.8f), Shooter("Musketeer", delay: 1.3f) with { Flight = 22 }, Siege("Cannon", Quad)),
        new("Polar Age", "1840 AD", "1920 AD", "Cold feet are no excuse.",
            Fighter("Ice Picker"), Lobber("Snowballer", Sqrt) with { Health = 10 }, Brute("Walrus Rider", Cube)),
        new("Diving Age", "1920 AD", "2050 AD", "Nobody told them that crows can't swim.",
            Fighter("Diver"), Shooter("Harpooner", delay: 1.3f) with { Range = 32 }, Siege("Submarine", Linear)),
        new("Abyss Age", "2050 AD", "The last tide", "Something down here has far too many arms.",
            Fighter("Reef Guard") with { Range = 14 }, Shooter("Pearl Caster"), Brute("Kraken", Quad) with { Health = 82 }),

        new("Pharaoh Age", "First dawn", "Last dynasty", "Wrapped up warm and cursed for ever.",
            Fighter("Mummy", delay: 1.2f), Shooter("Sun Priest"), Brute("Scarab", Linear) with { Health = 88 }),
        new("Olympus Age", "Golden days", "Fall of Troy", "Beware of crows bearing gifts.",
            Fighter("Hero"), Shooter("Thunderer") with { Flight = 26 }, Brute("Wooden Horse", Distributed)),
        new("Spirit Age", "First blossom", "Last petal", "Silent wings beneath the cherry trees.",
            Fighter("Ronin", delay: 0.8f), Shooter("Ninja", delay: 0.8f) with { Power = 5, Speed = 5.6f }, Brute("Lion Dog", Quad)),
        new("Fairy Age", "Once upon a time", "Ever after", "The forest has picked a side.",
            Fighter("Thorn Knight"), Lobber("Sprite", Linear) with { Power = 6.7f }, Brute("Treant", Cube) with { Speed = 4.5f }),
        new("Haunted Age", "Dusk", "Midnight", "At last, a proper murder of crows.",
            Fighter("Skeleton", delay: 0.8f), Lobber("Witch", Sqrt), Siege("Pumpkin Coach", Quad)),
        new("Dragon Age", "First spark", "Last ember", "A distant cousin drops in, and sets fire to things.",
            Fighter("Flame Guard"), Shooter("Wizard", delay: 1.3f), Siege("Dragon", Cube) with { Health = 36 }),
    ];

    // Fighters are quick and overrun those who shoot, shooters wear down the big ones, and a big one's splash breaks
    // a crowd. Ranges are short, or defenders would shoot from behind their base, unseen and out of reach.
    // Power is given as damage a second, so a slower or faster weapon changes a unit's feel more than its worth.

    private static UnitPlan Fighter(string name, float delay = 1) =>
        new(name, Health: 26, Power: 5 * delay, delay, Speed: 5.6f, Size: 4, Range: 12);

    private static UnitPlan Shooter(string name, float delay = 1.2f) =>
        new(name, Health: 13, Power: 7 * delay, delay, Speed: 5, Size: 4, Range: 30, Flight: 14);

    private static UnitPlan Lobber(string name, AoEMode mode) =>
        Shooter(name, delay: 1.3f) with
        {
            Power = 8.4f,
            Flight = 11,
            Splash = SplashOf(16, mode),
            Mode = mode,
        };

    private static UnitPlan Brute(string name, AoEMode mode) =>
        new(
            name,
            Health: 76,
            BlowOf(mode),
            Delay: 1.5f,
            Speed: 5,
            Size: 7,
            Range: 12,
            Flight: 0,
            SplashOf(16, mode),
            mode
        );

    private static UnitPlan Siege(string name, AoEMode mode) =>
        new(
            name,
            Health: 42,
            Power: 20,
            Delay: 2.4f,
            Speed: 4.6f,
            Size: 7,
            Range: 38,
            Flight: 12,
            SplashOf(14, mode),
            mode
        );

    /// <summary>A blow that is shared out among its victims is heavier than one that each takes in full.</summary>
    private static float BlowOf(AoEMode mode) =>
        mode switch
        {
            Distributed or Randomized => 20,
            Constant => 9,
            Cube => 11,
            _ => 12,
        };

    /// <summary>Neighbours in a crowd stand about 13 apart. Damage that falls off steeply needs more room to reach them.</summary>
    private static float SplashOf(float radius, AoEMode mode) => radius + (mode is Linear or Sqrt ? 2 : 0);
}
