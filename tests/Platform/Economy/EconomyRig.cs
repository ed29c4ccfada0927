/*
 * Sets up the store and the wallet against a loopback server for the economy tests. The
 * constructor registers default replies, which a test may replace before Build or Start; Build
 * creates the platform, Start also waits for both services and wipes the traces of starting up.
 * After that Buy and Refresh run a store call to its outcome, while Held, Events and Sent read
 * what it did to the wallet cache and the analytics. Dispose closes the fixture.
 */
using Catalog.Modules.Wallet;
using Corvane.Engine.Storage;
using Google.Protobuf;
using Vellmar.Platform;
using Vellmar.Platform.Store;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet;
using Vellmar.Platform.Wallet.Cache;
using StoreService = Vellmar.Platform.Store.Store;
using WalletService = Vellmar.Platform.Wallet.Client.Internal.Wallet;

namespace Corvane.Tests.Platform.Economy;

/// <summary>A backend with a small catalogue and a wallet of 60 gems and 100 gold, where a gem costs two gold.</summary>
internal sealed class EconomyRig : IDisposable
{
    public const string CataloguePath = "/v1/store-content";
    public const string BuyPath = "/v1/products/buy";
    public const string ConvertPath = "/v1/wallet/convert";
    public const string DeductPath = "/v1/wallet/deduct";
    public const string InitPath = "/v1/wallet/init";

    /// <summary>
    /// Covers the ways a purchase can go with 60 gems and 100 gold. "hat" is affordable; "crown"
    /// lacks 40 gems, which 80 gold can cover; "castle" lacks 140, and 280 gold is too much; "farm"
    /// wants a currency the wallet lacks. The "gone" products are limited but state no supply,
    /// "gift" has an empty price list, "unpriced" has none, and "pack" has both a sku and a
    /// currency price.
    /// </summary>
    private const string Catalogue = """
        { "storeContent": { "products": [
          { "id": "hat", "price": { "currencies": { "gems": 10, "gold": 1 } }, "isSupplyLimited": true, "supply": 1,
            "content": { "currencies": { "gold": 5 }, "items": [{ "itemInfoId": "hat", "customFields": { "z": "red", "a": 2 } }] } },
          { "id": "crown", "price": { "currencies": { "gems": 100 } }, "content": {}, "isSupplyLimited": true, "supply": 1 },
          { "id": "castle", "price": { "currencies": { "gems": 200 } }, "content": {} },
          { "id": "farm", "price": { "currencies": { "tickets": 1 } }, "content": {} },
          { "id": "gone", "price": { "currencies": { "gems": 1 } }, "content": {}, "isSupplyLimited": true },
          { "id": "gone-and-dear", "price": { "currencies": { "gems": 100 } }, "content": {}, "isSupplyLimited": true },
          { "id": "gift", "price": { "currencies": {} }, "content": {} },
          { "id": "unpriced", "price": {}, "content": {} },
          { "id": "pack", "price": { "sku": "pack", "currencies": { "gems": 1 } }, "content": {} }
        ] } }
        """;

    public EconomyRig(HeadlessHostOptions? options = null)
    {
        App = new PlatformFixture(options);
        // Gold to gems at 0.5 means that one gold buys half a gem.
        var config = """{ "conversionRates": [{ "from": "gold", "to": "gems", "ratio": 0.5 }] }""";
        Server.On("GET", CataloguePath, Reply.Ok(Catalogue));
        Server.On("GET", InitPath, Balance(gems: 60, gold: 100, config));
        Server.On("POST", BuyPath, Reply.Ok("""{ "content": { "currencies": { "gold": 7 } } }"""));
    }

    public PlatformFixture App { get; }
    public LoopbackServer Server => App.Server;
    public ConsoleRecorder Console => App.Console;
    public RecordingAnalytics Analytics { get; } = new();
    public StoreService Store => (StoreService)App.Platform.Store!;
    public WalletService Wallet => (WalletService)App.Platform.Wallet!;
    public IWalletCache Cache => (IWalletCache)Wallet.WalletCache!;
    /// <summary>
    /// Read from the client's cache at each call, so it shows what the client believes and not what
    /// the server last answered.
    /// </summary>
    public (long Gems, long Gold) Held => (Cache.Currency("gems"), Cache.Currency("gold"));

    /// <summary>The events' short names, in order.</summary>
    public string Events => string.Join(' ', Analytics.Messages.Select(message => message.Descriptor.Name));

    /// <summary>
    /// The config is a string that itself contains JSON. Replies for InitPath need it, since the
    /// wallet does not start without one; other replies can leave it out.
    /// </summary>
    public static Reply Balance(long gems, long gold, string? walletConfigJson = null) =>
        Reply.Ok(
            Json.Write(
                new
                {
                    walletConfigJson,
                    walletBalance = new
                    {
                        currencies = new { gems = new { amount = gems }, gold = new { amount = gold } },
                    },
                }
            )
        );

    /// <summary>
    /// Throws if a currency is named twice.
    /// </summary>
    public static Dictionary<string, long> Amounts(params (string Type, long Amount)[] amounts) =>
        amounts.ToDictionary();

    public static Transaction Move(string type, long amount, long balance, string kind) =>
        new()
        {
            CurrencyType = type,
            Amount = amount,
            Balance = balance,
            Kind = kind,
        };

    /// <summary>Builds the platform with the given services, and leaves its authentication under way.</summary>
    public void Build(StoreOptions? store = null, WalletOptions? wallet = null) =>
        App.Build(builder =>
            Analytics.ReplaceIn(
                builder
                    .WithStore(store)
                    .WithWallet(wallet)
                    .WithLoggerOptions(PlatformLoggerOptions.DefaultOptions(PlatformEnvironment.Staging))
            )
        );

    /// <summary>Starts the store and the wallet.</summary>
    public EconomyRig Start(StoreOptions? store = null)
    {
        // Both options are given because a null would leave that service out of the platform.
        // Neither default reports back, so tests that want the start callbacks use Build.
        Build(store ?? new StoreOptions(), new WalletOptions(null));
        return Settled();
    }

    /// <summary>Finishes what is under way, and forgets what that took.</summary>
    public EconomyRig Settled()
    {
        // Settling has to come first: clearing earlier would let late start-up events, requests
        // and console lines slip into the test's own counts. The registered replies stay in force.
        App.Settle();
        Analytics.Messages.Clear();
        Server.ForgetRequests();
        Console.Clear();
        return this;
    }

    public Outcome<IReadOnlyContent, Error> Buy(string productId) =>
        App.Call<IReadOnlyContent, Error>(
            (success, failure) => Store.Buy(new PurchaseParams(productId), success, failure)
        );

    public Outcome<IReadOnlyStoreContent, Error> Refresh() =>
        App.Call<IReadOnlyStoreContent, Error>(Store.RequestStoreContent);

    /// <summary>
    /// Fails unless exactly one message of the type was sent since the last Settled.
    /// </summary>
    public T Sent<T>()
        where T : IMessage => Assert.Single(Analytics.Messages.OfType<T>());

    public void Dispose() => App.Dispose();
}
