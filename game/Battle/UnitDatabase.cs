/*
 * Holds the unit templates and hands them out by age name. The parameterless constructor builds
 * one template for each age and slot through Template, and Instance gives access from OnCreate
 * until this database is destroyed.
 */
using Corvane.Engine;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;

namespace Game.Scripts.Gameplay;

/// <summary>The templates of the units' looks.</summary>
internal sealed class UnitDatabase(IReadOnlyList<UnitVisual> units) : Component
{
    public const int MAX_TIMELINES = 7;
    public const int UNITS_PER_AGE = 3;
    /// <summary>
    /// Six ages of UNITS_PER_AGE units; the three numbers have to change together.
    /// </summary>
    public const int UNITS_PER_TIMELINE = 18;

    /// <summary>With every unit of every age.</summary>
    public UnitDatabase()
        : this([.. Ages.All.SelectMany(age => Enumerable.Range(0, UNITS_PER_AGE).Select(slot => Template(age, slot)))])
    { }

    public static UnitDatabase Instance { get; private set; } = null!;

    public IReadOnlyList<UnitVisual> Units => units;

    public static UnitVisual Template(AgeEntry age, int slot) =>
        new Node($"{age.Id}-{slot}").Attach(new UnitVisual(age.Name, slot, UnitDoll.Of(age, slot)));

    public IReadOnlyList<UnitVisual> GetUnitsForAge(string ageName)
    {
        // Sorting by Index makes the position in the result equal the summon slot. Any count but
        // three throws, so callers can index slots 0 to 2 without checking.
        var found = units.Where(unit => unit.AgeName == ageName).OrderBy(unit => unit.Index).ToList();
        if (found.Count == UNITS_PER_AGE)
            return found;

        var names = string.Join(", ", found.Select(unit => unit.Node.Name));
        throw new InvalidOperationException(
            $"Units from {ageName} doesn't contain 3 units, found {found.Count} instead. Names: {names}"
        );
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }
}
