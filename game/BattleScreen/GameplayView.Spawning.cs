using System.Globalization;
using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;

namespace Game.Scripts.BattleScreen;

// The player's summons and the enemy's script, whose rules read "delay:1.5" or "unit2:3" (three of the second unit).
internal sealed partial class GameplayView
{
    private const string DelayPrefix = "delay:";
    private const int SpawnPrefixLength = 4;
    private const float MostElbowRoom = 2.5f;

    private IReadOnlyList<UnitVisual> _playerVisuals = [];
    private IReadOnlyList<UnitVisual> _enemyVisuals = [];
    private IReadOnlyList<string> _unitSpawnRules = [];
    private float _elbowRoom;
    private int _spawnIndex;
    private float _delayToNextSpawn;

    public void SummonUnit(int index, int cost)
    {
        var player = State.GetPlayerState(PlayerSide.Left);
        if (!State.IsPlaying || player.FoodAmount < cost)
            return;

        State.SummonedUnitsCount[index]++;
        DeviceHaptic.PlayHaptic(HapticPattern.LightImpact);
        player.FoodAmount -= cost;
        OnSpawnUnit?.Invoke(index);
        SpawnLeftUnit(index, cost);
    }

    public BaseUnit SpawnLeftUnit(int modelIndex, int foodCost)
    {
        var stats = StatsOf(_ageService.GetOwnedAgeConfig(), modelIndex, _timelineService.GetOwnedTimelineConfig());
        stats.ApplyBuff(_cardsStatsService.GetTotalOwnedBoost());
        stats.FoodCost = foodCost;
        return SpawnUnit(modelIndex, LeftSpawnPoint, RightSpawnPoint, PlayerSide.Left, stats);
    }

    public BaseUnit SpawnRightUnit(int modelIndex)
    {
        var stats = StatsOf(_ageService.GetEnemyAgeConfig(), modelIndex, _timelineService.GetBattleAgeTimelineConfig());
        return SpawnUnit(modelIndex, RightSpawnPoint, LeftSpawnPoint, PlayerSide.Right, stats);
    }

    /// <param name="stats">Becomes the unit's own record, with the running boosts of its side applied.</param>
    public BaseUnit SpawnUnit(
        int modelIndex,
        TowerUnit spawnPoint,
        IGameUnit defaultTarget,
        PlayerSide side,
        UnitStats stats
    )
    {
        var army = State.GetPlayerState(side);
        var visual = (side == PlayerSide.Left ? _playerVisuals : _enemyVisuals)[modelIndex];
        foreach (var boost in army.Boosts)
            boost.ApplyBoost(stats);

        if (!State.UnitsPool.TryPop(out var unit))
        {
            unit = UnitTemplate();
            unit.Node.Active = false;
            unit.ElbowRoom = _elbowRoom;
            // Only enemies are reported, but the object may serve either side in its later lives.
            unit.OnUnitKilled += OnEnemyUnitKilled;
            GameplayArea.Add(unit.Node);
        }

        var origin = spawnPoint.GetPosition();
        var behind = origin.X >= 0 ? spawnPoint.SafeSpawnDist : -spawnPoint.SafeSpawnDist;
        var depth = spawnPoint.SpawnZDist + Host.Random.Between(-spawnPoint.SpawnVariance, spawnPoint.SpawnVariance);
        unit.Node.Position = origin + new Vector3(behind, 0, depth);
        unit.Setup(side, defaultTarget, stats, visual, WalletCoin, DeathParticles);
        unit.Node.Active = true;
        army.PlayerUnits.Add(unit);
        return unit;
    }

    private static UnitStats StatsOf(AgeUnitStatsModel age, int slot, TimelineStats timeline) =>
        age.GetUnitStats(slot, timeline)
        ?? throw new ArgumentOutOfRangeException(nameof(slot), slot, "An age has three units.");

    private void MusterArmies(TimelineStats owned, TimelineStats battle)
    {
        _playerVisuals = UnitDatabase.Instance.GetUnitsForAge(owned.AgeName);
        _enemyVisuals = UnitDatabase.Instance.GetUnitsForAge(battle.AgeName);

        // A unit is drawn far wider than its radius, so a crowd reads best with all the room it can be given. Two
        // units' room together must stay short of the shortest reach, or that one could never land a blow.
        AgeUnitStatsModel[] ages = [_ageService.GetOwnedAgeConfig(), _ageService.GetEnemyAgeConfig()];
        var shortestReach = ages.Min(age => Math.Min(age.Unit1Range, Math.Min(age.Unit2Range, age.Unit3Range)));
        _elbowRoom = Math.Min(shortestReach * 0.45f, MostElbowRoom);
    }

    private void AdvanceSpawnScript()
    {
        // A paused battle spawns nothing, though the next rule may be due.
        if (_spawnIndex >= _unitSpawnRules.Count || Time.Scale == 0)
            return;

        _delayToNextSpawn -= Time.Delta;
        if (_delayToNextSpawn <= 0 && _unitSpawnRules[_spawnIndex++] is { Length: > 0 } rule)
            ApplySpawnRule(rule);
    }

    private void ApplySpawnRule(string rule)
    {
        if (rule.StartsWith(DelayPrefix, StringComparison.Ordinal))
        {
            // Added to the time already overdue, so that the waits of a script sum exactly.
            _delayToNextSpawn += float.Parse(rule.Split(':')[1], NumberStyles.Float, CultureInfo.InvariantCulture);
            return;
        }

        if (rule.Length < SpawnPrefixLength || rule[SpawnPrefixLength..].Split(':') is not [var slot, var count, ..])
            throw new FormatException($"The spawn rule \"{rule}\" names no unit and count.");

        var modelIndex = int.Parse(slot, CultureInfo.InvariantCulture) - 1;
        for (var left = int.Parse(count, CultureInfo.InvariantCulture); left > 0; left--)
            SpawnRightUnit(modelIndex);
    }

    private void OnEnemyUnitKilled(BaseUnit unit)
    {
        if (unit.Side == PlayerSide.Right)
            OnEnemyKilled?.Invoke();
    }
}
