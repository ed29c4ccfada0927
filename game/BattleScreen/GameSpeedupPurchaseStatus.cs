/*
 * Holds two allowances, seconds and battles, which IncrementAvailability fills from the config and
 * Tick and EndBattle use up separately; either one alone keeps the speed-up available.
 */
using Corvane.Engine;
using Game.Scripts.Config;

namespace Game.Scripts.BattleScreen;

/// <summary>For how long a speed-up that an ad paid for can be switched on again without another.</summary>
internal sealed class GameSpeedupPurchaseStatus
{
    private float _secondsAvailable;
    private int _battlesAvailable;

    public void IncrementAvailability()
    {
        // Replaces what was left instead of adding to it.
        var config = ConfigService.MetagameConfigData.GlobalConfig.SpeedUpConfig;
        (_secondsAvailable, _battlesAvailable) = (config.AvailableSeconds, config.AvailableBattles);
        // With both at zero the ad would have bought nothing, so it buys one battle.
        if (_secondsAvailable == 0 && _battlesAvailable == 0)
        {
            Log.Warning("Using BattleAvailable + 1 as fallback for SpeedupConfig.");
            _battlesAvailable = 1;
        }
    }

    public bool IsAvailable() => _secondsAvailable > 0 || _battlesAvailable > 0;

    public void Tick()
    {
        if (_secondsAvailable > 0)
            _secondsAvailable -= Host.Current.Time.UnscaledDelta;
    }

    public void EndBattle()
    {
        if (_battlesAvailable > 0)
            _battlesAvailable--;
    }
}
