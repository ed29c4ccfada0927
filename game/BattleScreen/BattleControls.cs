/*
 * Bundles the battle screen's controls and its music and sound clips into two init-only values;
 * each control is required, so leaving one out does not compile.
 */
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Ui;

namespace Game.Scripts.BattleScreen;

/// <summary>The controls that the battle screen sets up, shows and hides.</summary>
internal sealed record BattleControls
{
    public required IReadOnlyList<SummonButton> SummonButtons { get; init; }
    /// <summary>
    /// Produces the food as well as showing it, and rereads the production rate whenever it is
    /// enabled.
    /// </summary>
    public required FoodProgress FoodProgress { get; init; }
    public required GameSpeedup SpeedupButton { get; init; }
    public required Node PauseButton { get; init; }
    public required Node DebugButton { get; init; }

    public required Button RewardedFoodAdsButton { get; init; }
    public required Label RewardedFoodAmount { get; init; }
    public required Label RewardedFoodCooldown { get; init; }

    /// <summary>Shown when the day's offers are used up.</summary>
    public required Node RewardedFoodBlocked { get; init; }

    public required Func<SkillButton> SkillButtonTemplate { get; init; }
    public required Node SkillsHolder { get; init; }
}

/// <summary>
/// All four share one type, so swapped arguments would compile unnoticed.
/// </summary>
internal sealed record BattleClips(AudioClip Gameplay, AudioClip MainMenu, AudioClip MatchStart, AudioClip MatchEnd);
