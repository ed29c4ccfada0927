/*
 * Sends events to a list of sinks and keeps the player's account id set in the built-in one,
 * _kadrel. The constructor puts _kadrel first, adds the sinks from the options, sets the
 * identifiers and then follows PlayerUpdated. Events go to the whole list, whereas identifiers,
 * consent listeners and uploads concern _kadrel alone. Dispose asks for a last upload and ends the
 * subscription.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Google.Protobuf;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Analytics;

/// <summary>Hands each event to every sink, the built-in one first. A sink's failure is the sender's.</summary>
internal sealed class Analytics : IAnalytics
{
    /// <summary>
    /// Both keys hold the player's account id. SetIdentifiers writes them, and SetIdentifier
    /// silently ignores them so that a caller cannot replace that id.
    /// </summary>
    private static readonly string[] ReservedIdentifierKeys = ["VRQAccountId", "KeshPlayerId"];

    private readonly List<IAnalyticsLogger> _loggers = [];
    private readonly HashSet<Type> _loggerTypes = [];
    private readonly IKadrel _kadrel;
    private readonly IPlatformIdentification _identification;

    public Analytics(
        IAnalyticsOptions options,
        IPlatformIdentification identification,
        IPlatformTelemetry telemetry,
        IKadrel? kadrel = null
    )
    {
        _identification = identification;
        _kadrel =
            kadrel ?? new KadrelAnalyticsLogger(identification, options.KadrelAppId, isDebugBuild: false, telemetry);
        AddLogger(_kadrel);
        foreach (var logger in options.Loggers ?? [])
            AddLogger(logger);

        SetIdentifiers(identification.Player);
        identification.PlayerUpdated += OnPlayerUpdated;
    }

    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    public void AddTrackingConsentListener(Action<bool> consentBlock) =>
        _kadrel.AddTrackingConsentListener(consentBlock);

    /// <summary>
    /// Sinks get an empty map in place of null. A sink must not add or remove sinks from within
    /// LogEvent, because changing the list during the loop makes it throw.
    /// </summary>
    public void SendEvent(string eventId, IReadOnlyDictionary<string, string>? parameters = null, bool oneTime = false)
    {
        foreach (var logger in _loggers)
            logger.LogEvent(eventId, parameters ?? ReadOnlyDictionary<string, string>.Empty, oneTime);
    }

    /// <summary>
    /// A null message sends nothing. ToStringMap leaves out fields at their default value, so a
    /// count of 0 is missing from the parameters.
    /// </summary>
    public void SendEvent(IMessage? message, bool oneTime = false)
    {
        if (message is not null)
            SendEvent(ProtobufKadrelParser.GetProtoName(message), ProtobufKadrelParser.ToStringMap(message), oneTime);
    }

    public void SetIdentifier(string key, object? value)
    {
        // Null is sent as an empty text, and the invariant culture writes 1.5 as "1.5" in every
        // locale.
        if (!ReservedIdentifierKeys.Contains(key))
            _kadrel.SetHeaderModifier(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    public void AddLogger(IAnalyticsLogger loggerInstance)
    {
        // The list takes one sink per exact type; a second instance of a type it already has is
        // ignored.
        if (_loggerTypes.Add(loggerInstance.GetType()))
            _loggers.Add(loggerInstance);
    }

    public void RemoveLogger(IAnalyticsLogger loggerInstance)
    {
        _loggerTypes.Remove(loggerInstance.GetType());
        _loggers.Remove(loggerInstance);
    }

    public void TriggerAllEventsUpload() => _kadrel.TriggerAllEventsUpload();

    public void Dispose()
    {
        TriggerAllEventsUpload();
        _identification.PlayerUpdated -= OnPlayerUpdated;
    }

    private void OnPlayerUpdated(IPlatformPlayer player)
    {
        // What is queued belongs to the old identity, so it leaves first.
        TriggerAllEventsUpload();
        SetIdentifiers(player);
    }

    private void SetIdentifiers(IPlatformPlayer player)
    {
        foreach (var key in ReservedIdentifierKeys)
            _kadrel.SetHeaderModifier(key, player.AccountId);
    }
}
