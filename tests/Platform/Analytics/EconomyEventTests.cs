/*
 * Follows one purchase and one deduction from the store and the wallet to the analytics library,
 * and compares the complete text of the resulting events. EconomyRig supplies the app, the wallet
 * and the scripted backend, and RecordingLibraries is plugged in before the build so that the
 * catalogue event at start-up is caught too. Because the events are compared as one ordered list,
 * an extra, missing or moved event fails the test.
 */
using System.Text.RegularExpressions;
using Corvane.Tests.Platform.Economy;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Store;
using Vellmar.Platform.Wallet;
using static Corvane.Tests.Platform.Economy.EconomyRig;

namespace Corvane.Tests.Platform.Analytics;

public sealed partial class EconomyEventTests
{
    /// <summary>Swedish has U+2212 for a minus sign, which the backend would not read as one.</summary>
    [Fact]
    public void The_store_and_the_wallet_reach_the_library_as_flat_texts_in_any_culture()
    {
        using var culture = new CultureScope("sv-SE");
        using var rig = new EconomyRig();
        var libraries = new RecordingLibraries(rig.App.Host);
        rig.App.Build(builder =>
            builder
                .WithStore(new StoreOptions())
                .WithWallet(new WalletOptions(null))
                .WithAnalytics("corvane", new AnalyticsOptions())
        );
        rig.App.Settle();

        rig.Buy("hat").AssertSucceeded();
        // The reply names a negative balance so that a minus sign has to be written under Swedish
        // rules. It also shows where the figure comes from: -3 is the service's amount, which
        // taking 5 from the earlier balance of 50 would not give.
        rig.Server.On("POST", DeductPath, Reply.Ok("""{"walletBalance":{"currencies":{"gems":{"amount":-3}}}}"""));
        rig.Wallet.DeductFunds(
            new TransactionParams("shop", Amounts(("gems", 5))),
            null,
            null,
            WalletUpdatePolicy.SyncCacheWithService
        );
        rig.App.Settle();

        // The library also receives start-up events of the platform, so the list is narrowed to
        // the catalogue's own.
        var events = libraries.Calls.Where(call => call.StartsWith("event catalog.", StringComparison.Ordinal));
        // The hat costs 10 gems and 1 gold, hence two SpendCurrency events between the attempt and
        // the success, with 50 and 99 left.
        Assert.Equal(
            [
                "event catalog.modules.store.StoreContentUpdated product_ids="
                    + """["hat","crown","castle","farm","gone","gone-and-dear","gift","unpriced","pack"]""",
                "event catalog.modules.store.BuyProductAttempted purchase_id=ID product_id=hat",
                """event catalog.modules.wallet.SpendCurrency spend_transaction={"currency_type":"gems","amount":10,"balance":50,"kind":"OptimisticPurchaseCharging"}""",
                """event catalog.modules.wallet.SpendCurrency spend_transaction={"currency_type":"gold","amount":1,"balance":99,"kind":"OptimisticPurchaseCharging"}""",
                "event catalog.modules.store.BuyProductSucceeded purchase_id=ID order_id=not_implemented product_id=hat",
                "event catalog.modules.store.PurchaseInfo product_id=hat purchase_id=ID content="
                    + """{"currencies":[{"currency_type":"gold","amount":5}],"items":[{"item_id":"hat","amount":1,"""
                    + "\"custom_fields\":\"{\"z\":\"red\",\"a\":2}\"}]}"
                    + """ currency_cost={"currency_type":"gems","amount":10}""",
                """event catalog.modules.wallet.SpendCurrency spend_transaction={"currency_type":"gems","amount":5,"balance":-3,"kind":"shop"}""",
            ],
            events.Select(call => PurchaseId().Replace(call, "ID"))
        );
    }

    /// <summary>
    /// Purchase ids differ from run to run, so anything shaped like a lower-case hyphenated GUID is
    /// replaced by ID before comparing.
    /// </summary>
    [GeneratedRegex("[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}")]
    private static partial Regex PurchaseId();
}
