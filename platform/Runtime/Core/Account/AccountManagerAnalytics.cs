using System.Globalization;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Account;

internal sealed class AccountManagerAnalytics(IPlatformIdentificationInternal identification, IAnalytics analytics)
    : IAccountManagerAnalytics
{
    public const string ChangeAccountIdEvent = "ChangeAccountId";

    public void OnAccountChange(
        string? oldAccountId,
        string? newAccountId,
        ProviderType providerType,
        bool isNewAccountCreation,
        bool isEphemeralAccountIdDiscard
    )
    {
        var sessionSeconds = identification.SessionDuration.TotalSeconds;
        analytics.SendEvent(
            ChangeAccountIdEvent,
            new Dictionary<string, string>
            {
                ["oldAccountId"] = oldAccountId ?? "",
                ["newAccountId"] = newAccountId ?? "",
                ["associatedLoginProvider"] = providerType.ToCanonicalString(),
                ["sessionLengthInSeconds"] = sessionSeconds.ToString("F0", CultureInfo.InvariantCulture),
                ["isNewAccountCreation"] = isNewAccountCreation ? "true" : "false",
                ["isEphemeralAccountIdDiscard"] = isEphemeralAccountIdDiscard ? "true" : "false",
            }
        );
    }
}
