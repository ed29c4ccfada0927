namespace Game.Scripts.Art;

/// <param name="Id">The name of its art's folder.</param>
/// <param name="Name">Its <c>AgeName</c> in the configuration document.</param>
/// <param name="Set">The first timeline it appears in, 1 to 3.</param>
internal sealed record AgeEntry(string Id, string Name, int Set, int Age);

/// <summary>The ages that have art: history, the sea and myth. Later timelines go through the three sets again.</summary>
internal static class Ages
{
    public const int Sets = 3;

    public static IReadOnlyList<AgeEntry> All { get; } =
    [
        new("stone", "Stone Age", Set: 1, Age: 1),
        new("bronze", "Bronze Age", Set: 1, Age: 2),
        new("castle", "Castle Age", Set: 1, Age: 3),
        new("frontier", "Frontier Age", Set: 1, Age: 4),
        new("modern", "Modern Age", Set: 1, Age: 5),
        new("space", "Space Age", Set: 1, Age: 6),
        new("castaway", "Castaway Age", Set: 2, Age: 1),
        new("viking", "Viking Age", Set: 2, Age: 2),
        new("pirate", "Pirate Age", Set: 2, Age: 3),
        new("polar", "Polar Age", Set: 2, Age: 4),
        new("diving", "Diving Age", Set: 2, Age: 5),
        new("abyss", "Abyss Age", Set: 2, Age: 6),
        new("pharaoh", "Pharaoh Age", Set: 3, Age: 1),
        new("olympus", "Olympus Age", Set: 3, Age: 2),
        new("spirit", "Spirit Age", Set: 3, Age: 3),
        new("fairy", "Fairy Age", Set: 3, Age: 4),
        new("haunted", "Haunted Age", Set: 3, Age: 5),
        new("dragon", "Dragon Age", Set: 3, Age: 6),
    ];

    public static AgeEntry Named(string name) => All.First(entry => entry.Name == name);

    public static AgeEntry At(int timeline, int age) =>
        All.First(entry => entry.Set == (timeline - 1) % Sets + 1 && entry.Age == age);
}
