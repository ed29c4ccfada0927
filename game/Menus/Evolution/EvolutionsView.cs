/*
 * Shows one of two offers, the next age or the next timeline, and carries out the one the player
 * takes. Refresh is the hub: it runs on enabling, on each change of soft currency and after either
 * routine, reads the player's state again and passes it to the caption, the offer and the tab. The
 * buttons start their routines through Shielded, which keeps input blocked until they end.
 * UpgradesView must be set before the first Refresh, since both of its branches use it.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Game.Scripts.Menus;

/// <summary>The way on: evolving to the timeline's next age or, with all six battles won, travelling to the next timeline.</summary>
internal sealed class EvolutionsView : Component
{
    private readonly TimelineService _timelineService = new();
    private readonly AgeUnitService _ageService = new();
    /// <summary>
    /// Remembered so that a refresh caused by a currency change does not bring up an offer while
    /// another tab is selected.
    /// </summary>
    private bool _isActive;

    public required TimelineCaption Caption { get; init; }
    public required EvolveOffer EvolutionHolder { get; init; }
    public required TravelOffer UpgradeTimelineHolder { get; init; }
    public required TimelineShowcaseVisual TimelineShowcaseVisual { get; init; }
    public required TravelingToNextTimelineView TravelingToNextTimelineView { get; init; }

    /// <summary>Covers the screen while a routine runs: leaving the page would end the routine half-way.</summary>
    public required Element InputShield { get; init; }

    /// <summary>The page is made after its tabs' content, and introduces itself then.</summary>
    public UpgradesView UpgradesView { get; set; } = null!;

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    /// <summary>
    /// Null both when every battle is won and when the service has no next age; either case
    /// switches the tab to the travel offer.
    /// </summary>
    private AgeUnitStatsModel? NextAgeOnOffer => Player.HasWonEveryBattle ? null : _ageService.GetNextAgeConfig();

    /// <param name="value">Whether the evolution tab is the selected one.</param>
    public void SetActive(bool value)
    {
        Caption.Active = _isActive = value;
        EvolutionHolder.Group.Active = value && NextAgeOnOffer is not null;
        UpgradeTimelineHolder.Group.Active = value && NextAgeOnOffer is null;
    }

    public void Evolve() => StartRoutine(Shielded(EvolveRoutine()));

    public void EvolveTimeline()
    {
        if (!Player.HasWonEveryBattle)
            throw new InvalidOperationException("Player should be in last battle");
        StartRoutine(Shielded(TravelRoutine()));
    }

    protected override void OnCreate()
    {
        EvolutionHolder.EvolveButton.Custom.AddListener(Evolve);
        UpgradeTimelineHolder.UpgradeTimelineButton.Custom.AddListener(EvolveTimeline);
        Player.OnSoftCurrencyChange += _ => Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        SetActive(_isActive);
        var era = _timelineService.GetOwnedTimelineConfig();
        Caption.Show(era);

        if (NextAgeOnOffer is { } next)
        {
            var isAffordable = Player.SoftCurrencies >= era.PriceUnlockNextAge;
            EvolutionHolder.Show(era, next.AgeName, isAffordable);
            // In the very first age the tab waits until the price can be paid: at a price of 100,
            // 60 coins pass false and 100 pass true. In other ages it is true whatever the
            // balance.
            UpgradesView.SetEvolutionTabActive(isAffordable || era is not { Timeline: 1, Age: 1 });
        }
        else
        {
            UpgradeTimelineHolder.Show(era, Player.HasWonEveryBattle, _timelineService.HasTimeline(era.Timeline + 1));
            UpgradesView.SetEvolutionTabActive(true);
        }
    }

    private IEnumerator<Wait> Shielded(IEnumerator<Wait> steps)
    {
        InputShield.Active = true;
        // The finally block also runs if the iterator is disposed half-way, so the shield does not
        // stay up.
        try
        {
            yield return Wait.For(steps);
        }
        finally
        {
            InputShield.Active = false;
        }
    }

    private IEnumerator<Wait> EvolveRoutine()
    {
        // The age is gained only once the animation has finished, and Refresh comes after that so
        // that it reads the new era.
        yield return Wait.For(TimelineShowcaseVisual.PlayAgeUpgradeAnimation());
        Player.IncrementOwnedEra();
        Refresh();
        UpgradesView.RefreshAfterEvolve();
    }

    private IEnumerator<Wait> TravelRoutine()
    {
        // Unlike evolving, the timeline advances before the animation plays; the redraw waits for
        // its end.
        Player.IncrementTimeline();
        AudioPlayerController.Instance.PlaySfxOnce(Sounds.Travel);
        yield return Wait.For(TravelingToNextTimelineView.Shot());
        TimelineShowcaseVisual.Node.Active = true;
        Refresh();
    }
}
