using System.Numerics;
using Game.Scripts.Config;

namespace Corvane.Tools.Pace;

/// <summary>One battle as the bot fought it, and what it did before the next.</summary>
internal sealed record BattleReport(int Timeline, int Age, int Battle, float FoodPerSecond, int UnitsOwned)
{
    public bool IsWon { get; init; }
    public bool IsFirstWin { get; init; }
    public double Seconds { get; init; }

    /// <summary>The second of the player's first summon; none when there was none.</summary>
    public double? FirstSummon { get; init; }

    /// <summary>The most units of both sides on the road at once.</summary>
    public int Crowd { get; init; }
    public BigInteger Coins { get; init; }
    public CardBuffStats Cards { get; init; }
    public IReadOnlyList<Deed> Deeds { get; init; } = [];

    /// <summary>Against the player's own age or a later one.</summary>
    public bool IsRealFight => Battle >= Age;

    /// <summary>Cards do not count: gems come with the days, however the battles go.</summary>
    public bool IsProgress => IsFirstWin || Deeds.Any(deed => deed != Deed.Card);
}

internal enum Deed
{
    Unit,
    Food,
    Health,
    Card,
    Evolve,
    Travel,
}
