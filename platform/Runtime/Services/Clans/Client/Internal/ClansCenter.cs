/*
 * Sets up the clans service and tracks whether it is ready. Initialize builds the provider at once
 * and then waits for the account; when authentication is signalled, EnableCalls starts the sync
 * with the ids current at that moment. The first outcome of the sync is handed to the game's
 * Initialized callback. The cache is created here, shared with the provider and shown to the game
 * as read-only.
 */
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Clans.Analytics;
using Vellmar.Platform.Clans.Handlers;
using Vellmar.Platform.Clans.Providers;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Services.Clans.Cache;

namespace Vellmar.Platform.Clans;

/// <summary>The clans service as the builder sees it.</summary>
internal interface IClansInternal
{
    /// <summary>Makes the operations usable, and syncs the local player once the account is authenticated.</summary>
    void Initialize(
        ClansOptions clansOptions,
        IAnalytics? analytics,
        IPlatformNetworking networking,
        IPlatformAccountManagerInternal accountManager
    );
}

/// <summary>The ids are read at each call, so the operations follow a recovered account.</summary>
internal sealed partial class ClansCenter(
    IPlatformThreading threading,
    IPlatformIdentification identification,
    IPlatformLogger logger
) : IClansCenter, IClansInternal
{
    private readonly ClansCache _clansCache = new();
    private IClansProvider? _clansProvider;
    /// <summary>
    /// True from the accepted Initialize call until the first report, so a second call in that
    /// window is refused before IsInitialized is set.
    /// </summary>
    private bool _initializing;
    private bool _authenticated;

    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized { get; private set; }
    public IReadOnlyClansCache Cache => _clansCache;

    /// <summary>
    /// Fails loudly with an exception instead of using onFailure, because calling before setup is a
    /// programming error.
    /// </summary>
    private IClansProvider Provider =>
        _clansProvider ?? throw new InvalidOperationException("The clans service has not been set up by the builder.");
    private string GameId => identification.TenantId;
    private string PlayerId => identification.Player.AccountId;

    public void Initialize(
        ClansOptions clansOptions,
        IAnalytics? analytics,
        IPlatformNetworking networking,
        IPlatformAccountManagerInternal accountManager
    )
    {
        if (IsInitialized || _initializing)
        {
            logger.LogError("Ignoring request to initialize Clans because it was already requested before");
            return;
        }

        _initializing = true;
        // Assigned before authentication is awaited, because EnableCalls needs it and operations
        // stop throwing from here on.
        _clansProvider = new ClansProvider(
            new ClansHandler(networking),
            _clansCache,
            new AnalyticsHandler(analytics, threading)
        );
        accountManager.WhenAuthenticated(() => EnableCalls(clansOptions));
    }

    private void EnableCalls(ClansOptions clansOptions)
    {
        // Lets only the first authentication signal start a sync; the flag is never cleared.
        if (_authenticated)
            return;
        _authenticated = true;

        var hasReported = false;
        Provider.Initialize(
            GameId,
            PlayerId,
            _ =>
            {
                IsInitialized = true;
                logger.LogInfo("Clans service was successfully initialized");
                Report(this, null);
            },
            error =>
            {
                logger.LogError(
                    "Failed to initialize the Clans service because the clans service could not create/retrieve player: {0}",
                    args: [error]
                );
                Report(null, error);
            }
        );

        // The rules and the player are fetched side by side, and each can report. The game expects one outcome.
        void Report(IClansCenter? center, ClanError? error)
        {
            // Cleared ahead of the duplicate check, so it is reset whichever outcome arrives
            // first. For example, if the rules fail and the player then arrives, the game hears
            // only the error.
            _initializing = false;
            if (hasReported)
                return;
            hasReported = true;
            clansOptions.Initialized?.Invoke(center, error);
        }
    }
}
