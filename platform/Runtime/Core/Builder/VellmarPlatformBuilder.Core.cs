/*
 * Makes the services that every build has and puts them in the container. CreateCoreServices
 * settles the player's account id first, then builds each service from earlier ones:
 * identification feeds networking, networking feeds the logger, and the logger feeds telemetry and
 * the account manager. Links that run backwards, such as the network's logger, are set as
 * properties once both ends exist. The storage path, player id and options are read from the
 * builder's fields here, so a switch must be called before Build to count.
 */
using Corvane.Engine;
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.CloudSave;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Logging;
using Vellmar.Platform.Networking;
using Vellmar.Platform.PlayerConsent;
using Vellmar.Platform.Telemetry;
using Vellmar.Platform.Threading;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    /// <summary>
    /// Makes new providers on each call, one per type. Game Center and Sign in with Apple refuse
    /// logins, but keep an entry so that a lookup by their type finds a provider.
    /// </summary>
    internal static Dictionary<ProviderType, ILoginProvider> DefaultProviders(
        IPlatformLogger logger,
        IFilePersistency dummyStore
    ) =>
        new()
        {
            [ProviderType.Dummy] = new DummyProvider(dummyStore),
            [ProviderType.Facebook] = new FacebookProvider(logger),
            [ProviderType.GameCenter] = new GameCenterProvider(logger),
            [ProviderType.GooglePlayGames] = new GooglePlayGamesProvider(logger),
            [ProviderType.SignInWithApple] = new SignInWithAppleProvider(logger),
        };

    /// <summary>
    /// Throws instead of returning a result, which ends the build before the container exists.
    /// </summary>
    private static void ValidateAccountId(string accountId)
    {
        if (!UUIDValidator.IsValidUUID(accountId))
        {
            throw new InvalidOperationException(
                $"Vellmar Platform cannot be built with invalid account ID '{accountId}'. Player account ID should have UUID format."
            );
        }
    }

    /// <summary>The container comes last, so that a failure here leaves the way free for another build.</summary>
    private VellmarPlatform CreateCoreServices()
    {
        // One store object serves both the player and the account manager below, so the two work
        // on the same file.
        var accountStore = CreateStore("platform_account_manager.json", holdsCredential: true);
        var dummyStore = CreateStore("platform_dummy_provider.json", holdsCredential: true);
        var identification = new PlatformIdentification(
            _options.ProjectId,
            _options.Environment,
            CreatePlayer(accountStore),
            new PlatformIdentificationOptions("platform_identification.json", _storagePath)
        );
        var events = new PlatformApplicationEvents();
        var threading = new PlatformThreading();
        var device = new PlatformDeviceInfo(events);
        var network = new PlatformNetworking(threading, identification, device, _networkingOptions);
        // The logger is given the network and the threading, so it can only be built after them.
        var (builtLogger, loggerError) = new PlatformLoggerBuilder(identification, threading, _loggerOptions)
            .SetRemoteLoggerDependencies(network, events, threading)
            .Build();
        // The builder hands back a logger or an error; without a logger the error is thrown and
        // the build stops.
        var logger = builtLogger ?? throw loggerError!;
        var consent = CreatePlayerConsent(logger);
        var logins = new LoginController(network, identification) { Logger = logger };
        var telemetry = new PlatformTelemetry(
            _telemetryOptions,
            identification,
            events,
            network,
            threading,
            logger,
            _options.Environment,
            device.System.Platform
        );
        var account = new PlatformAccountManager(
            network,
            accountStore,
            identification,
            device,
            logins,
            telemetry,
            logger
        );
        var cloudSave = new CloudSaveClient(network, identification);
        var profile = new PlayerProfileManager(_storagePath, cloudSave, identification);
        var singular = CreateSingular(identification);

        // These two had to exist before the logger did, so they receive it only now.
        threading.Logger = logger;
        network.Logger = logger;
        // The first subscriber, so that every later one can already send with the player's headers.
        network.HookToAccountManager(account);
        // Telemetry is itself built with the network, so the network's duration metric can only be
        // attached afterwards.
        network.RequestDurationHistogram = telemetry.InternalMetrics.CreateHistogram(
            PlatformConstants.DefaultMetricRequestDuration,
            "the duration of the networking requests in milliseconds",
            "ms"
        );
        logins.Providers = DefaultProviders(logger, dummyStore);

        return new VellmarPlatform(_options)
        {
            Account = account,
            ApplicationEvents = events,
            DeviceInfo = device,
            Identification = identification,
            Logger = logger,
            NetworkClient = network,
            PlayerConsent = consent,
            Telemetry = telemetry,
            Threading = threading,
            Experimental = new VellmarPlatformExperimental
            {
                CloudSave = cloudSave,
                PlayerProfileManager = profile,
                Singular = singular,
            },
        };
    }

    /// <summary>
    /// Only null means that no custom id was given, and only then is cached information looked for.
    /// A blank id is not logged, but it still goes to validation.
    /// </summary>
    private PlatformPlayer CreatePlayer(IFilePersistency accountStore)
    {
        if (!string.IsNullOrWhiteSpace(_playerAccountId))
            Log.Info($"[Platform] Using custom player identifier: {_playerAccountId}");
        // A custom id overwrites the stored player, so a bad one must be refused first.
        if (_playerAccountId is not null)
            ValidateAccountId(_playerAccountId);

        var player = new PlatformPlayer(
            _playerAccountId,
            _storagePath,
            shouldCheckForCachedInformation: _playerAccountId is null,
            accountStore
        );
        // Checks the id the player ended up with, which also covers one that came from storage.
        ValidateAccountId(player.AccountId);
        return player;
    }

    /// <summary>
    /// Looks at the analytics options, because the analytics service itself is made later, in
    /// AddOptionalServices.
    /// </summary>
    private IPlayerConsent CreatePlayerConsent(IPlatformLogger logger)
    {
        if (_analyticsOptions?.CustomAnalytics is null)
            return new PlatformPlayerConsent(logger);
        logger.LogWarning("[PlayerConsent] Using custom IAnalytics instance, PlayerConsent will not be initialized.");
        return new DisabledPlayerConsent(logger);
    }
}
