/*
 * Keeps a bottom-bar button in step with its feature flag and runs the hint that points at it.
 * OnCreate hooks the button and leaves Setup to the configuration's load event; from then on each
 * battle-count change may unlock the button and drop the hint in. A click hides the hint, which
 * also ends its bobbing. A press on a locked button shakes the padlock instead.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Menus;

/// <summary>A button of the bottom bar. It is locked until its feature opens, and then pointed at until it is tapped.</summary>
internal sealed class MainMenuHUBButtonView : Component
{
    private const float HintBeat = 0.4f;

    /// <summary>
    /// Swings to alternate sides by shrinking angles and ends at 0, so that the padlock comes to
    /// rest unturned. The steps add up to 1.1 seconds.
    /// </summary>
    private static readonly (float Angle, float Seconds)[] Shake =
    [
        (20, 0.2f),
        (-17.5f, 0.225f),
        (15, 0.25f),
        (-12.5f, 0.275f),
        (0, 0.15f),
    ];

    private bool _isCurrentlyLocked;
    private bool _isShakingLock;

    public required Button Button { get; init; }
    public required Box BackgroundImage { get; init; }
    public required Image Icon { get; init; }
    public required Image LockedIcon { get; init; }
    public required FeatureFlag FeatureFlag { get; init; }

    /// <summary>The hint. It rests at the anchored position (0, 0).</summary>
    public required Element GuidedPlay { get; init; }
    public required AudioClip ClickSound { get; init; }

    public void Setup()
    {
        // Removing the handler first keeps it subscribed once, even when the configuration loads
        // again and Setup is repeated.
        MetagamePlayer.Instance.OnBattleCountChange -= OnBattleCountChange;
        MetagamePlayer.Instance.OnBattleCountChange += OnBattleCountChange;
        UpdateLocked();
    }

    public void UpdateLocked()
    {
        _isCurrentlyLocked = !FeatureFlag.IsUnlocked();
        LockedIcon.Active = _isCurrentlyLocked;
        Icon.Active = Button.Interactable = !_isCurrentlyLocked;
    }

    public void OnBattleCountChange()
    {
        // Passes only on the step from locked to unlocked, so that later battle counts do not
        // replay the hint.
        if (!_isCurrentlyLocked || !FeatureFlag.IsUnlocked())
            return;
        UpdateLocked();
        StartRoutine(PlayGuidedPlay());
    }

    public void OnButtonClick()
    {
        AudioPlayerController.Instance.PlaySfxOnce(ClickSound);
        RemoveGuidedPlay();
    }

    public void RemoveGuidedPlay() => GuidedPlay.Active = false;

    public void SimulateClick() => Button.Click();

    public IEnumerator<Wait> PlayGuidedPlay()
    {
        GuidedPlay.Active = true;
        GuidedPlay.LocalScale = new Vector3(2, 1.3f, 1);
        GuidedPlay.AnchoredPosition = new Vector2(0, 1000);
        GuidedPlay.SlideTo(Vector2.Zero, HintBeat).Eased(Ease.InCubic);
        GuidedPlay.ScaleTo(1, HintBeat).Eased(Ease.InCubic);
        yield return Wait.Seconds(HintBeat);
        yield return Wait.For(Bob());
    }

    protected override void OnCreate()
    {
        Button.Clicked += OnButtonClick;
        Button.Pressed += OnPressed;
        RemoveGuidedPlay();
        ConfigService.OnLoad += _ => Setup();
    }

    // A battle hides the bar and so ends the routine, but the hint is still owed its tap.
    protected override void OnEnable() => StartRoutine(Bob());

    private IEnumerator<Wait> Bob()
    {
        // Hiding the hint is the stop signal. It is checked once per full bob of 0.8 seconds, and
        // the routine ends at once if no hint is showing.
        while (GuidedPlay.Active)
        {
            GuidedPlay.SlideTo(new Vector2(0, 35), HintBeat).Eased(Ease.Linear);
            yield return Wait.Seconds(HintBeat);
            GuidedPlay.SlideTo(Vector2.Zero, HintBeat).Eased(Ease.Linear);
            yield return Wait.Seconds(HintBeat);
        }
    }

    private void OnPressed()
    {
        // An unlocked button gets its sound from OnButtonClick; without this return it would sound
        // on the press as well.
        if (Button.Interactable)
            return;
        AudioPlayerController.Instance.PlaySfxOnce(ClickSound);
        // Each press on the lock is heard, but a new shake must wait until the running one
        // completes and clears the flag.
        if (_isShakingLock)
            return;

        _isShakingLock = true;
        var shake = LockedIcon.Sequence();
        foreach (var (angle, seconds) in Shake)
            shake.Then(LockedIcon.TurnTo(angle, seconds));
        shake.OnComplete(() => _isShakingLock = false);
    }
}
