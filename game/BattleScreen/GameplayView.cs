/*
 * Runs a battle from StartMatch to one of its endings, with GameplayState.IsPlaying as the gate
 * between them. StartMatch clears the last battle, loads the food, spawn rules, visuals and
 * buttons, and only then opens the gate. While it is open, OnFrame advances the clock, the food
 * offer and the enemy's script. A tower's death leads through LoseMatch or WinMatch to EndMatch,
 * which stops play, waits for the rewards popup, calls Clear and raises CloseGameplay.
 */
using Corvane.Engine;
using Game.Scripts.Analytics;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Game.Scripts.BattleScreen;

/// <summary>The battle screen's controller. It lives as long as the scene and runs one battle after another.</summary>
internal sealed partial class GameplayView : Component
{
    private const float MusicVolume = 0.2f;

    /// <summary>A battle starts this much food short of the first unit.</summary>
    private const int FoodToFirstUnit = 6;

    private readonly TimelineService _timelineService = new();
    private readonly AgeUnitService _ageService = new();
    private readonly CardBoostService _cardsStatsService = new();

    /// <summary>
    /// Counts unscaled time, so a speed-up does not inflate the figure that is reported with a food
    /// ad.
    /// </summary>
    private float _scaleIndependentSecondsInBattle;

    /// <summary>The player summoned the unit of this slot.</summary>
    public event Action<int>? OnSpawnUnit;
    /// <summary>
    /// Raised for units of the right side only; OnEnemyUnitKilled filters out the player's losses.
    /// </summary>
    public event Action? OnEnemyKilled;

    /// <summary>A battle is about to start: time to show the battle screen.</summary>
    public event Action? OpenGameplay;

    /// <summary>The battle is over and its rewards are answered: time to leave the battle screen.</summary>
    public event Action? CloseGameplay;

    /// <summary>
    /// Called only when the pool has no unit to reuse.
    /// </summary>
    public required Func<BaseUnit> UnitTemplate { get; init; }

    /// <summary>The parent of every unit object, living or pooled.</summary>
    public required Node GameplayArea { get; init; }
    public required TowerUnit LeftSpawnPoint { get; init; }
    public required TowerUnit RightSpawnPoint { get; init; }
    public required ParticlePool DeathParticles { get; init; }
    public required MatchCoinsCollectedController WalletCoin { get; init; }
    public required BattleControls Controls { get; init; }
    public required BattleRewardsPopup RewardsPopup { get; init; }
    public required BattleClips Clips { get; init; }

    /// <summary>The skills a battle offers. The game offers none.</summary>
    public IReadOnlyList<SkillButton.SkillKind> Skills { get; set; } = [];

    private static AudioPlayerController AudioPlayer => AudioPlayerController.Instance;
    private static GameplayState State => GameplayState.Instance;
    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public void StartMatch()
    {
        OpenGameplay?.Invoke();
        // The routine waits half a second before it looks at IsPlaying, which is still false at
        // this point.
        StartRoutine(PlayStartAudio());
        // Must come before the setup below: it resets the state and hides the very buttons that
        // OpenFoodOffer and the feature flags then show.
        Clear();

        var spawn = _timelineService.GetSpawnStats();
        OpenFoodOffer();

        var owned = _timelineService.GetOwnedTimelineConfig();
        var battle = _timelineService.GetBattleAgeTimelineConfig();
        // A first unit that costs 10 leaves 4 food to start with; one that costs 6 or less gives
        // 0, not a negative amount.
        State.StartBattle(
            WalletCoin,
            LeftSpawnPoint,
            RightSpawnPoint,
            Math.Max(0, owned.Unit1FoodCost - FoodToFirstUnit)
        );
        Controls.FoodProgress.StartBattle();
        _unitSpawnRules = spawn.Delays;
        // SpawnUnit indexes the visuals and reads the elbow room set here, so this has to precede
        // the first spawn.
        MusterArmies(owned, battle);
        UpdateSummonButtons(owned);
        WalletCoin.StartMatch();
        Controls.SpeedupButton.Node.Active = FeatureFlag.SpeedupRewardedAd.IsUnlocked();
        Controls.PauseButton.Active = FeatureFlag.PauseButton.IsUnlocked();

        // From here on SummonUnit, EndMatch and OnFrame do their work, so the rules, visuals and
        // food must be ready.
        State.IsPlaying = true;
        // Card boosts strengthen the player's tower alone; the enemy's health is taken from the
        // spawn stats as it is.
        LeftSpawnPoint.Setup(Player.Health(), WalletCoin).ApplyBuff(_cardsStatsService.GetTotalOwnedBoost());
        RightSpawnPoint.Setup(spawn.TowerHealth, WalletCoin);
        foreach (var skill in Skills)
        {
            var button = Controls.SkillButtonTemplate();
            Controls.SkillsHolder.Add(button.Node);
            button.Setup(skill);
        }

        GameAnalytics.Instance.BattleStarted();
    }

    /// <summary>
    /// Serves both before a battle and after one, and neither credits coins nor raises
    /// CloseGameplay. With the index and delay at zero, the next battle's first rule is due on its
    /// first unpaused frame.
    /// </summary>
    public void Clear()
    {
        _scaleIndependentSecondsInBattle = 0;
        _spawnIndex = 0;
        _delayToNextSpawn = 0;
        Time.Scale = 1;

        GameplayArea.DestroyChildren();
        Controls.SkillsHolder.DestroyChildren();
        State.Clear();
        HideBattleOnlyControls();
        DeathParticles.Clear();
    }

    protected override void OnCreate()
    {
        // Subscribed once for all battles. If both towers fall, EndMatch turns the second ending
        // away, so only the first counts.
        LeftSpawnPoint.OnKilled += () => LoseMatch().Forget();
        RightSpawnPoint.OnKilled += () => WinMatch().Forget();
        UpdateBaseHealth();
        Controls.DebugButton.Active = false;
    }

    protected override void OnEnable() => Clear();

    protected override void OnPhysicsStep() => State.Update(Time.FixedStep);

    protected override void OnFrame()
    {
        if (!State.IsPlaying)
            return;

        _scaleIndependentSecondsInBattle += Time.UnscaledDelta;
        KeepFoodOfferCurrent();
        AdvanceSpawnScript();
    }

    private IEnumerator<Wait> PlayStartAudio()
    {
        yield return Wait.Seconds(0.5f);
        // A battle left at once has gone back to the menu's music already.
        if (!State.IsPlaying)
            yield break;

        AudioPlayer.PlayMusicLoop(Clips.Gameplay, MusicVolume);
        AudioPlayer.PlaySfxOnce(Clips.MatchStart);
    }

    /// <summary>
    /// A locked slot is set up like the others and merely hidden. Each button hands its slot and
    /// cost back to SummonUnit.
    /// </summary>
    private void UpdateSummonButtons(TimelineStats owned)
    {
        SetUp(0, owned.Unit1FoodCost, isUnlocked: true);
        SetUp(1, owned.Unit2FoodCost, Player.SecondUnitUnlocked);
        SetUp(2, owned.Unit3FoodCost, Player.ThirdUnitUnlocked);

        void SetUp(int slot, int cost, bool isUnlocked)
        {
            var picture = MetagameUnitDatabase.Instance.GetUnitByAgeNameAndIndex(owned.AgeName, slot);
            Controls.SummonButtons[slot].Node.Active = isUnlocked;
            Controls.SummonButtons[slot].Setup(slot, cost, picture, SummonUnit);
        }
    }

    private void UpdateBaseHealth()
    {
        LeftSpawnPoint.UpdateHealth();
        RightSpawnPoint.UpdateHealth();
    }

    /// <summary>
    /// StopMatch calls this too, so the controls are gone while the rewards popup is still open.
    /// </summary>
    private void HideBattleOnlyControls()
    {
        Controls.RewardedFoodAdsButton.Node.Active = false;
        Controls.SpeedupButton.Node.Active = false;
        Controls.PauseButton.Active = false;
    }
}
