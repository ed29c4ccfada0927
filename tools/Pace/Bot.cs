using System.Numerics;
using Corvane.Headless;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Corvane.Tools.Pace;

/// <summary>
/// A sensible player who watches no ads. It reads what a player can see from the game's state, and changes
/// nothing except by tapping the game's controls.
/// </summary>
internal sealed partial class Bot(HeadlessGame game)
{
    /// <summary>About twenty minutes of play.</summary>
    public const int UsualBattlesPerDay = 20;

    /// <summary>What each battle paid when it was last fought in this age.</summary>
    private readonly Dictionary<int, BigInteger> _takings = [];

    /// <summary>After this many the clock moves on a day, which brings new quests and so gems.</summary>
    public int BattlesPerDay { get; init; } = UsualBattlesPerDay;

    /// <summary>Whether it collects quests and spends gems.</summary>
    public bool UsesCards { get; init; } = true;

    private MetagamePlayer Player => game.Player;

    private static TimelineStats Era => new TimelineService().GetOwnedTimelineConfig();

    /// <summary>Plays on until it has won every battle of a timeline, for ever if it cannot.</summary>
    public IEnumerable<BattleReport> PlayThrough(int timeline)
    {
        while (Player.Timeline <= timeline && !Player.HasWonEveryBattle)
        {
            Choose(NextBattle());
            var report = Fight();
            _takings[report.Battle] = report.Coins;
            yield return report with
            {
                Deeds = [.. TendCards(), .. Spend(report)],
            };

            if (Player.TotalBattleCount % BattlesPerDay == 0)
                game.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    /// <summary>The next one to win, unless that is of a later age and has paid less than the one before it.</summary>
    private int NextBattle()
    {
        var next = Player.BattleAgeWon;
        var isOutOfReach =
            next > Player.OwnedAge
            && _takings.TryGetValue(next, out var paid)
            && paid < _takings.GetValueOrDefault(next - 1);
        return isOutOfReach ? next - 1 : next;
    }

    private void Choose(int battle)
    {
        if (!game.Shows("battle-page"))
            Tap("tab-battle");
        while (Player.BattleAgeSelected != battle)
            Tap(Player.BattleAgeSelected < battle ? "next-battle" : "previous-battle");
    }

    /// <summary>Waits for whatever covers a control to pass, then taps it.</summary>
    private void Tap(string id)
    {
        game.RunUntil(() => game.CanTap(id), withinSeconds: 30, what: id);
        game.Tap(id);
    }
}
