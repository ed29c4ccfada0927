/*
 * Makes links and holds what they share: serializer name, clock, TLS trust, client info and
 * logging. Links read these when they need them, so a change reaches existing links too; new
 * client info goes out with the next Connect. Links also get their timers here, and the names of
 * events and results, which are found by reflection over QuenzaConstants.
 */
using System.Reflection;

namespace Quenza.Transport;

/// <summary>The transport of docs/game-server-protocol.md. Its links close when <paramref name="stopping"/> fires.</summary>
internal sealed class TcpTransport(string serializer, TimeProvider clock, CancellationToken stopping) : IQuenzaTransport
{
    private volatile Action<QuenzaLogLevel, string>? _log;
    /// <summary>
    /// Nothing is logged until a level is set.
    /// </summary>
    private volatile QuenzaLogLevel _logLevel = QuenzaLogLevel.Disable;
    private int _linkCount;

    public string Serializer => serializer;
    public TimeProvider Clock => clock;
    public TlsTrust Trust { get; } = new();
    public ClientInfo? Client { get; private set; }

    public void SetLogFunction(Action<QuenzaLogLevel, string> log) => _log = log;

    public void Initialize(QuenzaLogLevel level, ClientInfo client)
    {
        SetDefaultLogLevel(level);
        UpdateClientInfo(client);
    }

    public void UpdateClientInfo(ClientInfo client) => Client = client;

    public void SetDefaultLogLevel(QuenzaLogLevel level) => _logLevel = level;

    /// <summary>Links deliver on pool threads and need no polling, so that option changes nothing.</summary>
    public IQuenzaLink? CreateLink(LinkOptions options) =>
        stopping.IsCancellationRequested
            ? null
            : new TcpLink(this, options, Interlocked.Increment(ref _linkCount), stopping);

    public void SetCaFile(string path) => Trust.CaFile = path;

    public int PinKeyOfCertificate(string pem) =>
        Trust.TryPin(pem) ? QuenzaConstants.ResultOk : QuenzaConstants.ResultInvalidArg;

    /// <summary>
    /// A file that cannot be read gives ResultNoSuchFile; one that can, but holds no usable
    /// certificate, gives ResultInvalidArg.
    /// </summary>
    public int PinKeyOfCertificateFile(string path)
    {
        try
        {
            return PinKeyOfCertificate(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return QuenzaConstants.ResultNoSuchFile;
        }
    }

    public void SkipKeyPinCheck(bool shouldSkip) => Trust.SkipsPins = shouldSkip;

    public void ClearPinnedKeys() => Trust.ClearPins();

    public string EventName(int number) => ConstantName("Event", number);

    public string ResultName(int result) => ConstantName("Result", result);

    public void Log(QuenzaLogLevel level, string message)
    {
        // Disable ranks above Error, so at that level none of the messages from Debug to Error
        // pass.
        if (level >= _logLevel)
            _log?.Invoke(level, message);
    }

    /// <summary>A timer that fires once; none for a time-out of 0 or less.</summary>
    public ITimer? After(double seconds, Action action)
    {
        // Whole-number division gives 4,294,967 seconds, about 49 days, just under the longest
        // delay in milliseconds that a timer takes; a longer one would throw.
        const double LongestTimerSeconds = uint.MaxValue / 1000;
        var due = TimeSpan.FromSeconds(Math.Min(seconds, LongestTimerSeconds));
        return seconds > 0 ? clock.CreateTimer(_ => action(), null, due, Timeout.InfiniteTimeSpan) : null;
    }

    /// <summary>
    /// The prefix keeps events and results with equal numbers apart. Without a match the name is,
    /// for example, EventUnknown.
    /// </summary>
    private static string ConstantName(string group, int value) =>
        typeof(QuenzaConstants)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(constant =>
                constant.Name.StartsWith(group, StringComparison.Ordinal) && value.Equals(constant.GetValue(null))
            )
            ?.Name
        ?? $"{group}Unknown";
}
