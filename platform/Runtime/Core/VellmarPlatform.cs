/*
 * Gathers the platform's services in one object and makes it reachable through SharedInstance. The
 * constructor puts the container into its host's slot, the object initializer supplies the
 * required services, and the optional ones can be set at any time after. Dispose shuts down four
 * of the optional services and then empties the slot.
 */
using System.Runtime.CompilerServices;
using Corvane.Engine;
using Vellmar.Platform.ABTest;
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.Clans;
using Vellmar.Platform.CloudSave;
using Vellmar.Platform.Configuration;
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Friends;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Leaderboards;
using Vellmar.Platform.LiveOps;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Notifications;
using Vellmar.Platform.PlayerConsent;
using Vellmar.Platform.RemoteConfig;
using Vellmar.Platform.Store;
using Vellmar.Platform.Telemetry;
using Vellmar.Platform.Wallet;
using Vellmar.Platform.Wallet.Client.Internal;

namespace Vellmar.Platform;

/// <summary>The service container. A host has one at a time, from its making until it is disposed.</summary>
internal sealed class VellmarPlatform : IVellmarPlatform
{
    /// <summary>
    /// The box is a mutable cell: registering or removing a container changes its content and not
    /// the box, so _slot and SharedInstance see the same value.
    /// </summary>
    private static readonly HostLocal<StrongBox<VellmarPlatform?>> Slots = new(ResetState);

    // Kept, since a game may dispose its container after the host has gone.
    private readonly StrongBox<VellmarPlatform?> _slot = Slots.Value;

    /// <summary>
    /// Runs before the object initializer, so SharedInstance already returns this container while
    /// Account, Logger and the other required services are still null. A container made later takes
    /// over the slot without disposing the earlier one.
    /// </summary>
    public VellmarPlatform(IVellmarPlatformOptions options)
    {
        Environment = options.Environment;
        _slot.Value = this;
    }

    /// <summary>
    /// Null before a container is made and again once the registered one is disposed.
    /// </summary>
    public static VellmarPlatform? SharedInstance => Slots.Value.Value;

    public PlatformEnvironment Environment { get; }
    public required IPlatformAccountManagerInternal Account { get; init; }
    public required IPlatformDeviceInfo DeviceInfo { get; init; }
    public required IPlatformIdentificationInternal Identification { get; init; }
    public required IPlatformLogger Logger { get; init; }
    public required IPlatformNetworkingInternal NetworkClient { get; init; }
    public required IPlatformTelemetry Telemetry { get; init; }
    public required IPlayerConsent PlayerConsent { get; init; }
    public required IPlatformApplicationEvents ApplicationEvents { get; init; }
    public required IPlatformThreading Threading { get; init; }
    public required VellmarPlatformExperimental Experimental { get; init; }

    /// <summary>
    /// These stay null until someone assigns them, so callers must allow for a service that is
    /// absent.
    /// </summary>
    public IAdjust? Adjust { get; set; }
    public IDeepLink? DeepLink { get; set; }
    public IAnalytics? Analytics { get; set; }
    public ILeaderboardsService? Leaderboards { get; set; }
    public IFriendsService? Friends { get; set; }
    public INotificationCenter? NotificationCenter { get; set; }
    public IWalletInternal? Wallet { get; set; }
    public IStoreInternal? Store { get; set; }
    public IClansCenter? Clans { get; set; }
    public IAudiences? Audiences { get; set; }
    public IMetagameConnection? MetagameConnection { get; set; }
    public IConfiguration? Configuration { get; set; }
    public IRemoteConfig? RemoteConfig { get; set; }
    public IABTest? ABTest { get; set; }

    // The platform's own services get the wider interfaces; a game gets these.
    IPlatformAccountManager IVellmarPlatform.Account => Account;
    /// <summary>
    /// Explicit, because C# does not let a property of a wider type implement an interface property
    /// of a narrower one.
    /// </summary>
    IPlatformIdentification IVellmarPlatform.Identification => Identification;
    IPlatformNetworking IVellmarPlatform.NetworkClient => NetworkClient;
    /// <summary>
    /// An absent wallet or store comes through as null.
    /// </summary>
    IWallet? IVellmarPlatform.Wallet => Wallet;
    IStore? IVellmarPlatform.Store => Store;
    IPlatformExperimental IVellmarPlatform.Experimental => Experimental;

    /// <summary>Shuts down the services that hold something open. The getters go on answering.</summary>
    public void Dispose()
    {
        Analytics?.Dispose();
        NotificationCenter?.Dispose();
        RemoteConfig?.Dispose();
        MetagameConnection?.Dispose();
        // Only the registered container empties the slot. If A is made and then B, disposing A
        // leaves B as SharedInstance.
        if (_slot.Value == this)
            _slot.Value = null;
    }

    /// <summary>
    /// Makes the empty box for the HostLocal, so the log line marks a fresh slot and not the
    /// disposal of a container.
    /// </summary>
    private static StrongBox<VellmarPlatform?> ResetState()
    {
        Log.Info("[VellmarPlatform] Resetting state.");
        return new();
    }
}

/// <summary>
/// Unlike the optional services of the container, Singular can be set only in the object
/// initializer.
/// </summary>
internal sealed class VellmarPlatformExperimental : IPlatformExperimental
{
    public required IPlatformCloudSave CloudSave { get; init; }
    public required IPlayerProfileManager PlayerProfileManager { get; init; }
    public ISingular? Singular { get; init; }
}
