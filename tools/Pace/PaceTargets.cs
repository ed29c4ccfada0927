/*
 * Judges how a timeline went by comparing figures drawn from its battle reports with fixed bounds.
 * Measure yields the figures one by one: a few for any timeline, then further ones for the first
 * alone. It leaves the verdict to each figure's IsMet, which PaceCommand counts.
 */
using Game.Scripts.Metagame;

namespace Corvane.Tools.Pace;

/// <summary>A figure of a timeline, and the bounds that the game's pace sets for it.</summary>
internal sealed record PaceFigure(string Name, double Value, double Least, double Most)
{
    /// <summary>
    /// Both bounds are included, so a figure wanted from 0 to 0 must be exactly zero.
    /// </summary>
    public bool IsMet => Value >= Least && Value <= Most;

    public override string ToString() => $"{Name}: {Value:0.#} (wanted {Least} to {Most})";
}

internal static class PaceTargets
{
    /// <summary>A timeline that takes more battles than this counts as impassable.</summary>
    public const int MostBattles = 200;

    /// <summary>Measures the battles of one timeline. The first is held to more than the later ones.</summary>
    public static IEnumerable<PaceFigure> Measure(IReadOnlyList<BattleReport> battles)
    {
        // The list must not be empty, as its first battle tells which timeline this is.
        var isFirst = battles[0].Timeline == 1;
        var fights = battles.Where(battle => battle.IsRealFight).ToList();
        yield return new("battles", battles.Count, isFirst ? 40 : 0, isFirst ? 120 : MostBattles);
        // Min and Max throw on an empty sequence, so at least one battle has to be a real fight.
        yield return new("shortest fight, s", fights.Min(fight => fight.Seconds), 20, 120);
        yield return new("longest fight, s", fights.Max(fight => fight.Seconds), 20, 120);
        yield return new("battles in a row without progress", LongestDrought(battles), 0, 8);
        yield return new(
            "later ages beaten",
            fights.Count(fight => fight.IsFirstWin && fight.Battle > fight.Age),
            0,
            0
        );
        if (!isFirst)
            yield break;

        // A first battle without a summon counts as infinitely late and so misses the target.
        yield return new("first unit, s", battles[0].FirstSummon ?? double.PositiveInfinity, 0, 8);
        // Deeds are stored with the battle they follow, so 1 means a purchase straight after the
        // first battle. If there was none, the figure is the number of battles plus one.
        yield return new("battles before the first purchase", BattlesUntil(Deed.Unit, Deed.Food, Deed.Health), 1, 1);
        yield return new("battles before the first evolution", BattlesUntil(Deed.Evolve), 4, 10);
        // An age counts as beaten when the battle of its own number is won for the first time
        // while it is owned.
        yield return new(
            "ages left unbeaten",
            MetagamePlayer.AgesPerTimeline - fights.Count(fight => fight.IsFirstWin && fight.Battle == fight.Age),
            0,
            0
        );
        yield return new("earlier ages lost to", battles.Count(battle => !battle.IsRealFight && !battle.IsWon), 0, 0);

        int BattlesUntil(params Deed[] deeds) =>
            1 + battles.TakeWhile(battle => !battle.Deeds.Any(deeds.Contains)).Count();
    }

    private static int LongestDrought(IEnumerable<BattleReport> battles)
    {
        // Progress, none, none, progress, none gives runs of 0, 1, 2, 0, 1 and so a longest of 2.
        var (longest, run) = (0, 0);
        foreach (var battle in battles)
        {
            run = battle.IsProgress ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
