/*
 * Writes the platform, version and build number whenever the settings are shown, and opens outside
 * links on request. Store and community links come from the game's configuration, which must be
 * loaded by then. The privacy host and support address come from the host's settings, and a
 * missing one passes null to Links.Open.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;
using Kesh.Core;

namespace Game.Scripts.Menus;

/// <summary>The settings' version line and their links to the world outside.</summary>
internal sealed partial class SettingsController(Label versionLabel) : Component
{
    private static GlobalConfigModel GlobalConfig => ConfigService.MetagameConfigData.GlobalConfig;

    private static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : RuntimeInformation.OSDescription;

    /// <summary>
    /// Matches runs of characters that may not stand in a URI as they are. The percent sign is not
    /// in the list, so it is matched too.
    /// </summary>
    [GeneratedRegex(@"[^A-Za-z0-9\-._~:/?#\[\]@!$&'()*+,;=]+")]
    private static partial Regex OutsideUriCharacters { get; }

    public static void OpenRateUs() => Links.Open(GlobalConfig.AndroidStoreLink);

    public static void OpenPrivacyPolicy() =>
        Links.Open(Host.Settings["Hosts:Privacy"] is { } host ? $"https://{host}/privacy-policy/" : null);

    public static void OpenWriteUs() =>
        Links.Open(Host.Settings["Support:Address"] is { } address ? SupportMail(address) : null);

    /// <summary>The game has no login to offer yet.</summary>
    public static void OpenConnectAccount() { }

    public static void OpenDiscord() => Links.Open(GlobalConfig.DiscordLink);

    public static void OpenFacebook() => Links.Open(GlobalConfig.FacebookLink);

    public static void OpenReddit() => Links.Open(GlobalConfig.RedditLink);

    public static void OpenTwitter() => Links.Open(GlobalConfig.TwitterLink);

    protected override void OnEnable() =>
        versionLabel.Text = $"{PlatformName}:{Host.Application.Version} ({BuildInfo.BuildNumber})";

    /// <summary>
    /// Escapes the finished link in one go, which leaves the separators ?, &amp; and = in force. A
    /// space in the subject becomes %20 and each line break in the body %0A.
    /// </summary>
    private static string SupportMail(string address)
    {
        var ids = $"did:{Host.Application.DeviceId}\nuid:{PlayerSettingsStorage.PlayerId}";
        var mail = $"mailto:{address}?subject=Support Corvane&body=\nPlease do not remove the following text:\n{ids}";
        return OutsideUriCharacters.Replace(mail, match => Uri.EscapeDataString(match.Value));
    }
}
