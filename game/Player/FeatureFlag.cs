/*
 * Opens features by the number of battles fought. Nothing is stored per feature: IsUnlocked
 * compares the player's total with the threshold from BattlesNeeded each time.
 */
namespace Game.Scripts.Metagame;

internal enum FeatureFlag
{
    Locked = 0,
    Open = 1,
    Events = 101,
    Upgrades = 102,
    Cards = 103,
    Shop = 104,
    CardSummoning = 200,
    Skills = 201,
    Runes = 202,
    Heroes = 203,
    DailyQuests = 900,
    HardCurrencies = 901,
    FoodRewardedAd = 902,
    SpeedupRewardedAd = 903,
    PauseButton = 904,
}

internal static class FeatureFlagExtensions
{
    /// <summary>
    /// A missing threshold makes the comparison false, so Events or Heroes stay shut at any count.
    /// After 2 battles FoodRewardedAd is open, while Shop, at 3, is not. Open is answered without
    /// touching the player.
    /// </summary>
    public static bool IsUnlocked(this FeatureFlag feature) =>
        feature == FeatureFlag.Open || MetagamePlayer.Instance.TotalBattleCount >= feature.BattlesNeeded();

    /// <summary>How many battles, won or lost, open a feature; none for one that never opens.</summary>
    public static int? BattlesNeeded(this FeatureFlag feature) =>
        feature switch
        {
            FeatureFlag.Open => 0,
            FeatureFlag.Upgrades => 1,
            FeatureFlag.FoodRewardedAd => 2,
            FeatureFlag.Shop or FeatureFlag.SpeedupRewardedAd or FeatureFlag.PauseButton => 3,
            FeatureFlag.CardSummoning or FeatureFlag.Cards or FeatureFlag.DailyQuests or FeatureFlag.HardCurrencies =>
                3,
            _ => null,
        };
}
