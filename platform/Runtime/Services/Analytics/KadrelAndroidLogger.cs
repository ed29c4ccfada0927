/*
 * Connects the platform to the system's analytics library. The constructor collects the install
 * data and calls Init, which must come before every other call to the library; after that, events,
 * identifiers and uploads are passed straight on. Facts about the install are asked for on first
 * use and then kept in fields. In the other direction, the library calls OnSessionClosed, which
 * raises OnSessionLengthReceived.
 */
using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.Extensions;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.Analytics;

internal interface IKadrelBinding
{
    /// <summary>In milliseconds, on a thread of the library.</summary>
    event Action<double>? OnSessionLengthReceived;

    string AdId { get; }
    bool IsFirstSession { get; }
    string ActivationDate { get; }
    bool IsReinstall { get; }
    int SessionCount { get; }
    string FirstInstallId { get; }
    string FirstInstallAppVersion { get; }

    void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime);
    void SetHeaderModifier(string key, string value);
    void AddTrackingConsentListener(Action<bool> consentBlock);
    void TriggerAllEventsUpload();
}

/// <summary>Starts the analytics library and forwards to it. Each getter keeps its first answer that is not blank.</summary>
internal sealed class KadrelAndroidLogger : IKadrelBinding, IAnalyticsHalvikAndroidCallbackBridge
{
    private const string AppIdPrefix = "android-";

    private readonly IAnalyticsLibrary _library = Host.Current.Seams.Get<IAnalyticsLibrary>();
    /// <summary>
    /// Null means not asked yet, so an answer of false is kept as well and the library is not asked
    /// again.
    /// </summary>
    private bool? _isFirstSession;
    private bool? _isReinstall;
    private int? _sessionCount;

    public KadrelAndroidLogger(IPlatformIdentification identification, string? kadrelAppId, bool isDebugBuild)
    {
        // The cast is needed for GameInstallId; a CurrentInstall that does not implement
        // IInstallInfoInternal makes the constructor throw.
        var (first, current) = (identification.FirstInstall, (IInstallInfoInternal)identification.CurrentInstall);
        // The app id gets its prefix only if it lacks it: "shop" becomes "android-shop", and
        // "android-shop" stays as it is. The match is case-sensitive, and a null id leaves the
        // bare prefix. A session count beyond the range of int is clamped to 2147483647 instead of
        // wrapping round. Many arguments are strings passed by position, so two that are swapped
        // still compile.
        var install = new AnalyticsInstall(
            isDebugBuild,
            kadrelAppId?.StartsWith(AppIdPrefix, StringComparison.Ordinal) == true
                ? kadrelAppId
                : AppIdPrefix + kadrelAppId,
            identification.Player.AccountId,
            identification.DeviceId,
            current.GameInstallId,
            first.GameInstallDate.ToISO8601String(),
            current.GameInstallDate.ToISO8601String(),
            first.GameVersion,
            first.GameBuildNumber,
            identification.IsReinstall,
            int.CreateSaturating(identification.SessionCount)
        );
        // Hands out this object as the callback target, so OnSessionClosed can be called from here
        // on, even before anyone has subscribed; a length reported then is dropped.
        _library.Init(HalvikAndroidActivity.Instance.Context, install, this);
    }

    public event Action<double>? OnSessionLengthReceived;

    public string AdId => Cached(ref field, () => _library.GetAdvertisingId(HalvikAndroidActivity.Instance.Context));
    public bool IsFirstSession => _isFirstSession ??= _library.IsFirstRun();
    public string ActivationDate => Cached(ref field, _library.GetActivationDate);
    public bool IsReinstall => _isReinstall ??= _library.IsReinstall();
    public int SessionCount => _sessionCount ??= _library.GetSessionCount();
    public string FirstInstallId => Cached(ref field, _library.GetFirstInstallId);
    public string FirstInstallAppVersion =>
        field ??= _library.GetFirstInstallAppVersion().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keys and values travel as two arrays matched by index, so the dictionary must enumerate Keys
    /// and Values in the same order.
    /// </summary>
    public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime) =>
        _library.LogEvent(eventId, [.. parameters.Keys], [.. parameters.Values], parameters.Count, oneTime);

    public void SetHeaderModifier(string key, string value) => _library.AddHeaderModifier(key, value);

    // Android has no system prompt for tracking, so there is no answer to wait for.
    public void AddTrackingConsentListener(Action<bool> consentBlock) => consentBlock(true);

    public void TriggerAllEventsUpload() => _library.TriggerAllEventsUpload();

    public void OnSessionClosed(double sessionLengthInMilliseconds) =>
        OnSessionLengthReceived?.Invoke(sessionLengthInMilliseconds);

    /// <summary>
    /// Writes the answer back through the reference. If the first ask gives "" and the second
    /// "abc", the third read returns "abc" without asking.
    /// </summary>
    private static string Cached(ref string? answer, Func<string> ask) =>
        string.IsNullOrWhiteSpace(answer) ? answer = ask() : answer;
}
