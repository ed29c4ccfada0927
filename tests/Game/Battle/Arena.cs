using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Tests.Game.Battle;

/// <summary>Stages scenes in a running battle: an empty road, and units with chosen stats at chosen places.</summary>
internal static class Arena
{
    public static HeadlessGame Open(GameOptions? options = null, string script = "")
    {
        options ??= new GameOptions();
        var game = HeadlessGame.Start(options: options with { Document = options.Document!.WithScript(script) });
        game.Tap("battle");
        return game;
    }

    /// <summary>A unit that stands still and does no harm until it is told otherwise.</summary>
    public static UnitStats Dummy(float health = 100) =>
        new()
        {
            Health = health,
            Radius = 1,
            FirstAttackDelay = 1,
            AttackDelays = [1],
        };

    public static BaseUnit Put(
        this HeadlessGame game,
        PlayerSide side,
        float x,
        float z = 0,
        Action<UnitStats>? change = null
    )
    {
        var stats = Dummy();
        change?.Invoke(stats);
        var (own, other) = (game.View.LeftSpawnPoint, game.View.RightSpawnPoint);
        if (side == PlayerSide.Right)
            (own, other) = (other, own);

        var unit = game.View.SpawnUnit(stats.IsRanged ? 1 : 0, own, other, side, stats);
        unit.Node.Position = new Vector3(x, 0, z);
        return unit;
    }

    public static List<BaseUnit> Army(this HeadlessGame game, PlayerSide side) =>
        game.Battle.GetPlayerState(side).PlayerUnits;

    /// <summary>Runs exactly one physics step a frame.</summary>
    public static void Steps(this HeadlessGame game, int count)
    {
        for (var i = 0; i < count; i++)
            game.Step(0.02);
    }

    public static void Destroy(this TowerUnit tower) => tower.ApplyDamage(float.MaxValue);
}
