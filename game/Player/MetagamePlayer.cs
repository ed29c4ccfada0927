/*
 * Gives typed access to the player's progress, which is kept in the preferences under the names in
 * Keys. Property setters write at once, and several then raise an event so that views can follow.
 * CreateInstance must run before Instance is used, and the host must exist before a property is
 * read. The other half of the class builds purchases, evolution and resets on these setters, so
 * their events also fire during those steps.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Game.Scripts.Config;

namespace Game.Scripts.Metagame;

/// <summary>The player's progress. Every access goes to the preferences; only the chosen battle lives in memory.</summary>
internal sealed partial class MetagamePlayer
{
    public const int AgesPerTimeline = 6;

    // Card levels are read for every spawn and coin; keeping the keys spares a string each time.
    private readonly Dictionary<string, string> _cardLevelKeys = [];
    /// <summary>
    /// 0 or less means that no battle has been chosen yet.
    /// </summary>
    private int _battleAgeSelected;

    /// <summary>
    /// Raised with the new balance on every write, before OnAddSoftCurrency.
    /// </summary>
    public event Action<BigInteger>? OnSoftCurrencyChange;

    /// <summary>Raised with the increase when the balance grows.</summary>
    public event Action<BigInteger>? OnAddSoftCurrency;
    public event Action<BigInteger>? OnHardCurrencyChange;
    /// <summary>
    /// Shared by the timeline, the owned age, the won battle and the chosen one. IncrementTimeline
    /// therefore raises it four times, and listeners to the first ones see progress that is only
    /// partly reset.
    /// </summary>
    public event Action? OnAgeChange;
    public event Action? OnBattleCountChange;

    /// <summary>
    /// Null until CreateInstance has run.
    /// </summary>
    public static MetagamePlayer Instance { get; private set; } = null!;

    private static Preferences Preferences => Host.Current.Preferences;

    /// <summary>Whether either balance has ever been stored.</summary>
    public static bool HasBalances => Preferences.Has(Keys.SoftCurrencies) || Preferences.Has(Keys.HardCurrencies);

    /// <summary>
    /// Kept as culture-independent text, since the balance can outgrow the number types.
    /// </summary>
    public BigInteger SoftCurrencies
    {
        get => BigInteger.Parse(Preferences.GetString(Keys.SoftCurrencies, "0"), CultureInfo.InvariantCulture);
        set
        {
            // Has to be taken before the write, because the getter reads the stored balance. Going
            // from 100 to 150 raises OnSoftCurrencyChange with 150, then OnAddSoftCurrency with
            // 50; going down to 80 raises only the first.
            var increase = value - SoftCurrencies;
            Preferences.SetString(Keys.SoftCurrencies, value.ToString(CultureInfo.InvariantCulture));
            OnSoftCurrencyChange?.Invoke(value);
            if (increase > 0)
                OnAddSoftCurrency?.Invoke(increase);
        }
    }

    public int HardCurrencies
    {
        get => Preferences.GetInt(Keys.HardCurrencies);
        set
        {
            Preferences.SetInt(Keys.HardCurrencies, value);
            OnHardCurrencyChange?.Invoke(value);
        }
    }

    /// <summary>The battle chosen for the next fight; at first the next one to win.</summary>
    public int BattleAgeSelected
    {
        get
        {
            // The first reading adopts the next battle to win and keeps it, so a later win doesn't
            // move the choice by itself.
            if (_battleAgeSelected <= 0)
                _battleAgeSelected = BattleAgeWon;
            // BattleAgeWon reaches 7 when all battles are won, but there is no seventh to fight,
            // so 7 reads as 6.
            return Math.Min(_battleAgeSelected, AgesPerTimeline);
        }
        set
        {
            // Not written to the preferences, so a new instance starts without a choice. Setting 0
            // makes the next reading adopt BattleAgeWon again.
            _battleAgeSelected = value;
            OnAgeChange?.Invoke();
        }
    }

    public int Timeline
    {
        // Timelines count from 1, so a new player starts in the first.
        get => Preferences.GetInt(Keys.Timeline, 1);
        set => Store(Keys.Timeline, value, OnAgeChange);
    }

    /// <summary>The next battle to win in this age; 7 once all six are won.</summary>
    public int BattleAgeWon
    {
        get => Preferences.GetInt(Keys.BattleAgeWon, 1);
        set => Store(Keys.BattleAgeWon, value, OnAgeChange);
    }

    /// <summary>
    /// True from 7 on, as 6 still means that the last battle is to be won.
    /// </summary>
    public bool HasWonEveryBattle => BattleAgeWon > AgesPerTimeline;

    public int OwnedAge
    {
        get => Preferences.GetInt(Keys.OwnedAge, 1);
        set => Store(Keys.OwnedAge, value, OnAgeChange);
    }

    public int TotalBattleCount
    {
        get => Preferences.GetInt(Keys.TotalBattleCount);
        set => Store(Keys.TotalBattleCount, value, OnBattleCountChange);
    }

    /// <summary>
    /// Raises no event, as HealthLevel and the unit flags don't either; whoever shows them has to
    /// reread after a change.
    /// </summary>
    public int FoodLevel
    {
        get => Preferences.GetInt(Keys.FoodLevel);
        set => Preferences.SetInt(Keys.FoodLevel, value);
    }

    public int HealthLevel
    {
        get => Preferences.GetInt(Keys.HealthLevel);
        set => Preferences.SetInt(Keys.HealthLevel, value);
    }

    /// <summary>
    /// Holds for the owned age only: ResetEra clears it along with the third unit's flag.
    /// </summary>
    public bool SecondUnitUnlocked
    {
        get => Preferences.GetFlag(Keys.SecondUnitUnlocked);
        set => Preferences.SetFlag(Keys.SecondUnitUnlocked, value);
    }

    public bool ThirdUnitUnlocked
    {
        get => Preferences.GetFlag(Keys.ThirdUnitUnlocked);
        set => Preferences.SetFlag(Keys.ThirdUnitUnlocked, value);
    }

    /// <summary>Cards ever summoned.</summary>
    public int SpawnedCardsAmount
    {
        get => Preferences.GetInt(Keys.SpawnedCardsAmount);
        set => Preferences.SetInt(Keys.SpawnedCardsAmount, value);
    }

    /// <summary>
    /// Counts for one date: on the next day it reads 0 without having been reset.
    /// </summary>
    public int FoodRewardAdsWatchedToday
    {
        get => Preferences.GetDaily<int>(Keys.FoodRewardAdsWatchedToday);
        set => Preferences.SetDaily(Keys.FoodRewardAdsWatchedToday, value);
    }

    public int GemsRewaredAdsWatchedToday
    {
        get => Preferences.GetDaily<int>(Keys.GemsRewaredAdsWatchedToday);
        set => Preferences.SetDaily(Keys.GemsRewaredAdsWatchedToday, value);
    }

    public bool FoodRewardAdsNotificationScheduled
    {
        get => Preferences.GetDaily<bool>(Keys.FoodRewardAdsNotificationScheduled);
        set => Preferences.SetDaily(Keys.FoodRewardAdsNotificationScheduled, value);
    }

    /// <summary>
    /// Built anew on every reading, so changing the dictionary stores nothing. Two cards of the
    /// same name in the document would make it throw.
    /// </summary>
    public Dictionary<string, int> CardLevelByName => GetCardNames().ToDictionary(name => name, GetCardLevelProgress);

    public Dictionary<string, int> CardUnretrievedProgressByName =>
        GetCardNames().ToDictionary(name => name, GetCardUnretrievedProgress);

    /// <summary>
    /// Replaces the instance, so handlers subscribed to the previous one don't hear the new one,
    /// and the chosen battle is forgotten. Stored progress stays.
    /// </summary>
    public static MetagamePlayer CreateInstance() => Instance = new MetagamePlayer();

    /// <summary>Adds gems, stopping at the largest balance instead of wrapping negative.</summary>
    public void AddHardCurrencies(long amount) =>
        HardCurrencies = int.CreateSaturating((Int128)HardCurrencies + amount);

    /// <summary>
    /// Lists the document's cards, owned or not, in the document's order.
    /// </summary>
    public List<string> GetCardNames() => [.. ConfigService.MetagameConfigData.CardStats.Select(card => card.Name)];

    /// <summary>The card's level; 0 while it is not owned.</summary>
    public int GetCardLevelProgress(string card) => Preferences.GetInt(CardLevelKey(card));

    /// <summary>
    /// Writes the level alone; the copies spent on it have to be taken off through
    /// SetCardUnretrievedProgress.
    /// </summary>
    public void SetCardLevelProgress(string card, int level) => Preferences.SetInt(CardLevelKey(card), level);

    /// <summary>Spare copies not yet spent on a level.</summary>
    public int GetCardUnretrievedProgress(string card) => Preferences.GetInt(Keys.CardCopiesPrefix + card);

    public void SetCardUnretrievedProgress(string card, int copies) =>
        Preferences.SetInt(Keys.CardCopiesPrefix + card, copies);

    /// <summary>
    /// Writes first, so that a listener who reads the property back gets the new value. It raises
    /// the event even when the value is the same.
    /// </summary>
    private static void Store(string key, int value, Action? changed)
    {
        Preferences.SetInt(key, value);
        changed?.Invoke();
    }

    /// <summary>
    /// The first request for a card builds its key and keeps it; later ones return the same string.
    /// </summary>
    private string CardLevelKey(string card) =>
        _cardLevelKeys.TryGetValue(card, out var key) ? key : _cardLevelKeys[card] = Keys.CardLevelPrefix + card;

    /// <summary>
    /// Renaming a key cuts players off from the value stored under it, and they read the default
    /// instead.
    /// </summary>
    internal static class Keys
    {
        public const string SoftCurrencies = "player_local_soft_currencies";
        public const string HardCurrencies = "player_local_hard_currencies";
        public const string Timeline = "player_local_timeline";
        public const string BattleAgeWon = "player_local_timeline_battle_age";
        public const string OwnedAge = "player_local_timeline_owned_age";
        public const string TotalBattleCount = "player_local_total_battle_count";
        public const string FoodLevel = "player_local_food_level";
        public const string HealthLevel = "player_local_health_level";
        public const string SecondUnitUnlocked = "player_local_second_unit_unlocked";
        public const string ThirdUnitUnlocked = "player_local_third_unit_unlocked";
        public const string SpawnedCardsAmount = "player_local_spawned_cards_amount";
        public const string FoodRewardAdsWatchedToday = "player_local_food_rewarded_ads_watched";
        public const string GemsRewaredAdsWatchedToday = "player_local_gems_rewarded_ads_watched";
        public const string FoodRewardAdsNotificationScheduled =
            "player_local_food_rewarded_ads_notification_scheduled";
        /// <summary>
        /// The card's name follows the prefix, so renaming a card in the document loses its level
        /// and copies.
        /// </summary>
        public const string CardLevelPrefix = "player_local_card_level_progress_";
        public const string CardCopiesPrefix = "player_local_card_unretrieved_progress_";
    }
}
