/*
 * Keeps the shared date format and metric names in one place, along with the path of the
 * platform's content folder. The names are compile-time constants that a referencing assembly
 * copies in, so it must be rebuilt after a change. The path is combined anew on each read, without
 * checking that the folder exists.
 */
using Corvane.Engine;

namespace Vellmar.Platform;

/// <summary>Formats and metric names shared by the services.</summary>
public static class PlatformConstants
{
    /// <summary>
    /// T and Z are written as literals and no time zone is converted, so pass UTC: 15:30 at +02:00
    /// must first become 13:30 to give 13:30:00Z.
    /// </summary>
    public const string ISODateFormat = "yyyy-MM-ddTHH:mm:ssZ";

    public const string DefaultMetricRequestDuration = "vellmar.platform.sdk.networking.request_duration";
    public const string DefaultMetricBuildTime = "vellmar.platform.sdk.build_time";
    public const string AccountsCreatedMetricName =
        "vellmar.platform.sdk.account_manager.authentication.accounts_created";
    public const string AccountCreationFailuresMetricName =
        "vellmar.platform.sdk.account_manager.authentication.account_creation_failures";
    public const string AccountsAuthenticatedMetricName =
        "vellmar.platform.sdk.account_manager.authentication.accounts_authenticated";
    public const string AccountAuthenticationFailuresMetricName =
        "vellmar.platform.sdk.account_manager.authentication.account_authentication_failures";
    /// <summary>
    /// The association and recovery names lack the authentication segment, so a filter on that
    /// prefix does not match them.
    /// </summary>
    public const string AssociatedProvidersMetricName = "vellmar.platform.sdk.account_manager.associated_providers";
    public const string ProviderAssociationFailuresMetricName =
        "vellmar.platform.sdk.account_manager.provider_association_failures";
    public const string RecoveredAccountsMetricName = "vellmar.platform.sdk.account_manager.accounts_recovered";
    public const string AccountRecoveryFailuresMetricName =
        "vellmar.platform.sdk.account_manager.account_recovery_failures";
    public const string MetagameRequestDurationMetricName = "vellmar.platform.sdk.metagame.request_duration";
    public const string MetagameDisconnectionsMetricName = "vellmar.platform.sdk.metagame.disconnections";

    /// <summary>The platform's own folder among the files that ship with the application.</summary>
    public static string PlatformAssetsPath => Path.Combine(Host.Current.ContentFolder, "VellmarPlatformSDK");
}
