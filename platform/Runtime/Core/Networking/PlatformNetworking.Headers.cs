/*
 * Keeps the headers that identify app and player, and mirrors them to the native binding.
 * SetPlatformHeader is the way in: it stores each header in _persistentHeaders, then passes the
 * collection on if asked to. SetConstantHeaders and SetPlayerHeaders go through it, the latter
 * whenever the hooked account manager raises its event. BuildRequest later copies the stored
 * headers onto requests to the platform's hosts.
 */
using System.Collections.Specialized;
using Vellmar.Platform.Account;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using static Vellmar.Platform.Networking.PlatformServices;

namespace Vellmar.Platform.Networking;

// The identity headers. Main thread only.
internal sealed partial class PlatformNetworking
{
    /// <summary>
    /// Keyed by the lower-case name, with the name as given kept for sending: setting X-Id and then
    /// x-id leaves one entry, named x-id.
    /// </summary>
    private readonly OrderedDictionary<string, (string Name, string? Value)> _persistentHeaders = [];
    private readonly IPlatformNetworkingBinding _binding;

    public IPlatformLogger? Logger
    {
        get;
        // The native binding gets the same logger, null included.
        set => _binding.Logger = field = value;
    }

    public void SetPlatformHeader(NameValueCollection headers, bool isEnabledOnNative)
    {
        // The managed store comes first, so a native failure below costs only a warning. A null
        // key is dropped; a null value is stored, but BuildRequest skips it.
        foreach (var name in headers.AllKeys.OfType<string>())
            _persistentHeaders[name.ToLowerInvariant()] = (name, headers[name]);
        if (!isEnabledOnNative)
            return;

        try
        {
            _binding.SetPlatformHeader(headers);
        }
        catch (Exception error)
        {
            // Only the names are logged, since the values may include the player's token.
            Logger?.LogWarning(
                $"[Networking] Platform headers ({string.Join(", ", headers.AllKeys)}) could not be set on native layers. Error: {error.Message}"
            );
        }
    }

    public void SetPlatformHeader(string key, string value) =>
        SetPlatformHeader(new NameValueCollection { [key] = value }, isEnabledOnNative: true);

    /// <summary>
    /// This is the live dictionary, so changes to it show in later requests.
    /// </summary>
    public IDictionary<string, (string Name, string? Value)> GetPlatformHeaders() => _persistentHeaders;

    public void RemovePlatformHeader(string key) => _persistentHeaders.Remove(key);

    /// <summary>From now on the player headers follow the account.</summary>
    public void HookToAccountManager(IPlatformAccountManagerInternal accountManager) =>
        accountManager.OnPlayerAccountDataReceived += SetPlayerHeaders;

    private static IPlatformNetworkingBinding GetNativeBinding() => new PlatformNetworkingAndroidBinding();

    private void SetConstantHeaders(IPlatformIdentification identification, IPlatformDeviceInfo deviceInfo) =>
        SetPlatformHeader(
            new NameValueCollection
            {
                [RuntimePlatformHeader] = deviceInfo.System.Platform.ToString(),
                [SDKVersionHeader] = identification.CurrentInstall.PlatformVersion,
                [BundleIdHeader] = identification.BundleId,
                [TenantIdHeader] = identification.TenantId,
            },
            isEnabledOnNative: true
        );

    private void SetPlayerHeaders(IPlayerAccount account)
    {
        SetPlatformHeader(
            new NameValueCollection { [PlayerIdHeader] = account.Id, [PlayerTokenHeader] = account.SecurityToken },
            isEnabledOnNative: true
        );
        Logger?.LogInfo(
            "[Networking] Request headers Vellmar-Platform-Player-Id and Vellmar-Platform-Player-Token were updated."
        );
    }
}
