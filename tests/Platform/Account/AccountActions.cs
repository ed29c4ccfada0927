/*
 * Gives the account tests short calls for linking, unlinking, recovering and listing providers, as
 * extension members on PlatformFixture. Each starts the platform's callback-style method inside
 * app.Call, which turns the success or failure callback into an Outcome. Where the dummy provider
 * may ask for a login, LogInIfAsked fills in the popup with the typed constants. Counted turns the
 * account metrics into short texts by writing each instrument as JSON and reading it back, with
 * the tags sorted by key so that the text is stable.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform.Account;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Corvane.Tests.Platform.Account;

/// <summary>What a tester does with the debug login, and what telemetry makes of it.</summary>
internal static class AccountActions
{
    public const string DummyRoute = "/providers/dummy/accounts";
    public const string TypedId = "ana&bo";
    public const string TypedToken = "typed-secret-token";

    /// <summary>
    /// Shares TypedId with LogInIfAsked, so it stays equal to what was entered in the popup.
    /// </summary>
    public static readonly object DummyLogin = new { providerName = "dummy", providerUserId = TypedId };

    extension(PlatformFixture app)
    {
        // Null when no popup is open. Nodes that are no longer live are skipped, so a closed popup
        // is not found again, and two open at once throw. Only direct children of the scene are
        // searched.
        public DummyProviderLoginPopup? Popup =>
            app
                .Host.Scene.Children.Where(node => node.IsLive)
                .SelectMany(node => node.Components)
                .OfType<DummyProviderLoginPopup>()
                .SingleOrDefault();

        public Outcome<bool, AccountAssociationError> Link(ProviderType provider = ProviderType.Dummy) =>
            app.Call<bool, AccountAssociationError>(
                (success, failure) =>
                {
                    // The platform's success callback carries no value, so true stands in for it
                    // in the Outcome.
                    app.Platform.Account.AssociateAccountWithProvider(provider, () => success(true), failure);
                    // Must happen inside the call: the popup opens during the request, and the
                    // outcome waits on its answer. For a provider that opens no popup this does
                    // nothing.
                    app.LogInIfAsked();
                }
            );

        // Needs no login step, unlike Link and Recover.
        public Outcome<bool, AccountDisassociationError> Unlink() =>
            app.Call<bool, AccountDisassociationError>(
                (success, failure) =>
                    app.Platform.Account.DisassociateAccountFromProvider(
                        ProviderType.Dummy,
                        () => success(true),
                        failure
                    )
            );

        public Outcome<IPlatformPlayer, AccountRecoveryError> Recover() =>
            app.Call<IPlatformPlayer, AccountRecoveryError>(
                (success, failure) =>
                {
                    // The success callback is passed on directly, so the Outcome holds the
                    // recovered player.
                    app.Platform.Account.RecoverAccountFromProvider(ProviderType.Dummy, success, failure);
                    app.LogInIfAsked();
                }
            );

        // The platform method already takes a success and a failure callback, so it is passed as
        // it is.
        public Outcome<IReadOnlyList<ProviderType>, IProviderAssociationLoadError> ListProviders() =>
            app.Call<IReadOnlyList<ProviderType>, IProviderAssociationLoadError>(
                app.Platform.Account.LoadAssociatedProviders
            );

        public void LogInIfAsked()
        {
            if (app.Popup is not { } popup)
                return;
            (popup.Id, popup.Token) = (TypedId, TypedToken);
            popup.LogIn();
        }

        /// <summary>Drains the account counters: "name tag=value …" for each series that counted.</summary>
        public List<string> Counted() =>
            [
                .. from instrument in ((IPlatformMetricsInternal)app.Platform.Telemetry.Metrics).GetInstrumentList()
                where instrument.Name.Contains(".account_manager.")
                from point in Json.Parse(Json.Write(instrument.GetOpenTelemetryMetric()))!
                    .SelectTokens("sum.dataPoints[*]")
                let tags = from tag in point["attributes"]!
                where (string?)tag["key"] is "provider" or "error_code" or "status_code"
                orderby (string?)tag["key"]
                select $" {tag["key"]}={tag["value"]!["stringValue"]}"
                select instrument.Name.Split('.')[^1] + string.Concat(tags),
            ];
    }
}
