using System.Globalization;
using Vellmar.Platform.Telemetry;
using static Vellmar.Platform.PlatformConstants;

namespace Vellmar.Platform.Account;

internal sealed partial class PlatformAccountManager
{
    private readonly ICounter _accountsCreatedCounter = CreateCounter(
        telemetry,
        AccountsCreatedMetricName,
        "Account Manager SDK created accounts"
    );
    private readonly ICounter _accountCreationFailuresCounter = CreateCounter(
        telemetry,
        AccountCreationFailuresMetricName,
        "Account Manager SDK account creation failures"
    );
    private readonly ICounter _accountsAuthenticatedCounter = CreateCounter(
        telemetry,
        AccountsAuthenticatedMetricName,
        "Account Manager SDK authenticated accounts"
    );
    private readonly ICounter _accountAuthenticationFailuresCounter = CreateCounter(
        telemetry,
        AccountAuthenticationFailuresMetricName,
        "Account Manager SDK account authentication failures"
    );
    private readonly ICounter _associationsCounter = CreateCounter(
        telemetry,
        AssociatedProvidersMetricName,
        "Account Manager SDK associated accounts for each provider"
    );
    private readonly ICounter _associationsFailuresCounter = CreateCounter(
        telemetry,
        ProviderAssociationFailuresMetricName,
        "Account Manager SDK account association failures for each provider"
    );
    private readonly ICounter _recoveryCounter = CreateCounter(
        telemetry,
        RecoveredAccountsMetricName,
        "Account Manager SDK recovered accounts for each provider"
    );
    private readonly ICounter _recoveryFailuresCounter = CreateCounter(
        telemetry,
        AccountRecoveryFailuresMetricName,
        "Account Manager SDK account recovery failures for each provider"
    );

    private enum IncrementType
    {
        Recovery,
        Association,
        RecoveryFail,
        AssociationFail,
    }

    private static ICounter CreateCounter(IPlatformTelemetry telemetry, string name, string description) =>
        telemetry.Metrics.CreateCounter(name, description, unit: "");

    private static Dictionary<string, string> CodeTag(string key, int code) =>
        new() { [key] = code.ToString(CultureInfo.InvariantCulture) };

    private void IncrementSuccessCounters(ProviderType provider, IncrementType kind) => Increment(provider, kind, []);

    private void IncrementFailureCounters(ProviderType provider, IncrementType kind, int code) =>
        Increment(provider, kind, CodeTag("error_code", code));

    private void Increment(ProviderType provider, IncrementType kind, Dictionary<string, string> tags)
    {
        var counter = kind switch
        {
            IncrementType.Recovery => _recoveryCounter,
            IncrementType.Association => _associationsCounter,
            IncrementType.RecoveryFail => _recoveryFailuresCounter,
            IncrementType.AssociationFail => _associationsFailuresCounter,
            _ => null,
        };
        if (counter is null)
            Logger?.LogWarning($"{kind} for ProviderType {provider} will not be incremented since it doesn't exist.");
        else
            counter.Add(
                1,
                new OrderedDictionary<string, string>([new("provider", provider.ToCanonicalString()), .. tags])
            );
    }
}
