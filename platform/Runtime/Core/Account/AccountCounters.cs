using System.Globalization;
using Vellmar.Platform.Telemetry;
using static Vellmar.Platform.PlatformConstants;

namespace Vellmar.Platform.Account;

/// <summary>The successes and failures of each of the account manager's operations.</summary>
internal sealed class AccountCounters(IPlatformMetrics metrics)
{
    public Outcomes Creation { get; } =
        new(
            Counter(metrics, AccountsCreatedMetricName, "created accounts"),
            Counter(metrics, AccountCreationFailuresMetricName, "account creation failures")
        );

    public Outcomes Authentication { get; } =
        new(
            Counter(metrics, AccountsAuthenticatedMetricName, "authenticated accounts"),
            Counter(metrics, AccountAuthenticationFailuresMetricName, "account authentication failures")
        );

    public Outcomes Association { get; } =
        new(
            Counter(metrics, AssociatedProvidersMetricName, "associated accounts for each provider"),
            Counter(metrics, ProviderAssociationFailuresMetricName, "account association failures for each provider")
        );

    public Outcomes Recovery { get; } =
        new(
            Counter(metrics, RecoveredAccountsMetricName, "recovered accounts for each provider"),
            Counter(metrics, AccountRecoveryFailuresMetricName, "account recovery failures for each provider")
        );

    private static ICounter Counter(IPlatformMetrics metrics, string name, string what) =>
        metrics.CreateCounter(name, $"Account Manager SDK {what}", unit: "");

    internal sealed class Outcomes(ICounter successes, ICounter failures)
    {
        public void Succeeded() => successes.Add(1);

        public void Succeeded(ProviderType provider) => successes.Add(1, TagsOf(provider));

        public void Failed(int code) =>
            failures.Add(1, new Dictionary<string, string> { ["status_code"] = Text(code) });

        public void Failed(ProviderType provider, int code)
        {
            var tags = TagsOf(provider);
            tags["error_code"] = Text(code);
            failures.Add(1, tags);
        }

        private static Dictionary<string, string> TagsOf(ProviderType provider) =>
            new() { ["provider"] = provider.ToCanonicalString() };

        private static string Text(int code) => code.ToString(CultureInfo.InvariantCulture);
    }
}
