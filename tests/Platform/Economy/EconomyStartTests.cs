/*
 * Follows the store and the wallet from build to ready: when they start, who hears of a failure,
 * and what they answer before they are ready. The options built here append each callback to the
 * two report lists, and the tests compare those lists with the requests the server saw and the
 * console output. Build leaves authentication under way and Settle completes it, so the code
 * between the two sees services that exist but are not ready. Initialize starts both by hand, to
 * test a second start or a retry.
 */
using Vellmar.Platform.Store;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet;
using static Corvane.Tests.Platform.Economy.EconomyRig;

namespace Corvane.Tests.Platform.Economy;

public class EconomyStartTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so both lists start out empty.
    /// </summary>
    private readonly List<(IStore? Store, Error? Error)> _storeReports = [];
    private readonly List<(IWallet? Wallet, WalletError? Error)> _walletReports = [];

    /// <summary>
    /// Builds a new object at each read. A test that adds a callback must therefore keep the object
    /// in a variable and pass that same one on.
    /// </summary>
    private StoreOptions StoreOptions =>
        new() { StoreInitialized = (store, error) => _storeReports.Add((store, error)) };
    private WalletOptions WalletOptions => new((wallet, error) => _walletReports.Add((wallet, error)));

    [Fact]
    public void Both_start_once_the_account_is_authenticated_and_the_catalogue_is_reported_before_the_store_is()
    {
        using var rig = new EconomyRig();
        var options = StoreOptions;
        // Runs at the moment the store is reported, so it proves the order: the catalogue event
        // has been sent by then, and nothing else has.
        options.StoreInitialized += (_, _) => Assert.Equal("StoreContentUpdated", rig.Events);

        rig.Build(options, WalletOptions);
        rig.App.Settle();

        Assert.Equal((rig.Store, null), Assert.Single(_storeReports));
        Assert.Equal((rig.Wallet, null), Assert.Single(_walletReports));
        Assert.Equal("store.corvane.invalid", Assert.Single(rig.Server.RequestsTo(CataloguePath)).Host);
        Assert.Equal("wallet.corvane.invalid", Assert.Single(rig.Server.RequestsTo(InitPath)).Host);
        Assert.EndsWith(
            ";Analytics;Wallet;Store",
            rig.Analytics.Named("PlatformSDKInitialized")[0]["enabled_services"]
        );
        // Starting the store must not fill in the caller's options.
        Assert.Null(options.Charger);
    }

    /// <summary>
    /// With both services present only the wallet is told, so the store's list stays empty. The
    /// service itself comes along with the error here, unlike after a failed fetch, where null is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_failed_authentication_is_told_to_the_wallet_or_without_one_to_the_store(bool hasStore, bool hasWallet)
    {
        using var rig = new EconomyRig();
        rig.Server.On("POST", "/accounts", new Reply(403));

        rig.Build(hasStore ? StoreOptions : null, hasWallet ? WalletOptions : null);
        rig.App.Settle();

        Assert.Equal(
            hasWallet ? [] : [(rig.Store, "403")],
            _storeReports.Select(report => (report.Store, report.Error!.Code))
        );
        Assert.Equal(
            hasWallet ? [(rig.Wallet, WalletErrorType.NotInitialized)] : [],
            _walletReports.Select(report => (report.Wallet, report.Error!.Error))
        );
        // Neither service may ask for its content without an authenticated account.
        Assert.Empty(rig.Server.RequestsTo("/v1/*"));
    }

    [Fact]
    public void An_authentication_that_fails_before_the_store_exists_still_reaches_it()
    {
        // No header can hold this bundle id, so the request is refused before it is sent.
        using var rig = new EconomyRig(new() { Application = new("Corvane", "two\nlines", "1.0.0", "device") });

        // There is no Settle after this, so the report must have arrived by the time Build
        // returns.
        rig.Build(StoreOptions);

        Assert.Equal("-1", Assert.Single(_storeReports).Error!.Code);
    }

    [Fact]
    public void Without_analytics_neither_is_built()
    {
        // Uses the bare fixture because the rig puts its recording analytics into each platform it
        // builds.
        using var app = new PlatformFixture();

        var platform = app.Start(builder => builder.WithStore(StoreOptions).WithWallet(WalletOptions));

        Assert.True(platform is { Store: null, Wallet: null });
        Assert.Contains("StoreOptions was set but not all dependencies are initialized.", app.Console.Warnings);
        Assert.Contains("WalletOptions was set but not all dependencies are initialized.", app.Console.Warnings);
    }

    [Fact]
    public void Until_they_are_ready_both_refuse_every_call_and_a_second_start()
    {
        using var rig = new EconomyRig();
        rig.Console.AllowError("Store feature");
        rig.Build(StoreOptions, WalletOptions);
        AssertRefusing("is not initialized yet.");

        // Starts both by hand while authentication is still under way. When Settle completes it,
        // the platform's own start comes second and is ignored with the two errors below. That
        // leaves one request and one report for each service.
        Initialize(rig);
        AssertRefusing("is initializing");
        rig.App.Settle();

        rig.Console.ExpectError("Ignoring request to initialize Store because it was already requested before");
        rig.Console.ExpectError("Ignoring request to initialize Wallet because it was already requested before");
        Assert.Equal((2, 1, 1), (rig.Server.RequestsTo("/v1/*").Count, _storeReports.Count, _walletReports.Count));

        // Call this only once for each state, as it counts the console lines that contain the
        // state's text, and lines from an earlier call would add up.
        void AssertRefusing(string state)
        {
            var (store, wallet, gems) = (rig.Store, rig.Wallet, new TransactionParams("", Amounts(("gems", 1))));
            List<Error> storeErrors = [];
            store.RequestStoreContent(null, storeErrors.Add);
            store.Buy(new PurchaseParams("hat"), null, storeErrors.Add);
            store.Buy(null, new PurchaseParams("hat"), null, storeErrors.Add);
            Assert.Null(store.GetStoreContent());
            Assert.Equal(Enumerable.Repeat(Errors.NotInitialized, 3), storeErrors);
            // Four lines for three callback errors: GetStoreContent has no callback, so it can
            // only log and return null.
            Assert.Equal(4, rig.Console.Errors.Count(line => line.Contains(state)));

            // GetConversionCosts hands its error back as a return value, so it opens the list by
            // hand; the other calls append through their callbacks. Working on the cache alone
            // does not exempt a call from the refusal.
            List<WalletError> errors = [wallet.GetConversionCosts("gems", 1).Error!];
            wallet.GetWalletBalance(null, errors.Add, useCacheIfAvailable: true);
            wallet.GetConversionRates(null, errors.Add, useCacheIfAvailable: false);
            wallet.AddFunds(gems, null, errors.Add);
            wallet.DeductFunds(gems, null, errors.Add, WalletUpdatePolicy.CacheOnly);
            wallet.ConvertFunds("gems", "gems", 1, "", null, errors.Add, WalletUpdatePolicy.CacheOnly);
            // Listed in the order of the calls above; AddFunds and DeductFunds share one text.
            Assert.Equal(
                [
                    "failed getting wallet conversion costs because wallet SDK has not been initialized yet.",
                    "failed getting wallet balance because wallet SDK has not been initialized yet.",
                    "failed getting wallet currency conversion rates because wallet SDK has not been initialized yet.",
                    "failed adding funds to wallet because wallet has not been initialized yet.",
                    "failed adding funds to wallet because wallet has not been initialized yet.",
                    "failed converting wallet funds because wallet SDK has not been initialized yet.",
                ],
                errors.Select(error => error.Reason)
            );
            Assert.All(errors, error => Assert.Equal(WalletErrorType.NotInitialized, error.Error));
        }
    }

    /// <summary>
    /// Both services get the same bad answer, but the reason is checked only for the wallet. The
    /// 200 rows lack the balance, lack the config, or have a config string that is broken JSON
    /// inside a valid answer; the store fails on them because storeContent is missing.
    /// </summary>
    [Theory]
    [InlineData(404, "", "Please configure your game")]
    [InlineData(500, "", "check your internet connection")]
    [InlineData(200, """{"walletConfigJson":"{}"}""", "Failed to deserialize the server response")]
    [InlineData(200, """{"walletBalance":{"currencies":{}}}""", "Wallet: failed to deserialize wallet config JSON")]
    [InlineData(200, """{"walletBalance":{"currencies":{}},"walletConfigJson":"{"}""", "wallet config JSON")]
    public void A_failed_start_is_reported_without_the_service_and_may_be_tried_again(
        int status,
        string body,
        string reason
    )
    {
        using var rig = new EconomyRig();
        // The replies are served in turn: the bad one for the first start, the good one for the
        // retry.
        rig.Server.On("GET", CataloguePath, new Reply(status, body), Reply.Ok("""{"storeContent":{}}"""));
        rig.Server.On("GET", InitPath, new Reply(status, body), Balance(1, 2, "{}"));

        rig.Build(StoreOptions, WalletOptions);
        rig.App.Settle();

        rig.Console.ExpectError("the Store content could not be fetched: Error: [ResponseError]");
        rig.Console.ExpectError("the Wallet content could not be fetched: NetworkResponseError: failed initializing");
        Assert.True(_storeReports is [(null, { Code: "ResponseError" })]);
        Assert.Null(Assert.Single(_walletReports).Wallet);
        Assert.Contains(reason, _walletReports[0].Error!.Reason);

        // A failed start does not count as already requested, so this one is accepted, whereas a
        // start during or after a running one is ignored.
        Initialize(rig);
        rig.App.Settle();

        // An empty config object is enough for the wallet to start; the 1 gem and 2 gold show that
        // the second answer was used.
        Assert.Equal((true, true, (1, 2)), (rig.Store.IsInitialized, rig.Wallet.IsInitialized, rig.Held));
    }

    /// <summary>
    /// Needs a built platform, whose identification and network client it reuses. The new options
    /// write to the same report lists, so these reports add to those of the platform's own start.
    /// </summary>
    private void Initialize(EconomyRig rig)
    {
        var platform = rig.App.Platform;
        rig.Store.Initialize(StoreOptions, rig.Analytics, platform.Identification, platform.NetworkClient);
        rig.Wallet.Initialize(WalletOptions, rig.Analytics, platform.Identification, platform.NetworkClient);
    }
}
