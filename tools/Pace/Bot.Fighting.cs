/*
 * Plays one battle through the game's own controls and measures it. Fight notes the player's
 * state, taps the start button, then steps the game frame by frame while a Captain chooses what to
 * summon. Once the battle ends it collects the reward, and the differences from the noted state
 * give the coins earned and whether the win was a first one.
 */
using Game.Scripts.BattleScreen;
using Game.Scripts.Service;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Tools.Pace;

// One battle, from the start button to the rewards.
internal sealed partial class Bot
{
    /// <summary>A person's pace: it looks at its food, and taps, four times a second at most.</summary>
    private const int FramesPerLook = 15;

    /// <summary>
    /// Counted on the game's clock. Past it Fight throws, and no report comes of the battle.
    /// </summary>
    private const double StalemateSeconds = 600;

    private BattleReport Fight()
    {
        var (own, enemy) = (game.Battle.GetPlayerState(PlayerSide.Left), game.Battle.GetPlayerState(PlayerSide.Right));
        var captain = new Captain(Era, [true, Player.SecondUnitUnlocked, Player.ThirdUnitUnlocked], own, enemy);
        var (coins, nextToWin, fought) = (Player.SoftCurrencies, Player.BattleAgeWon, Player.TotalBattleCount);
        var report = new BattleReport(
            Player.Timeline,
            Player.OwnedAge,
            Player.BattleAgeSelected,
            FoodProgress.CurrentRate(),
            captain.UnitsOwned
        )
        {
            Cards = new CardBoostService().GetTotalOwnedBoost(),
        };

        Tap("battle");
        var start = game.Clock.GetUtcNow();
        var (firstSummon, crowd) = (default(double?), 0);
        for (var frame = 1; game.Battle.IsPlaying; frame++)
        {
            if (Seconds() > StalemateSeconds)
                throw new TimeoutException($"A stalemate: {report}");
            // Looks fall on frames 15, 30, 45 and so on. NextSummon moves the captain's rotation
            // on when it returns a slot from it, so a returned slot has to be tapped.
            if (frame % FramesPerLook == 0 && captain.NextSummon(Seconds()) is { } slot)
            {
                // Slots count from 0 and the controls from 1: slot 0 is summon-1.
                game.Tap($"summon-{slot + 1}");
                firstSummon ??= Seconds();
            }
            crowd = Math.Max(crowd, own.PlayerUnits.Count + enemy.PlayerUnits.Count);
            game.Step();
        }

        // Taken before the reward is collected, because Seconds() follows the running clock and
        // would count that wait too.
        report = report with
        {
            IsWon = game.Battle.IsLeftPlayerAlive(),
            Seconds = Seconds(),
            FirstSummon = firstSummon,
            Crowd = crowd,
        };
        Tap("collect");
        // Coins and battles won are compared only after the battle has been counted.
        game.RunUntil(() => Player.TotalBattleCount > fought);
        return report with { IsFirstWin = Player.BattleAgeWon > nextToWin, Coins = Player.SoftCurrencies - coins };

        double Seconds() => (game.Clock.GetUtcNow() - start).TotalSeconds;
    }
}
