/*
 * Shows or hides a mark according to what the player can do at the moment. HasNotification answers
 * for a kind from the current state; the component waits for the configuration, subscribes to the
 * events that can change its kind's answer, and asks again after each one. The ViewAction kinds
 * stand for a whole page and combine the answers of the kinds numbered after them.
 */
using System.Numerics;
using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Cards;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Shop;
using Game.Scripts.Widgets;
using static Game.Scripts.Menus.NotificationDotKind;

namespace Game.Scripts.Menus;

/// <summary>
/// The numbers matter: SetupNotificationDot picks its events by range. A new kind numbered 104
/// would lie outside them all and throw there until the range is widened.
/// </summary>
internal enum NotificationDotKind
{
    None = 0,
    Manual = 1,
    UpgradeViewAction = 100,
    EvolutionAvailable = 101,
    Unit2UnlockAvailable = 102,
    Unit3UnlockAvailable = 103,
    CardsViewAction = 200,
    CardSummon10Available = 201,
    CardUpgradeAvailable = 202,
    ShopViewAction = 300,
    GemAdsAvailable = 301,
}

/// <summary>The mark on a control behind which something can be done.</summary>
internal sealed class NotificationDot(Element notificationDotImage, NotificationDotKind kind) : Component
{
    private static MetagamePlayer Player => MetagamePlayer.Instance;
    /// <summary>
    /// Looked up anew on each use, so that the prices are those of the timeline the player is in
    /// now.
    /// </summary>
    private static TimelineStats Era => new TimelineService().GetOwnedTimelineConfig();

    /// <summary>A dot for the upper right corner of whatever it is added to. Its picture's id is "dot".</summary>
    public static Element Create(NotificationDotKind kind)
    {
        var picture = Theme.Dot();
        return new Element
        {
            IgnoresLayout = true,
            Children = [picture],
            Components = [new NotificationDot(picture, kind)],
        };
    }

    /// <summary>
    /// Does not wait for the configuration, so a direct caller must know that it is loaded. A price
    /// equal to the balance counts as affordable, and a unit already unlocked gives false whatever
    /// the balance. None falls through to the last arm.
    /// </summary>
    public static bool HasNotification(NotificationDotKind kind) =>
        kind switch
        {
            Manual => true,
            UpgradeViewAction => HasAny(EvolutionAvailable, Unit2UnlockAvailable, Unit3UnlockAvailable),
            EvolutionAvailable => Player.SoftCurrencies >= Era.PriceUnlockNextAge || Player.HasWonEveryBattle,
            Unit2UnlockAvailable => !Player.SecondUnitUnlocked && Era.Unit2Price <= Player.SoftCurrencies,
            Unit3UnlockAvailable => !Player.ThirdUnitUnlocked && Era.Unit3Price <= Player.SoftCurrencies,
            CardsViewAction => FeatureFlag.Cards.IsUnlocked() && HasAny(CardSummon10Available, CardUpgradeAvailable),
            CardSummon10Available => CardPack.Ten.IsAffordable,
            CardUpgradeAvailable => new CardProgressService().HasAnyUpgradeAvailable(),
            ShopViewAction => FeatureFlag.Shop.IsUnlocked() && HasNotification(GemAdsAvailable),
            GemAdsAvailable => Player.GemsRewaredAdsWatchedToday < ShopGridCell.AdsPerDay,
            _ => false,
        };

    /// <summary>
    /// Watch calls this on every enable, so each handler is removed before it is added; otherwise
    /// one event would run the check several times. The card kinds need
    /// CardDetailModalView.Instance to exist by now.
    /// </summary>
    public void SetupNotificationDot()
    {
        switch (kind)
        {
            case None or Manual:
                break;
            case >= UpgradeViewAction and <= Unit3UnlockAvailable:
                Player.OnSoftCurrencyChange -= OnUpdate;
                Player.OnSoftCurrencyChange += OnUpdate;
                break;
            case >= CardsViewAction and <= CardUpgradeAvailable:
                Player.OnHardCurrencyChange -= OnUpdate;
                Player.OnHardCurrencyChange += OnUpdate;
                CardDetailModalView.Instance.OnCardUpgrade -= OnUpdate;
                CardDetailModalView.Instance.OnCardUpgrade += OnUpdate;
                break;
            case ShopViewAction or GemAdsAvailable:
                AdsWrapper.Instance.OnAdWatched -= OnUpdate;
                AdsWrapper.Instance.OnAdWatched += OnUpdate;
                break;
            default:
                throw UnknownKind(kind);
        }

        static ArgumentOutOfRangeException UnknownKind(NotificationDotKind kind) => new(nameof(kind), kind, null);
    }

    public async Task UpdateNotificationDot()
    {
        await DocumentLoaded();
        notificationDotImage.Active = HasNotification(kind);
    }

    /// <summary>
    /// Lets event handlers start the asynchronous check without awaiting it.
    /// </summary>
    public void OnUpdate() => UpdateNotificationDot().Forget();

    /// <summary>
    /// Keeps the mark hidden until the first check, which comes only after the configuration has
    /// loaded.
    /// </summary>
    protected override void OnCreate() => notificationDotImage.Active = false;

    protected override void OnEnable() => Watch().Forget();

    private static bool HasAny(params NotificationDotKind[] kinds) => kinds.Any(HasNotification);

    // At least a frame, so that the dot also sees what an event's sender writes after raising it.
    private static Task DocumentLoaded() => Host.Delays.Until(static () => ConfigService.IsLoaded);

    /// <summary>
    /// Subscribes before the first check, so that a change arriving while that check waits still
    /// triggers another.
    /// </summary>
    private async Task Watch()
    {
        await DocumentLoaded();
        SetupNotificationDot();
        await UpdateNotificationDot();
    }

    /// <summary>
    /// The overloads with a parameter only fit the events' signatures; the value is ignored because
    /// the check reads the player's state again.
    /// </summary>
    private void OnUpdate(BigInteger balance) => OnUpdate();

    private void OnUpdate(string cardName) => OnUpdate();
}
