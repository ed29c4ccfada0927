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
    private UnitStats _debugStats = null!;

    /// <summary>Counts through the slots of the first age, then those of the next.</summary>
    private int _position;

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
    private static int LastPosition => Rows.Count * Slots - 1;

    private AgeUnitStatsModel Row => Rows[_position / Slots];
    private int ModelIndex => _position % Slots;

    public void NextUnit() => Show(_position + 1);

    public void PrevUnit() => Show(_position - 1);

    public void UpdateUnit()
    {
        _debugStats = Row.GetUnitStats(ModelIndex, TimelineStatsModelHelper.FromModel(new()))!;
        _debugStats.MoveSpeed = 0;
        _debugStats.AttackPower = 0;
        var visual = UnitDatabase.Instance.GetUnitsForAge(Row.AgeName)[ModelIndex];
        _unit.Setup(PlayerSide.Left, EnemyTower, _debugStats, visual, walletCoin: null);
    }

    public void UpdateView()
    {
        NextUnitButton.Active = _position < LastPosition;
        PrevUnitButton.Active = _position > 0;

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
        GameplayArea.Add(_unit.Node).Position = PlayerTower.GetPosition() + new Vector3(20, 0, 0);
        Show(_position);
    }

    protected override void OnDisable() => GameplayArea.DestroyChildren();

    private void Show(int position)
    {
        _position = Math.Clamp(position, 0, LastPosition);
        UpdateUnit();
        UpdateView();
    }
}
