/*
 * Steps through the rows of the age table and the unit slots within each, with a pair of indices
 * as the cursor. NextUnit and PrevUnit move the cursor, then UpdateUnit loads that unit's stats
 * and visual into the one debug unit, and UpdateView writes the labels from the same stats, so
 * UpdateUnit has to run first. Enabling the component creates the unit and disabling it destroys
 * it, while the cursor is kept in between.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Text;

namespace Game.Scripts.Debugging;

/// <summary>The unit inspector: it pages through the document's units, one standing on the road at a time.</summary>
internal sealed class DebugUnitMode : Component
{
    private const int Slots = UnitDatabase.UNITS_PER_AGE;

    private DebugBaseUnit _unit = null!;
    private UnitVisual _debugVisual = null!;
    private UnitStats _debugStats = null!;
    private int _modelIndex;
    private int _ageIndex;

    public required Node NextUnitButton { get; init; }
    public required Node PrevUnitButton { get; init; }
    public required Label UnitNameLabel { get; init; }
    public required Label UnitSize { get; init; }
    public required Label UnitRange { get; init; }
    public required Label UnitAttackRadius { get; init; }
    public required Label UnitAoEMode { get; init; }
    public required Label UnitHealth { get; init; }
    public required Label UnitMoveSpeed { get; init; }
    public required Label UnitProjSpeed { get; init; }
    public required Label UnitFirstAttackDelay { get; init; }
    public required Label UnitAttackPower { get; init; }
    public required Func<DebugBaseUnit> Template { get; init; }
    public required TowerUnit PlayerTower { get; init; }
    public required TowerUnit EnemyTower { get; init; }
    public required Node GameplayArea { get; init; }

    private static IReadOnlyList<AgeUnitStatsModel> Rows => ConfigService.MetagameConfigData.AgeUnitStats;

    private AgeUnitStatsModel Row => Rows[_ageIndex];
    private bool IsAtLast => _ageIndex >= Rows.Count - 1 && _modelIndex >= Slots - 1;
    private bool IsAtFirst => _ageIndex == 0 && _modelIndex == 0;

    public void NextUnit()
    {
        if (IsAtLast)
            return;
        // Past the last slot the cursor moves to slot 0 of the next age. The check above
        // guarantees that there is such an age, so Row stays in range.
        if (++_modelIndex == Slots)
            (_modelIndex, _ageIndex) = (0, _ageIndex + 1);
        UpdateUnit();
        UpdateView();
    }

    public void PrevUnit()
    {
        if (IsAtFirst)
            return;
        // The same carry backwards: from slot 0 of age 1 the cursor lands on the last slot of age
        // 0.
        if (--_modelIndex < 0)
            (_modelIndex, _ageIndex) = (Slots - 1, _ageIndex - 1);
        UpdateUnit();
        UpdateView();
    }

    public void UpdateUnit()
    {
        // One index picks the stats here and the visual below, so both sources must list an age's
        // units in the same order.
        _debugStats = Row.GetUnitStats(_modelIndex, TimelineStatsModelHelper.FromModel(new()))!;
        // Speed and power are cleared before Setup, so that the unit is never set up with values
        // that let it walk off or deal damage.
        _debugStats.MoveSpeed = 0;
        _debugStats.AttackPower = 0;
        _debugVisual = UnitDatabase.Instance.GetUnitsForAge(Row.AgeName)[_modelIndex];
        _unit.Setup(PlayerSide.Left, EnemyTower, _debugStats, _debugVisual, walletCoin: null);
    }

    public void UpdateView()
    {
        // The bounds follow the table, however many ages it has.
        NextUnitButton.Active = !IsAtLast;
        PrevUnitButton.Active = !IsAtFirst;

        var stats = _debugStats;
        UnitNameLabel.Text = $"{Row.AgeName}:{stats.Name}";
        UnitSize.Text = $"Size: {stats.Radius}";
        UnitRange.Text = $"Range: {stats.AttackDistance}";
        UnitAttackRadius.Text = $"AoE: {stats.AttackRadius}";
        UnitAoEMode.Text = $"Mode: {stats.AoEMode}";
        UnitHealth.Text = $"Health: {stats.Health}";
        UnitMoveSpeed.Text = $"Speed: {stats.MoveSpeed}";
        UnitProjSpeed.Text = $"P. Speed: {stats.ProjectileSpeed}";
        UnitFirstAttackDelay.Text = $"Delays: {stats.FirstAttackDelay} + [{stats.AttackDelays.ToPrettyString()}]";
        UnitAttackPower.Text = $"Power: {stats.AttackPower}";
    }

    protected override void OnEnable()
    {
        _unit = Template();
        // The unit is placed before UpdateUnit runs, because DebugBaseUnit.Setup positions its
        // markers from where the node is at that moment.
        GameplayArea.Add(_unit.Node).Position = PlayerTower.GetPosition() + new Vector3(20, 0, 0);
        UpdateUnit();
        UpdateView();
    }

    protected override void OnDisable() => GameplayArea.DestroyChildren();
}
