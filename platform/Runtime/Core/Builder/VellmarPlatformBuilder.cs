/*
 * Collects the game's choices and turns them into a running platform. The switches only store
 * values in fields; Build reads them, makes the core services, registers the game's handler,
 * starts authentication and then runs the optional steps in their fixed order. A PlatformBuild
 * carries the container, the enabled names and the authentication result through those steps. One
 * platform may exist per process, which Build checks before it makes anything.
 */
using Corvane.Engine;
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

/// <summary>
/// The only way to make the platform: switch on the services you want, then call <see cref="Build"/> once.
/// A second call of a switch replaces the first.
/// </summary>
public sealed partial class VellmarPlatformBuilder
{
    private readonly VellmarPlatformOptions _options;
    private readonly JsonSerializer _serializer = new();
    /// <summary>
    /// Read by CreateStore and the core services during Build; a custom path replaces the whole
    /// default, environment folder included.
    /// </summary>
    private string _storagePath;
    private string? _playerAccountId;
    private PlatformLoggerOptions? _loggerOptions;
    private PlatformNetworkingOptions? _networkingOptions;
    private TelemetryOptions? _telemetryOptions;
    /// <summary>
    /// A multicast delegate, null until a handler is added. It is read when the result arrives, not
    /// when Build registers for it.
    /// </summary>
    private Action<IVellmarPlatform, IPlatformAuthenticationResult>? _authenticationResultHandler;

    /// <exception cref="ArgumentException">The options are absent, or lack a project or a known environment.</exception>
    public VellmarPlatformBuilder(VellmarPlatformOptions options)
    {
        if (options is null)
        {
            throw new ArgumentException(
                "Vellmar Platform cannot be built if 'VellmarPlatformOptions' is null. The Vellmar Platform API will explicitly state when a field or parameter is nullable. Aborting Vellmar Platform's initialization."
            );
        }
        if (options.ProjectId is null)
        {
            throw new ArgumentException(
                "Vellmar Platform cannot be built if one or more of 'VellmarPlatformOptions' fields are null. The Vellmar Platform API will explicitly state when a field or parameter is nullable. Aborting Vellmar Platform's initialization."
            );
        }
        // An enum variable can hold any number through a cast, so a value that matches no named
        // environment is refused here.
        if (!Enum.IsDefined(options.Environment))
            throw new ArgumentException("Invalid 'PlatformEnvironment'. Aborting Vellmar Platform's initialization.");

        _options = options;
        // Gives each environment a folder of its own: Production keeps its files in
        // "Production-Data" under the host's data folder.
        _storagePath = Path.Combine(Host.Current.DataFolder, $"{options.Environment}-Data");
        // Logging has defaults from the start, unlike networking and telemetry, whose options stay
        // null until their switch is called.
        _loggerOptions = PlatformLoggerOptions.DefaultOptions(options.Environment);
    }

    /// <summary>
    /// Looks at a static instance, so a platform made by another builder counts too.
    /// </summary>
    internal static bool IsAlreadyBuilt => VellmarPlatform.SharedInstance is not null;

    public VellmarPlatformBuilder WithLoggerOptions(PlatformLoggerOptions? options) => Set(out _loggerOptions, options);

    public VellmarPlatformBuilder WithNetworkingOptions(PlatformNetworkingOptions? options = null) =>
        Set(out _networkingOptions, options ?? PlatformNetworkingOptions.Default);

    public VellmarPlatformBuilder WithTelemetry(TelemetryOptions options) => Set(out _telemetryOptions, options);

    public VellmarPlatformBuilder WithCustomStoragePath(string folder) => Set(out _storagePath, folder);

    /// <summary>Plays as this account id, a UUID, in place of the stored player.</summary>
    public VellmarPlatformBuilder WithPlayer(string accountId) => Set(out _playerAccountId, accountId);

    [Obsolete("Name and privateId parameters are now ignored. Use method WithPlayer(string accountId) instead.")]
    public VellmarPlatformBuilder WithPlayer(string privateId, string publicId, string name) => WithPlayer(publicId);

    /// <summary>Adds a handler of the start-up authentication. Handlers run in order, before the store and wallet start.</summary>
    public VellmarPlatformBuilder WithAuthenticationResultHandler(
        Action<IVellmarPlatform, IPlatformAuthenticationResult> handler
    ) => Set(out _authenticationResultHandler, _authenticationResultHandler + handler);

    /// <summary>Makes the services and starts the account's authentication, without waiting for it.</summary>
    /// <exception cref="InvalidOperationException">A platform exists, or the player's account id is not a UUID.</exception>
    public IVellmarPlatform Build()
    {
        if (IsAlreadyBuilt)
        {
            throw new InvalidOperationException(
                "The Vellmar Platform SDK can only be initialized once. Aborting Vellmar Platform's initialization."
            );
        }

        var clock = Host.Current.Clock;
        var start = clock.GetTimestamp();
        var platform = CreateCoreServices();
        var build = new PlatformBuild(platform);
        // Singular is made with the core services and never passes through Enable, so its name is
        // added by hand.
        if (platform.Experimental.Singular is not null)
            build.EnabledServices.Add(PlatformService.Singular);
        build.EnabledServices.AddRange(CanonicalServiceName.GetCoreServices());

        // Registered before authentication starts and before StartEconomy registers, which puts
        // the game's handlers ahead of the store and wallet. If the result arrives within
        // StartAuthentication, the game's handlers run before the optional services exist, and
        // StartEconomy later gets the kept result at once.
        build.OnAuthenticationResult(result => _authenticationResultHandler?.Invoke(platform, result));
        if (!_options.ShouldSkipAuthentication)
            build.StartAuthentication();

        platform.Logger.LogInfo(
            $"[Platform] Building Platform instance for project {platform.Identification.GameTokenId} "
                + $"on {_options.Environment.ToLowercaseString()} environment"
        );
        var buildTime = platform.Telemetry.Metrics.CreateHistogram(
            PlatformConstants.DefaultMetricBuildTime,
            "the build time of the Platform SDK in milliseconds",
            "ms"
        );
        AddOptionalServices(build);
        // Covers the core and optional steps, but not the wait for authentication. Floor drops the
        // fraction, so 12.9 ms is recorded as 12.
        buildTime.Observe(Math.Floor(clock.GetElapsedTime(start).TotalMilliseconds));
        platform.Logger.LogInfo("[Platform] Finished building Platform instance");
        ReportEnabledServices(build);
        return platform;
    }

    /// <summary>
    /// Sends one event that names the enabled services in the order they were listed: Singular if
    /// present, the core ones, then the optional ones, joined as in "a;b;c". Without analytics
    /// there is nothing to send it through, so a warning is logged instead.
    /// </summary>
    private static void ReportEnabledServices(PlatformBuild build)
    {
        if (build.Platform.Analytics is not { } analytics)
        {
            build.Platform.Logger.LogWarning(
                "Analytics is null. Cannot send analytics event tracking enabled services"
            );
            return;
        }
        analytics.SendEvent(
            "PlatformSDKInitialized",
            new Dictionary<string, string>
            {
                ["enabled_services"] = string.Join(
                    ';',
                    CanonicalServiceName.ConvertToStringList(build.EnabledServices)
                ),
                ["sdk_version"] = PlatformIdentification.GetPlatformVersion(),
            }
        );
    }

    /// <summary>
    /// Lets a switch be a single expression: the out parameter writes straight into the caller's
    /// field, and the builder is returned for chaining.
    /// </summary>
    private VellmarPlatformBuilder Set<T>(out T option, T value)
    {
        option = value;
        return this;
    }

    /// <summary>
    /// Combines the storage path as it stands at the call with the file name. A store that holds a
    /// credential gets the shared serializer wrapped in a ProtectedSerializer.
    /// </summary>
    private FilePersistency CreateStore(string fileName, bool holdsCredential = false) =>
        new(Path.Combine(_storagePath, fileName), holdsCredential ? new ProtectedSerializer(_serializer) : _serializer);
}
