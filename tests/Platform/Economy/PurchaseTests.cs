/*
 * Drives store purchases end to end against a scripted server and checks what the player holds,
 * what the server is sent, which analytics events go out and which callback ends the purchase. A
 * test starts an EconomyRig, buys a product or an offer, lets the app settle and then compares
 * balances, requests and event names. ScriptedGame stands in for the game's own adapters and can
 * be told to fail at a chosen step. StartConverting builds a store that can turn gold into gems,
 * which the tests of a price beyond the balance depend on. The started rig holds 60 gems and 100
 * gold, and the expected numbers follow from that.
 */
using Catalog.Modules.Store;
using Catalog.Modules.Wallet;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store;
using Vellmar.Platform.Store.Adapters;
using Vellmar.Platform.Store.Analytics;
using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.Adapters;
using static Corvane.Tests.Platform.Economy.EconomyRig;

namespace Corvane.Tests.Platform.Economy;

public class PurchaseTests
{
    /// <summary>
    /// These constants match rig.Events, which gives the names of the sent events in order, parted
    /// by single spaces, and is empty when none were sent.
    /// </summary>
    private const string Attempt = "BuyProductAttempted";
    private const string Failure = "BuyProductFailed";
    /// <summary>
    /// A completed purchase sends two events in a row, so the constant holds both names.
    /// </summary>
    private const string Success = "BuyProductSucceeded PurchaseInfo";

    [Fact]
    public void A_purchase_charges_and_grants_before_the_service_is_told_and_ends_with_its_answer()
    {
        var game = new ScriptedGame();
        using var rig = new EconomyRig().Start(new() { ContentGiver = game });
        var purchase = new PurchaseParams("hat", AnalyticsPlacement.PiggyBank, new() { ["Ad"] = "1" });
        var outcome = new Outcome<IReadOnlyContent, Error>();

        rig.Store.Buy(purchase, outcome.Succeed, outcome.Fail);

        // Nothing has settled yet, so this pins the order: the hat's price of 10 gems and 1 gold
        // is already gone from 60 and 100, and the giver already has the content. The 5 gold
        // granted are missing from the balance because this giver only records them.
        Assert.Equal(((50, 99), 5, true), (rig.Held, Assert.Single(game.Given).Currencies!["gold"], outcome.IsPending));
        // The supply in the cached catalogue also drops during the call, before any answer, which
        // is what stops a second sale of the same stock.
        Assert.Equal(0, rig.Store.GetStoreContent()!.Products.First().Supply);
        rig.App.Settle();
        // The callback receives the content of the service's answer, 7 gold, whereas the giver was
        // handed the 5 gold of the local catalogue.
        Assert.Equal(7, outcome.Value.Currencies!["gold"]);
        Assert.Equal(
            """{"productId":"hat","customMetadata":{"Ad":"1","__vellmar_platform_productid":"hat"}}""",
            Assert.Single(rig.Server.Requests).Body
        );
        // The request carries a product id key beside "Ad", yet the caller's own dictionary still
        // has one entry, so the key must not be written into the object the game passed in.
        Assert.Single(purchase.CustomMetadata!);

        // Parsing and printing the id gives its plain lower-case form with hyphens. The comparison
        // below therefore fixes that format as well as the use of one id across the purchase's
        // events.
        var id = Guid.Parse(rig.Sent<BuyProductAttempted>().PurchaseId).ToString();
        // The keys stand out of alphabetical order on purpose for the check: custom fields must
        // reach the event as the same text, neither sorted nor reformatted.
        var item = new Catalog.Modules.Inventory.Item
        {
            ItemId = "hat",
            Amount = 1,
            CustomFields = """{"z":"red","a":2}""",
        };
        // Order counts in this list. Each spend shows the amount and the balance left after it, so
        // 10 gems leave 50 and 1 gold leaves 99. The closing event reports the 5 gold of the
        // catalogue, not the 7 of the answer, and its cost names a single currency.
        Assert.Equal(
            [
                new BuyProductAttempted
                {
                    PurchaseId = id,
                    ProductId = "hat",
                    Placement = "PiggyBank",
                },
                new SpendCurrency { SpendTransaction = Move("gems", 10, 50, "PiggyBank") },
                new SpendCurrency { SpendTransaction = Move("gold", 1, 99, "PiggyBank") },
                new BuyProductSucceeded
                {
                    PurchaseId = id,
                    OrderId = "not_implemented",
                    ProductId = "hat",
                    Placement = "PiggyBank",
                },
                new PurchaseInfo
                {
                    PurchaseId = id,
                    ProductId = "hat",
                    Content = new()
                    {
                        Currencies =
                        {
                            new WalletCurrency { CurrencyType = "gold", Amount = 5 },
                        },
                        Items = { item },
                    },
                    CurrencyCost = new() { CurrencyType = "gems", Amount = 10 },
                },
            ],
            rig.Analytics.Messages
        );
    }

    /// <summary>
    /// A missing offer id is sent as the word "undefined" rather than as null or an absent field.
    /// </summary>
    [Theory]
    [InlineData("summer", "summer")]
    [InlineData(null, "undefined")]
    public void An_offer_is_bought_on_its_own_route_under_its_own_id(string? offerId, string onTheWire)
    {
        using var rig = new EconomyRig().Start();
        rig.Server.On("POST", "/v1/offers/products/buy", Reply.Ok("""{"content":{}}"""));
        var offer = Offer(gems: 60);
        offer.OfferId = offerId;

        // The offer costs 60 gems, exactly the balance, so a price equal to what the player holds
        // is still affordable and leaves 0.
        BuyOffer(rig, offer).AssertSucceeded();

        // The parameters name "other" but the body says "deal": the offer's id wins, and the
        // mismatch only brings the warning checked below. The metadata stays empty here, without
        // the product id key that a catalogue purchase adds.
        Assert.Equal(
            $$$"""{"productId":"deal","offerId":"{{{onTheWire}}}","source":"Quillorn","customMetadata":{}}""",
            Assert.Single(rig.Server.Requests).Body
        );
        Assert.Equal($"{Attempt} SpendCurrency {Success}", rig.Events);
        // No placement was given, so the spend falls back to this fixed reason.
        Assert.Equal(Move("gems", 60, 0, "OptimisticPurchaseCharging"), rig.Sent<SpendCurrency>().SpendTransaction);
        Assert.Contains("does not match", Assert.Single(rig.Console.Warnings));
    }

    /// <summary>
    /// The crown costs 100 gems and the player has 60. The missing 40 cost 80 gold at 2 gold per
    /// gem, and the server's answer of 100 gems and 20 gold becomes the balance that the full price
    /// is then taken from, leaving 0 and 20.
    /// </summary>
    [Fact]
    public void A_shortfall_is_converted_once_the_player_agrees_and_then_the_full_price_is_charged()
    {
        var game = new ScriptedGame();
        using var rig = StartConverting(game);

        var outcome = rig.Buy("crown");

        // Until the player answers, the purchase waits: no callback has run and neither a
        // conversion nor a purchase has been requested.
        Assert.True(outcome.IsPending);
        Assert.Equal("80(gold) -> 40(gems)", Assert.Single(game.Pairs).ToString());
        Assert.Empty(rig.Server.Requests);
        // Only the first answer counts. A second acceptance must not convert again, and a late
        // rejection must not end a purchase that is under way.
        game.Accept();
        game.Accept();
        game.Reject();
        rig.App.Settle();

        outcome.AssertSucceeded();
        Assert.Equal([ConvertPath, BuyPath], rig.Server.Requests.Select(request => request.Path));
        Assert.Equal(
            """{"sourceCurrencyType":"gold","destinationCurrencyType":"gems","destinationCurrencyAmount":40,"reason":"AdapterCurrencyConversion"}""",
            rig.Server.Requests[0].Body
        );
        Assert.Equal(
            """{"productId":"crown","customMetadata":{"__vellmar_platform_productid":"crown"}}""",
            rig.Server.Requests[1].Body
        );
        Assert.Equal($"{Attempt} ConvertCurrency SpendCurrency {Success}", rig.Events);
        // The balances in the conversion event, 100 gold and 60 gems, are those held before the
        // conversion, unlike a spend event, which shows what is left afterwards.
        Assert.Equal(Move("gold", 80, 100, "AdapterCurrencyConversion"), rig.Sent<ConvertCurrency>().SpendTransaction);
        Assert.Equal(Move("gems", 40, 60, "AdapterCurrencyConversion"), rig.Sent<ConvertCurrency>().EarnTransaction);
        Assert.True(rig.Sent<BuyProductSucceeded>().ConvertedCurrencies);
        Assert.Equal((0, 20), rig.Held);
    }

    /// <summary>
    /// Columns are product, fault, error code, event names and gems left. The conversion is not
    /// undone when the sale then fails: with "sells out" the player keeps 100 gems, and with
    /// "conversion falls short" the 99 received are one too few. A charge also stands after a later
    /// failure, so the hat leaves 50. "gone-and-dear" shows that supply is checked before the
    /// price.
    /// </summary>
    [Theory]
    [InlineData("absent", "", "ProductNotFound", "", 60)]
    [InlineData("gone", "", "ProductSupplyLimitReached", Attempt, 60)]
    [InlineData("gone-and-dear", "", "ProductSupplyLimitReached", Attempt, 60)]
    [InlineData("pack", "", "PurchaseFailed", $"{Attempt} {Failure}", 60)]
    [InlineData("unpriced", "", "PurchaseFailed", $"{Attempt} {Failure}", 60)]
    [InlineData("farm", "", "PurchaseFailed", Attempt, 60)]
    [InlineData("castle", "", "CurrencyConversionFailed", Attempt, 60)]
    [InlineData("crown", "declines", "CurrencyConversionDeclined", Attempt, 60)]
    [InlineData("crown", "hook throws", "PurchaseFailed", Attempt, 60)]
    [InlineData("crown", "conversion fails", "CurrencyConversionFailed", Attempt, 60)]
    [InlineData(
        "crown",
        "conversion falls short",
        "InsufficientCurrencies",
        $"{Attempt} ConvertCurrency {Failure}",
        99
    )]
    [InlineData("crown", "sells out", "ProductSupplyLimitReached", $"{Attempt} ConvertCurrency {Failure}", 100)]
    [InlineData("hat", "giver throws", "PurchaseFailed", $"{Attempt} SpendCurrency SpendCurrency", 50)]
    [InlineData("hat", "service fails", "ResponseError", $"{Attempt} SpendCurrency SpendCurrency {Failure}", 50)]
    [InlineData("hat", "service is mute", "ResponseError", $"{Attempt} SpendCurrency SpendCurrency {Failure}", 50)]
    public void A_purchase_that_fails_ends_in_one_callback(
        string product,
        string fault,
        string code,
        string events,
        long gemsLeft
    )
    {
        var game = new ScriptedGame { Fault = fault };
        using var rig = StartConverting(game);
        rig.Console.AllowError(code == "PurchaseFailed" ? "was cut short" : "Currency conversion");
        // An answer with status 200 but no content counts as a failure just like a 500, so both
        // lead to ResponseError.
        rig.Server.On("POST", BuyPath, fault == "service is mute" ? Reply.Ok("{}") : new Reply(500));
        // This replaces the good conversion answer set up by StartConverting. It has to be in
        // place before the purchase starts.
        if (fault.StartsWith("conversion", StringComparison.Ordinal))
            rig.Server.On("POST", ConvertPath, fault == "conversion fails" ? new Reply(500) : Balance(99, 20));

        var outcome = rig.Buy(product);
        // The stock runs out while the player is still being asked, so supply has to be checked
        // again after the conversion and not only at the start.
        if (fault == "sells out")
            rig.Store.GetStoreContent()!.Products.Cast<Product>().Single(listed => listed.Id == product).Supply = 0;
        (fault == "declines" ? game.Reject : game.Accept)();
        rig.App.Settle();

        Assert.Equal((code, events, gemsLeft), (outcome.Error.Code, rig.Events, rig.Held.Gems));
        // The service hears of a purchase only after charging and granting have worked, so one
        // request is expected exactly when its answer is the thing that failed.
        Assert.Equal(code == "ResponseError", rig.Server.RequestsTo(BuyPath).Count == 1);
        // The content is granted before the service answers and is not taken back, so a failed
        // answer still leaves one grant.
        Assert.Equal(code == "ResponseError", game.Given.Count == 1);
        Assert.Equal(
            fault == "conversion fails" || events.Contains("Convert"),
            rig.Server.RequestsTo(ConvertPath).Count == 1
        );
        // A case without a failure event passes this trivially. Where one was sent, its reason has
        // to equal the message given to the callback.
        Assert.All(
            rig.Analytics.Messages.OfType<BuyProductFailed>(),
            sent => Assert.Equal(outcome.Error.Message, sent.Reason)
        );
    }

    [Fact]
    public void Without_a_hook_a_conversion_is_declined_before_the_call_returns()
    {
        // Passing null leaves both the hook and the content giver unset.
        using var rig = StartConverting(game: null);
        var outcome = new Outcome<IReadOnlyContent, Error>();

        rig.Store.Buy(new PurchaseParams("crown"), outcome.Succeed, outcome.Fail);

        // There is no settling before this check, so the refusal has to arrive while Buy is still
        // running.
        Assert.Same(Errors.CurrencyConversionDeclined, outcome.Error);
        rig.Console.ExpectError("Currency conversion was declined");
    }

    [Fact]
    public void The_sale_alone_minds_the_supply_and_sends_no_purchase_event()
    {
        using var rig = new EconomyRig().Start();
        // Going straight to the inner sale skips the layer that sends the attempt, success and
        // failure events. The wallet's spend events remain because charging itself sends them.
        var sales = new PurchaseInternal(rig.Store.StoreProvider!.PurchaseProvider);

        Sell("hat").AssertSucceeded();
        // The first sale used up the single hat, so the second is refused before charging. The
        // balance below shows one payment and the server saw one request.
        Assert.Same(Errors.ProductSupplyLimitReached, Sell("hat").Error);
        Assert.Same(Errors.ProductNotFound, Sell("absent").Error);

        Assert.Equal(((50, 99), "SpendCurrency SpendCurrency", 1), (rig.Held, rig.Events, rig.Server.Requests.Count));

        Outcome<IReadOnlyContent, Error> Sell(string productId) =>
            rig.App.Call<IReadOnlyContent, Error>(
                (success, failure) => sales.Buy(new PurchaseParams(productId), success, failure)
            );
    }

    [Fact]
    public void An_offer_is_refused_when_it_is_absent_foreign_empty_or_too_dear()
    {
        using var rig = new EconomyRig().Start();
        // The source is compared with regard to case: "quillorn" is refused although "Quillorn" is
        // accepted.
        var (foreign, empty) = (Offer(gems: 1), Offer(gems: 1));
        (foreign.Source, empty.Content) = ("quillorn", null);

        Assert.Same(Errors.ProductNotFound, BuyOffer(rig, null).Error);
        Assert.Same(Errors.UnrecognizedSource, BuyOffer(rig, foreign).Error);
        // This has to come before the next two purchases, since it covers only the refusals for an
        // absent offer and a foreign source.
        Assert.Empty(rig.Events);
        Assert.Same(Errors.PurchaseFailed, BuyOffer(rig, empty).Error);
        // At 61 gems the price is one above the balance. The error expected is ProductNotFound,
        // not one about currency.
        Assert.Same(Errors.ProductNotFound, BuyOffer(rig, Offer(gems: 61)).Error);

        Assert.Equal(((60, 100), 0), (rig.Held, rig.Server.Requests.Count));
        rig.Console.ExpectError("The offer product is null.");
        rig.Console.ExpectError("The product source is unsupported.");
    }

    [Fact]
    public void A_free_product_succeeds_and_a_throwing_callback_brings_no_second()
    {
        using var rig = new EconomyRig().Start();

        // The success callback throws. The exception must end up in the log and must not be turned
        // into a call of the failure callback, which would tell the game of two outcomes for one
        // purchase.
        rig.Store.Buy(
            new PurchaseParams("gift", null),
            _ => throw new InvalidOperationException("the game's fault"),
            error => Assert.Fail($"{error}")
        );
        rig.App.Settle();

        rig.Console.ExpectError("the game's fault");
        // A product without a price reports no cost at all, rather than an amount of 0.
        Assert.Null(rig.Sent<PurchaseInfo>().CurrencyCost);
    }

    [Fact]
    public void Without_adapters_a_purchase_is_only_logged()
    {
        using var rig = new EconomyRig();
        rig.Build(new StoreOptions());
        rig.App.Settle();
        // Dropping the start-up lines leaves only what the purchase writes, because the comparison
        // below needs the same number of lines in the same order.
        rig.Console.Clear();

        rig.Buy("hat").AssertSucceeded();

        // Each expected text need only occur within its line, so prefixes added by the logger do
        // not matter.
        Assert.Equal(
            [
                "NullCharger: spending currency gems (amount: 10)",
                "NullCharger: spending currency gold (amount: 1)",
                "NullContentGiver: delivering content to player... (dummy)",
                "NullContentGiver: Giving item hat",
                "NullContentGiver: Giving currency gold (amount: 5)",
            ],
            rig.Console.Lines,
            (text, line) => line.Contains(text)
        );
    }

    [Fact]
    public void The_games_own_adapters_are_preferred_to_the_wallets_with_a_warning_each()
    {
        using var rig = new EconomyRig();
        // A ScriptedGame used as charger reports that it can pay for nothing, and the null
        // converter offers no way out. A failed conversion for the hat therefore proves that the
        // game's pair was used and not the wallet's.
        rig.Build(new() { Charger = new ScriptedGame(), CurrencyConverter = new NullCurrencyConverter() }, new(null));
        rig.App.Settle();

        Assert.Same(Errors.CurrencyConversionFailed, rig.Buy("hat").Error);
        Assert.Equal(
            [
                "Wallet has been enabled, but your game provided a charger through StoreOptions.The charger provided through store options will be used instead of the charger from Wallet.",
                "Wallet has been enabled, but your game provided a currency converter through StoreOptions.The currency converter provided through store options will be used instead of the currency converter from Wallet.",
            ],
            rig.Console.Warnings.Where(line => line.Contains("Wallet has been enabled")),
            (text, line) => line.Contains(text, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_wallets_own_converter_offers_no_conversion()
    {
        using var rig = new EconomyRig().Start();

        // The castle is beyond the balance, and the converter that comes with the wallet leads to
        // a failed conversion without asking the player or touching the funds.
        Assert.Same(Errors.CurrencyConversionFailed, rig.Buy("castle").Error);
        Assert.Equal((60, 100), rig.Held);
    }

    /// <summary>
    /// The cost is the price divided by the value of one unit, rounded to a whole number with
    /// halves going to the even neighbour: 4.99 / 0.01 gives 499, 2.5 gives 2 and 3.5 gives 4. A
    /// unit value of 0 yields no cost instead of a division result.
    /// </summary>
    [Theory]
    [InlineData(4.99, 0.01, 499L)]
    [InlineData(2.5, 1, 2L)]
    [InlineData(3.5, 1, 4L)]
    [InlineData(3.5, 0, null)]
    public void A_price_in_real_money_is_reported_in_the_refund_currency_even_for_a_product_since_dropped(
        double price,
        double unit,
        long? cost
    )
    {
        using var rig = new EconomyRig().Start();
        // The catalogue has the SKU and the refund rate but does not list the product, so the
        // event has to work from the product passed in.
        var catalogue = new StoreContent
        {
            ProductSkus = new Dictionary<string, IReadOnlyProductSku>
            {
                ["A"] = new ProductSku { ReferencePrice = price },
            },
            RefundConversion = new RefundConversion { CurrencyType = "gems", RealMoneyValue = unit },
        };
        var sender = new AnalyticsSender(rig.Analytics, rig.App.Platform.Threading);
        var product = new Product
        {
            Id = "pack",
            Price = new Price { Sku = "A" },
        };

        PurchaseInfoEvent.Send(sender, new StoreCache { StoreContent = catalogue }, product, "id", "");

        var sent = rig.Sent<PurchaseInfo>();
        Assert.Equal(("A", price, cost), (sent.Sku, sent.SkuReferencePrice, sent.CurrencyCost?.Amount));
    }

    /// <summary>
    /// The id differs from the one BuyOffer puts in its parameters, and the content is present but
    /// empty, because an offer with null content is refused.
    /// </summary>
    private static Product Offer(long gems) =>
        new()
        {
            Id = "deal",
            Source = "Quillorn",
            Price = new Price { Currencies = Amounts(("gems", gems)) },
            Content = new Content(),
        };

    private static Outcome<IReadOnlyContent, Error> BuyOffer(EconomyRig rig, Product? offer) =>
        rig.App.Call<IReadOnlyContent, Error>(
            (success, failure) => rig.Store.Buy(offer, new PurchaseParams("other", null), success, failure)
        );

    /// <summary>The builder's converter has no source, so the store is started by hand, once the wallet is there.</summary>
    private static EconomyRig StartConverting(ScriptedGame? game)
    {
        var rig = new EconomyRig();
        rig.Server.On("POST", ConvertPath, Balance(gems: 100, gold: 20));
        // The wallet has to exist and settle first, since the options below read its charger and
        // provider.
        rig.Build(wallet: new(null));
        rig.App.Settle();
        var platform = rig.App.Platform;
        var options = new StoreOptions
        {
            Charger = rig.Wallet.CurrencyCharger,
            CurrencyConverter = new CurrencyConverter(rig.Cache, rig.Wallet.WalletProvider!, "gold"),
            ContentGiver = game,
            ConversionConfirmationHook = game,
        };
        // This takes the place of the platform's store, so purchases made through the rig
        // afterwards use the options above.
        platform.Store = new Store(platform.Threading, platform.Logger);
        platform.Store.Initialize(options, rig.Analytics, platform.Identification, platform.NetworkClient);
        return rig.Settled();
    }

    /// <summary>A game's adapters. As a charger it has no money.</summary>
    private sealed class ScriptedGame : IContentGiver, IConversionConfirmationHook, ICharger
    {
        public string Fault { get; init; } = "";
        public List<IReadOnlyContent> Given { get; } = [];
        public ConversionPair[] Pairs { get; private set; } = [];
        /// <summary>
        /// The empty defaults let a test answer even when the hook was never called.
        /// </summary>
        public Action Accept { get; private set; } = () => { };
        public Action Reject { get; private set; } = () => { };

        /// <summary>
        /// The argument is evaluated before Add runs, so a throwing giver leaves the list empty and
        /// the tests can count real grants.
        /// </summary>
        public void Give(IReadOnlyContent content) =>
            Given.Add(Fault == "giver throws" ? throw new InvalidOperationException(Fault) : content);

        /// <summary>
        /// The right side is evaluated first, so when the hook throws, the three properties keep
        /// their defaults.
        /// </summary>
        public void ConversionConfirmationHook(
            ConversionPair[] currenciesToBeConverted,
            Action accept,
            Action reject
        ) =>
            (Pairs, Accept, Reject) =
                Fault == "hook throws"
                    ? throw new InvalidOperationException(Fault)
                    : (currenciesToBeConverted, accept, reject);

        /// <summary>
        /// Answering false for any amount pushes a purchase on to conversion instead of payment.
        /// </summary>
        public bool HasEnoughCurrency(IReadOnlyDictionary<string, long> currencies) => false;

        public bool SpendCurrencies(IReadOnlyDictionary<string, long> currencies, string? reason) => false;
    }
}
