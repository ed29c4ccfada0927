/*
 * Turns moments of the game into named events with string parameters. An event method fills a
 * dictionary, often through AddPlayerStatusParameters, and Send passes it to the platform;
 * LogEvent only writes out what it is handed. Player values are read at the time of the call, so
 * an event that compares before and after needs its first snapshot taken before the player
 * changes. CreateInstance has to run before Instance is used.
 */
using System.Globalization;
using Corvane.Engine;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Startup;
using Game.Scripts.Text;
using Vellmar.Platform.Analytics;
using Parameters = System.Collections.Generic.Dictionary<string, string>;

namespace Game.Scripts.Analytics;

/// <summary>
/// Builds every analytics event of the game, and as a sink writes each event that passes through the platform to
/// the console. The order of an event's keys is part of its format.
/// </summary>
internal sealed partial class GameAnalytics : IAnalyticsLogger
{
    public static GameAnalytics Instance { get; private set; } = null!;

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public static GameAnalytics CreateInstance() => Instance = new GameAnalytics();

    public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime) =>
        Log.Info($"[ANALYTICS]{eventId}{(oneTime ? ":onetime: " : ": ")}{parameters.ToPrettyString()}");

    /// <summary>
    /// Fills and returns the dictionary it was given, or a new one for null. A key that is already
    /// there is overwritten, so the prefix is what keeps two snapshots apart: after "pre-" and
    /// "pos-" the same dictionary holds both pre-GoldBalance and pos-GoldBalance.
    /// </summary>
    public Parameters AddPlayerStatusParameters(Parameters? parameters, string prefix = "")
    {
        parameters ??= [];
        parameters[prefix + "GoldBalance"] = Text(Player.SoftCurrencies);
        parameters[prefix + "GemsBalance"] = Text(Player.HardCurrencies);
        parameters[prefix + "CurrentTimeline"] = Text(Player.Timeline);
        parameters[prefix + "CurrentBattle"] = Text(Player.BattleAgeWon);
        parameters[prefix + "CurrentEra"] = Text(Player.OwnedAge);
        parameters[prefix + "CurrentFoodProduction"] = Text(Player.FoodLevel);
        parameters[prefix + "CurrentBaseHP"] = Text(Player.HealthLevel);
        parameters[prefix + "Unit2Unlocked"] = Player.SecondUnitUnlocked.ToString();
        parameters[prefix + "Unit3Unlocked"] = Player.ThirdUnitUnlocked.ToString();
        return parameters;
    }

    public void StartSession() => Send("StartSession", AddPlayerStatusParameters(null));

    /// <param name="before">The player's status from before the change, under the prefix "pre-".</param>
    public void EraEvolution(Parameters before) => Send("EraEvolution", AddPlayerStatusParameters(before, "pos-"));

    /// <inheritdoc cref="EraEvolution"/>
    public void TimelineChange(Parameters before) => Send("TimelineChange", AddPlayerStatusParameters(before, "pos-"));

    public void RewardedAdDailyHardCurrency() => Send("RewardedAdDailyHC", []);

    /// <summary>
    /// The cards travel as one string: "a" and "b" become "a,b", and no cards give an empty value
    /// with the key still present.
    /// </summary>
    public void CardSummon(int amount, IEnumerable<string> cardsReceived)
    {
        var summonLevel = new CardSummonStatsService().GetCurrentStats();
        Send(
            "CardSummon",
            new()
            {
                ["GemsBalance"] = Text(Player.HardCurrencies),
                ["AmountSummoned"] = Text(amount),
                ["CurrentSummonLevel"] = Text(summonLevel.Level),
                ["CurrentSummonLevelExperience"] = Text(summonLevel.SummonsToLevelUp),
                ["CardsReceived"] = string.Join(',', cardsReceived),
            }
        );
    }

    public void WatchedAd(
        string provider,
        string type,
        string providerPlacementId,
        string placement,
        double revenue,
        string sdkVersion
    ) =>
        Send(
            "ads:view-start",
            new()
            {
                ["provider"] = provider,
                ["type"] = type,
                ["provider_placement_id"] = providerPlacementId,
                ["placement"] = placement,
                ["revenue"] = Text(revenue),
                ["sdkVersion"] = sdkVersion,
                ["isRTB"] = "0",
            }
        );

    /// <summary>
    /// The invariant culture keeps the format the same on every device: 0.5 is sent as "0.5" even
    /// where the local decimal sign is a comma.
    /// </summary>
    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>
    /// Without a platform or its analytics the event is dropped silently. The parameters are built
    /// before that check, so the player or battle they read must exist even then.
    /// </summary>
    private void Send(string eventId, Parameters parameters) =>
        GameInitializer.Platform?.Analytics?.SendEvent(eventId, parameters);
}
