/*
 * Checks how a backend answer becomes the store's catalogue, what happens when the answer is
 * unusable, and how localized prices carry over from one catalogue to the next. The tests set a
 * reply for the catalogue path on an EconomyRig and read the outcome of Refresh next to the state
 * the store keeps and the events it sends. A reply set before Start shapes the first catalogue,
 * one set later only the next refresh. The last test uses the request handler directly, without
 * going through the store.
 */
using Catalog.Modules.Store;
using Corvane.Engine.Storage;
using Vellmar.Platform.Store.Encoders;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Handlers;
using Vellmar.Platform.Utilities;
using static Corvane.Tests.Platform.Economy.EconomyRig;

namespace Corvane.Tests.Platform.Economy;

public class CatalogueTests
{
    /// <summary>
    /// Has to come back character for character: keys out of alphabetical order, a date with an
    /// offset, a "$type" key and a null would each be changed by a reader that sorts, parses dates,
    /// resolves types or drops nulls.
    /// </summary>
    private const string Metadata = """{"z":"2030-01-01T00:00:00+02:00","a":[1,{"$type":"x"}],"n":null}""";
    /// <summary>
    /// Holds the awkward cases on purpose: sku "A" is listed twice and is a subscription too,
    /// section "x" and sku "C" are declared nowhere, "hat" has an empty sku, and the times come
    /// with an offset, without one and as the zero date.
    /// </summary>
    private const string Full = $$"""
        { "unknown": 1, "storeContent": {
          "productSkus": [
            { "sku": "A", "referencePrice": 1, "fallbackPrice": "first" },
            { "sku": "A", "referencePrice": 4.99, "fallbackPrice": "second", "nonConsumable": true }
          ],
          "subscriptionSkus": [{ "sku": "A" }],
          "sections": [{ "id": "top" }],
          "refundConversion": { "currency": "gems", "realMoneyValue": 0.5 },
          "products": [
            { "id": "pass", "type": "season", "price": { "sku": "A" }, "content": {}, "sectionIds": ["top", "x"], "metadata": {{Metadata}},
              "isTimeLimited": true, "availabilityStartTime": "2024-05-01T10:00:00-03:00", "availabilityEndTime": "2024-05-02T10:00:00" },
            { "id": "hat", "price": { "sku": "", "currencies": { "gold": 2, "gems": 1 } }, "content": {},
              "initialSupply": 3, "supply": 2, "availabilityStartTime": "0001-01-01T00:00:00" },
            { "id": "unlisted", "price": { "sku": "C" }, "content": {} }
          ]
        } }
        """;

    [Fact]
    public void An_answer_becomes_entities_in_its_own_order_and_in_the_devices_culture_and_zone()
    {
        // The price text "4,99" below depends on this culture, and the +09:00 end time on the zone
        // given to the rig.
        using var culture = new CultureScope("de-DE");
        var east = TimeSpan.FromHours(9);
        using var rig = new EconomyRig(
            new() { Zone = TimeZoneInfo.CreateCustomTimeZone("east", east, null, null) }
        ).Start();
        rig.Server.On("GET", CataloguePath, Reply.Ok(Full));

        var content = rig.Refresh().Value;

        Assert.Same(content, rig.Store.GetStoreContent());
        Assert.Equal(["pass", "hat", "unlisted"], rig.Sent<StoreContentUpdated>().ProductIds);
        // For a sku listed twice the later entry wins here, while the product's own FallbackPrice
        // further down comes from the earlier one, "first".
        Assert.True(
            content.ProductSkus["A"]
                is { Price: "4,99", Fallback: "second", ReferencePrice: 4.99f, IsNonConsumable: true }
        );
        Assert.True(content.RefundConversion is { CurrencyType: "gems", RealMoneyValue: 0.5 });
        Assert.True(Assert.Single(content.Sections) is { Id: "top", Metadata.Count: 0 });

        var products = content.Products.ToList();
        var (pass, hat) = (products[0], products[1]);
        Assert.True(
            pass is { Type: "season", SectionIds: ["top", "x"], IsIap: true, IsSubscription: true, IsTimeLimited: true }
        );
        // Empty content leaves Currencies null but gives Items an empty array.
        Assert.True(
            pass
                is {
                    FallbackPrice: "first",
                    Price.Currencies: null,
                    Content: { Currencies: null, Items: Item[] and [] }
                }
        );
        Assert.Equal(Metadata, Json.Write(pass.Metadata));
        Assert.Equal("2024-05-01T10:00:00.0000000-03:00", $"{pass.AvailabilityStart:O}");
        // The start time keeps its own offset of -03:00; this one was sent without an offset and
        // takes the device's.
        Assert.Equal("2024-05-02T10:00:00.0000000+09:00", $"{pass.AvailabilityEnd:O}");
        Assert.True(hat is { IsIap: false, IsSubscription: false, FallbackPrice: null, InitialSupply: 3, Supply: 2 });
        Assert.Equal(["gold", "gems"], hat.Price!.Currencies!.Keys);
        // The zero date and an absent date both give the default. Applying +09:00 to the zero date
        // would fall before the earliest DateTimeOffset, so it cannot be treated like other times
        // without an offset.
        Assert.Equal((default, default), (hat.AvailabilityStart, hat.AvailabilityEnd));
    }

    /// <summary>
    /// The flag tells whether the error carries a decoding exception. Broken JSON or a missing
    /// required field such as a sku, id or price gives one; an empty body, a missing storeContent,
    /// a null list entry or an unreadable end time is refused without one.
    /// </summary>
    [Theory]
    [InlineData(500, """{"message":"down"}""", false)]
    [InlineData(200, "", false)]
    [InlineData(200, "<html>", true)]
    [InlineData(200, "{}", false)]
    [InlineData(200, """{"storeContent":{"productSkus":[{}]}}""", true)]
    [InlineData(200, """{"storeContent":{"sections":[null]}}""", false)]
    [InlineData(200, """{"storeContent":{"products":[{"price":{},"content":{}}]}}""", true)]
    [InlineData(200, """{"storeContent":{"products":[{"id":"a","content":{}}]}}""", true)]
    [InlineData(200, """{"storeContent":{"products":[{"id":"a","price":{},"content":null}]}}""", true)]
    [InlineData(200, """{"storeContent":{"products":[{"id":"a","price":{},"content":{"items":[null]}}]}}""", false)]
    [InlineData(
        200,
        """{"storeContent":{"products":[{"id":"a","price":{},"content":{},"availabilityEndTime":"soon"}]}}""",
        false
    )]
    public void An_answer_that_cannot_be_used_fails_once_and_keeps_the_catalogue(
        int status,
        string body,
        bool isUndecodable
    )
    {
        using var rig = new EconomyRig().Start();
        // The catalogue from Start. Comparing the instance at the end shows that a failed refresh
        // does not swap it, even for an equal copy.
        var before = rig.Store.GetStoreContent();
        rig.Server.On("GET", CataloguePath, new Reply(status, body));

        var error = rig.Refresh().Error;

        Assert.Equal(("ResponseError", status), (error.Code, error.Metadata!["statusCode"]));
        Assert.Equal(body, error.Metadata["response"]);
        Assert.Equal(isUndecodable, error.Metadata.ContainsKey("deserializationException"));
        Assert.Same(before, rig.Store.GetStoreContent());
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void Localized_prices_that_a_product_uses_outlive_a_refresh()
    {
        using var rig = new EconomyRig();
        rig.Server.On("GET", CataloguePath, Reply.Ok(Full));
        var provider = rig.Start().Store.StoreProvider!;
        var price = new LocalizedPrice();

        // "A" is used by a product, "pack" by none in this catalogue, and "C" gets no price, which
        // causes the first warning. The empty set that follows causes the second and must not wipe
        // what is already in use.
        provider.SetLocalizedPrices(
            new Dictionary<string, IReadOnlyLocalizedPrice> { ["A"] = price, ["pack"] = price }
        );
        provider.SetLocalizedPrices(new Dictionary<string, IReadOnlyLocalizedPrice>());

        Assert.Collection(
            rig.Console.Warnings,
            line => Assert.Contains("Store content product C does not have localized price", line),
            line => Assert.Contains("Missing localized prices for products.", line)
        );
        // Only "pass" has a price: "hat" has no sku and nothing was given for "C".
        Assert.Equal([price, null, null], rig.Refresh().Value.Products.Select(product => product.LocalizedPrice));
        // Now a product does use "pack", yet its price is gone, because no product needed it when
        // it was handed in. The quotes in the search text keep the replacement to the sku.
        rig.Server.On("GET", CataloguePath, Reply.Ok(Full.Replace("\"C\"", "\"pack\"")));
        Assert.Null(rig.Refresh().Value.Products.Last().LocalizedPrice);
    }

    [Fact]
    public void Pieces_of_the_catalogue_can_be_fetched_past_the_store()
    {
        using var rig = new EconomyRig().Start();
        rig.Server.On("GET", CataloguePath, Reply.Ok(Full));
        var handler = new StoreConfigurationHandler(rig.App.Platform.NetworkClient, new StoreEncoder());

        Assert.Equal(
            "top",
            rig.App.Call<List<IReadOnlySection>, Error>(handler.RequestStoreSections).Value.Single().Id
        );
        Assert.Equal(
            "gems",
            rig.App.Call<IReadOnlyRefundConversion, Error>(handler.RequestStoreRefundConversion).Value.CurrencyType
        );
        // Fetching through the handler must not look like a store update, so no event may be sent.
        Assert.Empty(rig.Events);
    }
}
