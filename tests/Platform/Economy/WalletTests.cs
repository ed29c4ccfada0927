/*
 * Exercises the wallet: reading balances and rates, adding, deducting and converting funds, and
 * the charger, giver and converter that the store uses. Most tests go through Run, which turns an
 * operation's name into a wallet call and collects its outcome, and then compare the cached
 * balance, the events and the server's requests. The cache starts at 60 gems and 100 gold, with 2
 * gold buying 1 gem. A deduction changes the cache at once, a conversion synced with the service
 * only when the answer arrives, and a usable answer replaces the cached balance.
 */
using Catalog.Modules.Wallet;
using Vellmar.Platform.Wallet;
using Vellmar.Platform.Wallet.Adapters;
using Vellmar.Platform.Wallet.Analytics;
using Vellmar.Platform.Wallet.Exceptions;
using static Corvane.Tests.Platform.Economy.EconomyRig;
using static Vellmar.Platform.Wallet.WalletErrorType;
using static Vellmar.Platform.Wallet.WalletUpdatePolicy;
using Currency = Vellmar.Platform.Wallet.Entities.Currency;

namespace Corvane.Tests.Platform.Economy;

public class WalletTests
{
    [Fact]
    public void A_requested_balance_replaces_the_cache_and_is_a_copy_while_the_cached_one_is_live()
    {
        using var rig = new EconomyRig().Start();
        rig.Server.On(
            "GET",
            "/v1/wallet",
            Reply.Ok(
                """{"walletBalance":{"currencies":{"gems":{"type":"hard","amount":-2,"metadata":{"ui":{"propertyMap":{"k":"v"}}}}}}}"""
            )
        );

        // The answer lists gems alone, and the copy taken here must still say -2 after the changes
        // that follow.
        var copy = Run(rig, "balance").Value;
        // Adding 1 to -2 gives -1, which is still a debt. The 4 earned next bring it to 3, and
        // this balance shows 3 because it follows the cache. The result comes back directly, so
        // both callbacks may be null.
        var live = rig.Wallet.AddFunds(new TransactionParams("quest", Amounts(("gems", 1))), null, null).Balance!;
        Assert.True(rig.Cache.IsInDebt("gems"));
        rig.Cache.EarnCurrency("gems", 4);

        var (type, gems) = Assert.Single(copy.Currencies);
        Assert.Equal(("gems", "hard", -2, "v"), (type, gems.Type, gems.Amount, gems.Metadata["ui"].PropertyMap["k"]));
        Assert.Equal(3, Assert.Single(live.Currencies).Value.Amount);
        // The single request is the one for the balance: adding funds this way told neither the
        // server nor analytics.
        Assert.Equal(("", 1), (rig.Events, rig.Server.Requests.Count));
    }

    [Fact]
    public void A_deduction_is_made_at_once_and_reported_with_the_balances_of_the_answer()
    {
        using var rig = new EconomyRig().Start();
        // Gold is left out of this answer on purpose for the event check below, where a currency
        // missing from the answer is reported with a balance of 0.
        rig.Server.On("POST", DeductPath, Reply.Ok("""{"walletBalance":{"currencies":{"gems":{"amount":41}}}}"""));
        var amounts = Amounts(("gold", 1), ("gems", 5));
        var outcome = new Outcome<IWalletBalance, WalletError>();

        rig.Wallet.DeductFunds(
            new TransactionParams("shop", amounts),
            outcome.Succeed,
            outcome.Fail,
            SyncCacheWithService
        );
        // Emptying the caller's dictionary before anything settles shows that the wallet no longer
        // depends on it. The body and the events below still carry both amounts.
        amounts.Clear();
        // The deduction is visible before the server answers: 60 - 5 gems and 100 - 1 gold.
        Assert.Equal((55, 99), rig.Held);
        rig.App.Settle();

        Assert.Equal("""{"currencies":{"gold":1,"gems":5},"reason":"shop"}""", Assert.Single(rig.Server.Requests).Body);
        Assert.Equal((41, 41), (outcome.Value.Currencies["gems"].Amount, rig.Cache.Currency("gems")));
        // The events wait for the answer and show its balance, 41 gems, not the 55 worked out
        // locally.
        Assert.Equal(
            [Move("gold", 1, 0, "shop"), Move("gems", 5, 41, "shop")],
            rig.Analytics.Messages.Cast<SpendCurrency>().Select(sent => sent.SpendTransaction)
        );
    }

    /// <summary>
    /// Run moves 1 gold beside the 7 gems, so deducting leaves 53 and 99 and cheating gives 67 and
    /// 101. Converting buys 7 gems for 14 gold, which leaves 86.
    /// </summary>
    [Theory]
    [InlineData("deduct", 53, 99)]
    [InlineData("convert", 67, 86)]
    [InlineData("cheat", 67, 101)]
    public void A_change_of_the_cache_only_is_told_to_nobody(string operation, long gems, long gold)
    {
        using var rig = new EconomyRig().Start();

        Assert.Equal(gems, Run(rig, operation, "gems", 7, CacheOnly).Value.Currencies["gems"].Amount);

        Assert.Equal(((gems, gold), "", 0), (rig.Held, rig.Events, rig.Server.Requests.Count));
    }

    /// <summary>
    /// The type is checked before the amount, so "tickets" with -1 is reported as an unknown
    /// currency. Buying 51 gems would take 102 gold, more than the 100 held, while -3 gems come to
    /// -6 gold, the amount named in the message. The largest long is refused too, instead of
    /// wrapping round when it is added to a balance or multiplied by the rate.
    /// </summary>
    [Theory]
    [InlineData(
        "add",
        "tickets",
        1,
        UnknownCurrencyType,
        "failed adding funds for currency tickets (unknown currency): Currency type tickets does not exist."
    )]
    [InlineData(
        "add",
        "gems",
        -1,
        InvalidCurrencyAmount,
        "gems (invalid currency amount): Currency amount -1 is invalid."
    )]
    [InlineData("add", "gems", long.MaxValue, InvalidCurrencyAmount, "is invalid.")]
    [InlineData("cheat", "gems", -1, InvalidCurrencyAmount, "Currency amount -1 is invalid.")]
    [InlineData(
        "deduct",
        "tickets",
        -1,
        UnknownCurrencyType,
        "failed deducting funds for currency tickets (unknown currency): Currency type tickets does not exist."
    )]
    [InlineData(
        "deduct",
        "gems",
        -1,
        InvalidCurrencyAmount,
        "gems (invalid currency amount): Currency amount -1 is invalid."
    )]
    [InlineData("deduct", "gems", 61, InsufficientFunds, "currency (gems, 61): insufficient funds (cache)")]
    [InlineData("convert", "gold", 1, UnknownConversionRate, "are equal and must be different.")]
    [InlineData("convert", "tickets", 1, UnknownCurrencyType, "(gold, tickets): Currency type tickets does not exist.")]
    [InlineData("convert", "wood", 1, UnknownConversionRate, "for currency wood due to unknown conversion rate")]
    [InlineData("convert", "gems", 51, InsufficientFunds, "(gold, gems): insufficient funds (cache)")]
    [InlineData(
        "convert",
        "gems",
        -3,
        InvalidCurrencyAmount,
        "(gold, gems) (invalid currency amount): Currency amount -6 is invalid."
    )]
    [InlineData("convert", "gems", long.MaxValue, InvalidCurrencyAmount, "is invalid.")]
    [InlineData("convert back", "gold", -1, InvalidCurrencyAmount, "Currency amount -1 is invalid.")]
    public void A_refused_change_changes_and_sends_nothing(
        string operation,
        string type,
        long amount,
        WalletErrorType kind,
        string reason
    )
    {
        using var rig = new EconomyRig().Start();
        // Wood becomes a known currency with no rate, which separates a missing rate from an
        // unknown type. Gems and gold stay in the cache beside it.
        rig.Cache.SetCurrencies([new Vellmar.Platform.Wallet.WalletCurrency("wood", 0, null!)]);

        var error = Run(rig, operation, type, amount).Error;

        Assert.Equal(kind, error.Error);
        Assert.EndsWith(reason, error.Reason);
        // In a transaction the valid 1 gold comes before the bad amount, so an unchanged 100 shows
        // that the whole transaction is checked before any of it is applied.
        Assert.Equal(((60, 100), "", 0), (rig.Held, rig.Events, rig.Server.Requests.Count));
    }

    /// <summary>
    /// The last column is what one failed call leaves behind in each currency. Deducting and
    /// cheating change the cache before the answer, so their -1 or +1 stays, while a balance
    /// request or a conversion leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("balance", "/v1/wallet", "failed requesting the wallet balance: ", 0)]
    [InlineData("convert", ConvertPath, "failed converting funds: ", 0)]
    [InlineData("deduct", DeductPath, "failed deducting funds: ", -1)]
    [InlineData("cheat", "/v1/wallet/add", "failed adding funds: ", 1)]
    public void A_failed_or_unusable_answer_replaces_nothing_and_undoes_nothing(
        string operation,
        string path,
        string reason,
        long change
    )
    {
        using var rig = new EconomyRig().Start();
        // Besides an error status, these cover text that is not JSON, a missing balance, a missing
        // currency list and a null currency. None of them may be taken for an empty wallet.
        Reply[] replies =
        [
            new(500),
            Reply.Ok("<html>"),
            Reply.Ok("{}"),
            Reply.Ok("""{"walletBalance":{}}"""),
            Reply.Ok("""{"walletBalance":{"currencies":{"gems":null}}}"""),
        ];
        // The method is a wildcard because the balance is fetched with GET and the changes are
        // posted. The replies are used up in order, so the good one comes sixth.
        rig.Server.On("*", path, [.. replies, Balance(1, 2)]);

        Assert.All(
            replies,
            _ => Assert.StartsWith($"NetworkResponseError: {reason}", Run(rig, operation).Error.ToString())
        );

        // Five failures add up: a deduction ends at 55 and 95, a cheat at 65 and 105. No event
        // goes out for a failed answer.
        Assert.Equal(((60 + 5 * change, 100 + 5 * change), ""), (rig.Held, rig.Events));
        Run(rig, operation).AssertSucceeded();
        // The next good answer puts the cache right by replacing it, whatever the failures had
        // left there.
        Assert.Equal((1, 2), rig.Held);
    }

    [Fact]
    public void A_confirmed_conversion_succeeds_although_its_rate_and_currencies_were_lost_meanwhile()
    {
        using var rig = new EconomyRig().Start();
        rig.Server.On("POST", ConvertPath, Balance(gems: 63, gold: 94));
        var outcome = new Outcome<IWalletBalance, WalletError>();

        // The price of 3 gems, 6 gold, has to be settled during this call, because the rate is
        // gone by the time the answer is handled.
        rig.Wallet.ConvertFunds("gold", "gems", 3, null!, outcome.Succeed, outcome.Fail, SyncCacheWithService);
        Assert.Equal((60, 100), rig.Held);
        // Both removals happen between request and answer. A handler that looked up the rate or
        // the gold entry again without allowing for its absence would fail here.
        rig.Cache.Conversions.Rates.Clear();
        rig.Cache.Currencies.Remove("gold");
        rig.App.Settle();

        outcome.AssertSucceeded();
        // The event shows the cache as it was just before the answer replaced it: no gold entry,
        // hence 0, and 60 gems. The null reason is sent as an empty string.
        Assert.Equal(
            new ConvertCurrency
            {
                SpendTransaction = Move("gold", 6, 0, ""),
                EarnTransaction = Move("gems", 3, 60, ""),
            },
            rig.Sent<ConvertCurrency>()
        );
        Assert.Equal((63, 94), rig.Held);
    }

    [Fact]
    public void Requested_rates_replace_the_chart_and_costs_leave_out_what_cannot_be_priced()
    {
        using var rig = new EconomyRig().Start();
        const string Rates = """
            { "conversionRates": [
              { "from": "A", "to": "gems", "ratio": 100 }, { "from": "gems", "to": "A", "ratio": 1 },
              { "from": "B", "to": "gems", "ratio": 0 }, { "from": "gems", "to": "C", "ratio": 0 },
              { "from": "D", "to": "gems", "ratio": 1e-30 }, { "from": "E", "to": "gems", "ratio": 20 }
            ] }
            """;
        // One reply for each of the three requests below, in this order: a full chart, an entry
        // without fields, and no list at all.
        rig.Server.On(
            "GET",
            "/v1/wallet/conversions",
            Reply.Ok(Rates),
            Reply.Ok("""{"conversionRates":[{}]}"""),
            Reply.Ok("{}")
        );

        // Keys appear in the order in which currencies are first named, on either side of a rate.
        Assert.Equal(["A", "gems", "B", "C", "D", "E"], Request().Value.Rates.Keys);
        // The unusable entry must leave the chart alone, since the costs below are still worked
        // out from the first answer.
        Assert.StartsWith("failed requesting the currency rates: ", Request().Error.Reason);

        // 250 gems at 100 per A are 2.5, rounded up to 3, and at 20 per E they are 12.5, rounded
        // up to 13. B has a ratio of 0, D would need more than a long can hold, and C has no rate
        // towards gems, so they are left out.
        Assert.Equal(Amounts(("A", 3), ("E", 13)), rig.Wallet.GetConversionCosts("gems", 250).Costs);
        // A is in the chart but not in the wallet, so its type is unknown, and this is found
        // before the negative amount. Gold below is the reverse: held, but absent from the new
        // chart.
        Assert.Equal(UnknownCurrencyType, rig.Wallet.GetConversionCosts("A", -1).Error!.Error);
        Assert.Equal(InvalidCurrencyAmount, rig.Wallet.GetConversionCosts("gems", -1).Error!.Error);
        Assert.Equal(UnknownConversionRate, rig.Wallet.GetConversionCosts("gold", 1).Error!.Error);
        // An answer without a list is accepted as an empty chart, unlike a balance without
        // currencies. It wipes the rates, so it has to come after the cost checks.
        Assert.Empty(Request().Value.Rates);

        Outcome<ICurrencyConversionChart, WalletError> Request() =>
            rig.App.Call<ICurrencyConversionChart, WalletError>(
                (success, failure) => rig.Wallet.GetConversionRates(success, failure, useCacheIfAvailable: false)
            );
    }

    /// <summary>
    /// An empty batch is done without a request. With two conversions, one failure is enough to
    /// make the batch fail, yet both requests are still sent and only one ending is reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "done")]
    [InlineData(2, 0, "done")]
    [InlineData(2, 1, "failed")]
    [InlineData(2, 2, "failed")]
    public void A_batch_of_conversions_ends_once(int size, int failures, string ending)
    {
        using var rig = new EconomyRig().Start();
        // The good reply serves every request after the failures, so a batch of two without
        // failures gets by with one entry.
        rig.Server.On("POST", ConvertPath, [.. Enumerable.Repeat(new Reply(500), failures), Balance(1, 2)]);
        var converter = new CurrencyConverter(rig.Cache, rig.Wallet.WalletProvider!, "gold");
        // A pair is offered for the 1 gem asked for even though the wallet holds 60, so the
        // amounts passed in are what to buy and not the total price.
        var pair = Assert.Single(converter.GetConversionPairs(Amounts(("gems", 1))));
        List<string> endings = [];

        converter.ConvertCurrencies(
            [.. Enumerable.Repeat(pair, size)],
            () => endings.Add("done"),
            () => endings.Add("failed")
        );
        rig.App.Settle();

        Assert.Equal((ending, size), (Assert.Single(endings), rig.Server.Requests.Count));
    }

    [Fact]
    public void The_charger_and_the_giver_move_all_or_nothing_and_each_credit_is_reported()
    {
        using var rig = new EconomyRig().Start();
        var giver = new CurrencyGiver(rig.Cache, new AnalyticsSender(rig.Analytics, rig.App.Platform.Threading));
        var gems = new Currency { Type = "gems", Amount = 5 };

        // The 10 gems could be paid but 101 gold could not, so the call returns false and takes
        // neither.
        Assert.False(rig.Wallet.CurrencyCharger!.SpendCurrencies(Amounts(("gems", 10), ("gold", 101)), "shop"));
        // The valid 5 gems come first, and they must not be credited when the gold after them is
        // refused.
        Assert.Throws<InvalidCurrencyAmountException>(() =>
            giver.Give([gems, new Currency { Type = "gold", Amount = -1 }])
        );
        giver.Give([gems]);

        // Gems stand at 65, so only this last call counted. The refused one added nothing and sent
        // no event.
        Assert.Equal(Move("gems", 5, 65, ""), rig.Sent<EarnCurrency>().EarnTransaction);
        Assert.Equal(((65, 100), "EarnCurrency"), (rig.Held, rig.Events));
    }

    /// <summary>A transaction moves one gold before the given amount; a conversion is paid in gold, or "back" in gems.</summary>
    private static Outcome<IWalletBalance, WalletError> Run(
        EconomyRig rig,
        string operation,
        string type = "gems",
        long amount = 1,
        WalletUpdatePolicy policy = SyncCacheWithService
    ) =>
        rig.App.Call<IWalletBalance, WalletError>(
            (success, failure) =>
            {
                var wallet = rig.Wallet;
                // The indexer form lets the type be "gold" as well: the given amount then
                // overwrites the 1 instead of raising a duplicate key error.
                var transaction = new TransactionParams(
                    "shop",
                    new Dictionary<string, long> { ["gold"] = 1, [type] = amount }
                );
                // The policy reaches only the cheat, deduct and convert calls, and a balance
                // request ignores type and amount too. Any name not listed, such as "convert
                // back", pays in gems, so a misspelt operation would run as that conversion.
                Action call = operation switch
                {
                    "balance" => () => wallet.GetWalletBalance(success, failure, useCacheIfAvailable: false),
                    "add" => () => wallet.AddFunds(transaction, success, failure),
                    "cheat" => () => wallet.WalletCheatsProvider!.AddFunds(transaction, success, failure, policy),
                    "deduct" => () => wallet.DeductFunds(transaction, success, failure, policy),
                    "convert" => () => wallet.ConvertFunds("gold", type, amount, "shop", success, failure, policy),
                    _ => () => wallet.ConvertFunds("gems", type, amount, "shop", success, failure, policy),
                };
                call();
            }
        );
}
