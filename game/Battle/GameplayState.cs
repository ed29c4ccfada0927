using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>What the units, the bases and the battle screen share about the current or last battle.</summary>
internal sealed class GameplayState
{
    public const int SummonSlots = 3;

    private readonly PlayerState _leftPlayerState = new();
    private readonly PlayerState _rightPlayerState = new();
    private MatchCoinsCollectedController? _matchWallet;
    private TowerUnit? _leftTower;
    private TowerUnit? _rightTower;

    /// <summary>The player stands on the left, the enemy on the right.</summary>
    public enum PlayerSide
    {
        Left,
        Right,
    }

    public static GameplayState Instance { get; private set; } = null!;

    /// <summary>Dead units of either side, switched off until the next spawn.</summary>
    public Stack<BaseUnit> UnitsPool { get; } = new(64);
    public int[] SummonedUnitsCount { get; } = new int[SummonSlots];
    public int UnitsDestroyed { get; set; }
    public bool IsPlaying { get; set; }

    /// <summary>Outlasts its battle, so that coins still in the air are credited to it.</summary>
    public string BattleId { get; set; } = "";

    public static GameplayState CreateInstance() => Instance = new GameplayState();

    public PlayerState GetPlayerState(PlayerSide side) =>
        side == PlayerSide.Left ? _leftPlayerState : _rightPlayerState;

    public PlayerState GetOpponentState(PlayerSide side) =>
        side == PlayerSide.Left ? _rightPlayerState : _leftPlayerState;

    public void StartBattle(
        MatchCoinsCollectedController matchWallet,
        TowerUnit leftTower,
        TowerUnit rightTower,
        int initialFood
    )
    {
        _matchWallet = matchWallet;
        _leftTower = leftTower;
        _rightTower = rightTower;
        _leftPlayerState.FoodAmount = initialFood;
        BattleId = Guid.NewGuid().ToString();
    }

    public void Update(float dt)
    {
        _leftPlayerState.Update(dt);
        _rightPlayerState.Update(dt);
    }

    /// <summary>Ends the fighting but keeps the bases and the counts, which the battle's report still reads.</summary>
    public void StopMatch()
    {
        IsPlaying = false;
        ForgetUnits();
    }

    public void Clear()
    {
        if (IsPlaying)
            Log.Error("Game State cleared with playing match!");

        ForgetUnits();
        UnitsDestroyed = 0;
        _leftTower = null;
        _rightTower = null;
        Array.Clear(SummonedUnitsCount);
    }

    public bool IsLeftPlayerAlive() => GetBaseHp(PlayerSide.Left) > 0;

    /// <summary>The coins that have landed and those still flying.</summary>
    public int CoinsCollected() => (_matchWallet ?? throw NoBattle()).GetCoinsRewardedImmediate();

    public float GetBaseHp(PlayerSide side) =>
        ((side == PlayerSide.Left ? _leftTower : _rightTower) ?? throw NoBattle()).CurrentHealth;

    private static InvalidOperationException NoBattle() => new("No battle has been started.");

    private void ForgetUnits()
    {
        UnitsPool.Clear();
        _leftPlayerState.Clear();
        _rightPlayerState.Clear();
    }
}
