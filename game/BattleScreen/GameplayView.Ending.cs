using Corvane.Engine;
using Game.Scripts.Analytics;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.BattleScreen;

// The three ways out of a battle. Each writes the coins first, then the age's progress, then the battle count,
// so that whatever the count unlocks finds the coins there.
internal sealed partial class GameplayView
{
    /// <summary>Leaves with the coins won so far. The battle is not counted.</summary>
    public void ExitMatch() => EndMatch(pity: false).Forget();

    private async Task LoseMatch()
    {
        DeviceHaptic.PlayHaptic(HapticPattern.LightImpact);
        if (await EndMatch(pity: true))
            Player.TotalBattleCount++;
    }

    private async Task WinMatch()
    {
        DeviceHaptic.PlayHaptic(HapticPattern.MediumImpact);
        if (!await EndMatch(pity: false))
            return;

        if (Player.BattleAgeSelected == Player.BattleAgeWon)
        {
            Player.BattleAgeWon++;
            Player.BattleAgeSelected++;
        }
        Player.TotalBattleCount++;
    }

    /// <returns>True once the coins are credited; false when another ending came first.</returns>
    private async Task<bool> EndMatch(bool pity)
    {
        if (!State.IsPlaying)
            return false;

        StopMatch();
        RewardsPopup.Announce(
            pity ? BattleOutcome.Defeat
            : RightSpawnPoint.IsAlive ? BattleOutcome.Retreat
            : BattleOutcome.Victory
        );
        AudioPlayer.PlayMusicLoop(Clips.MainMenu, MusicVolume);
        AudioPlayer.PlaySfxOnce(Clips.MatchEnd);
        GameAnalytics.Instance.BattleEnded();

        var coins = await WalletCoin.GetCoinsRewardedAsync();
        var doubled = await RewardsPopup.ShowRewards(coins, pity);
        if (pity || coins > 0)
            Wireframe.Instance.PlaySoftCurrencyRewardAnimation();

        Clear();
        UpdateBaseHealth();
        CloseGameplay?.Invoke();
        WalletCoin.EndMatch(doubled, pity);
        return true;
    }

    private void StopMatch()
    {
        Time.Scale = 1;
        // The survivors take wing rather than blink out.
        foreach (var unit in GameplayArea.FindAll<BaseUnit>().Where(unit => unit.IsAlive))
            DeathParticles.Play(unit.GetPosition());
        GameplayArea.DestroyChildren();
        State.StopMatch();
        HideBattleOnlyControls();
    }
}
