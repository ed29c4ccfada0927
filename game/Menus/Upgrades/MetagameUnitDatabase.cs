/*
 * Makes a template for every age and slot when it is constructed and offers them through Instance,
 * which is set only in OnCreate.
 */
using Corvane.Engine;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Metagame;

/// <summary>The templates of the units' menu pictures, one for each age and slot.</summary>
internal sealed class MetagameUnitDatabase : Component
{
    public static MetagameUnitDatabase Instance { get; private set; } = null!;

    public IReadOnlyList<MetagameBaseUnitView> Units { get; } =
    [
        .. from age in Ages.All
        from slot in Enumerable.Range(0, UnitDatabase.UNITS_PER_AGE)
        select MetagameBaseUnitView.Template(age, slot),
    ];

    /// <summary>
    /// Searches the list in order and throws if nothing matches; the index counts from 0.
    /// </summary>
    public MetagameBaseUnitView GetUnitByAgeNameAndIndex(string ageName, int index) =>
        Units.First(unit => unit.AgeName == ageName && unit.Index == index);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer database may have taken over Instance already, and must keep it.
        if (Instance == this)
            Instance = null!;
    }
}
