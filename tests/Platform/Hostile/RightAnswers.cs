/*
 * Lists the routes that HostileRig registers with its server, each with the body an honest backend
 * sends. HostileAnswers derives broken answers from the same body, by cutting it in half or
 * changing one value at a time, so a field left out here gets no near miss. Order counts in All: a
 * narrower route has to follow the wildcard that also matches it, or /v1/wallet/conversions would
 * get the plain balance. The constants are JSON, some of them whole documents and some only
 * members that still need braces around them.
 */
using Corvane.Engine.Storage;
using Corvane.Tests.Platform.Account;
using static Corvane.Tests.Platform.Clans.ClansRig;

namespace Corvane.Tests.Platform.Hostile;

/// <param name="Path">May end in "*".</param>
internal sealed record Route(string Method, string Path, string RightBody);

/// <summary>Every route of every service, with an answer that fills in whatever the client reads.</summary>
internal static class RightAnswers
{
    private const string Logins = """[{"providerName":"dummy","providerUserId":"ana&bo"}]""";
    private const string Account = $$$"""
        {"account":{"tenantId":"t","id":"{{{Me}}}","securityToken":"s","accountData":{"fiu":"f"}},"providers":{{{Logins}}}}
        """;
    /// <summary>
    /// Members without outer braces, so each user adds its own: in $"{{{Balance}}}" the doubled
    /// braces give one literal brace and the inner pair is the hole.
    /// </summary>
    private const string Balance = """
        "walletBalance":{"currencies":{"gems":{"type":"hard","amount":60,"metadata":{"ui":{"propertyMap":{"k":"v"}}}},"gold":{"amount":100}}}
        """;
    /// <summary>
    /// The leading space keeps the first quote off the delimiter, which would otherwise take it for
    /// a fourth; JSON ignores it. Serves twice: as the conversions answer and inside the text of
    /// walletConfigJson.
    /// </summary>
    private const string Rates = """ "conversionRates":[{"from":"gold","to":"gems","ratio":0.5}]""";
    private const string Content = """
        "content":{"currencies":{"gold":5},"items":[{"itemInfoId":"hat","customFields":{"colour":"red"}}]}
        """;
    /// <summary>
    /// Buy in Scenarios takes the hat, for 10 of the 60 gems in Balance; the pack is priced by the
    /// sku that productSkus lists instead.
    /// </summary>
    private const string Catalogue = $$$"""
        {"storeContent":{
          "productSkus":[{"sku":"s","referencePrice":0.99,"fallbackPrice":"$1"}],"sections":[{"id":"a","metadata":{"k":1}}],
          "subscriptionSkus":[{"sku":"s","transactionId":"t"}],"refundConversion":{"currency":"gems","realMoneyValue":0.01},
          "products":[
            {"id":"hat","type":"t","price":{"currencies":{"gems":10}},{{{Content}}},"metadata":{"k":1},"sectionIds":["a"],
             "isSupplyLimited":true,"supply":3,"isTimeLimited":true,
             "availabilityStartTime":"2030-01-01T00:00:00Z","availabilityEndTime":"2040-01-01T00:00:00Z"},
            {"id":"pack","price":{"sku":"s"},"content":{}}]}}
        """;
    /// <summary>
    /// The ids matter to Scenarios: it leaves "c", where the player is an approved member, and
    /// gives up "mine", which the player owns.
    /// </summary>
    private const string Player = """
        {"success":true,"publicID":"p","name":"Ann","metadata":{"k":"v"},
         "clans":{"approved":[{"publicID":"c","name":"C"}],"owned":[{"publicID":"mine","name":"M"}]},
         "memberships":[{"approved":true,"level":"member","clan":{"publicID":"c","name":"C","membershipCount":2}},
                        {"level":"member","message":"hi","clan":{"publicID":"d"}}]}
        """;
    private const string Summary =
        """ "publicID":"c","name":"C","membershipCount":3,"autoJoin":true,"metadata":{"k":"v"}""";
    /// <summary>
    /// The space before the brace that closes the roster entry is needed: with $$$, three closing
    /// braces in a row can't stand as plain text.
    /// </summary>
    private const string Clan = $$$"""
        {"success":true,{{{Summary}}},"region":"eu","owner":{"publicID":"o","name":"Olga"},
         "roster":[{"level":"member","player":{"publicID":"u","name":"Udo","approver":{"publicID":"o"}} }],
         "memberships":{"pendingApplications":[{"publicID":"c","message":"hi","player":{"publicID":"p"}}]}}
        """;
    /// <summary>
    /// The badge lies beside the tests because DownloadExperiments reads both after one download.
    /// </summary>
    private const string Experiments = """
        {"KeshABTests":{"tests":[{"name":"t","version":1,"group":"A","state":"running","isSegxpExperiment":true}]},
         "SegXPTracking":{"trackingKey":"k","trackingValue":"v"},"badge":{"stars":3}}
        """;

    /// <summary>Of two that match a request, the later one answers.</summary>
    public static IReadOnlyList<Route> All { get; } =
    [
        new("POST", "/accounts", Account),
        new("POST", "/accounts:authenticate", $$"""{"accountId":"{{Me}}"}"""),
        new("GET", "/accounts/*", $$"""{"providers":{{Logins}}}"""),
        new("GET", AccountActions.DummyRoute, Account),
        new("POST", AccountActions.DummyRoute, Account),
        new("PUT", AccountActions.DummyRoute, Account),
        new("GET", "/documents/*", """{"document":{"documentId":"d","timestampMilli":5,"data":{"stars":4}}}"""),
        new("POST", "/documents/*", """{"documentId":"d","timestampMilli":5}"""),
        new("POST", "/public-documents/*", """{"documentId":"d","timestampMilli":5}"""),
        new(
            "POST",
            "/get-public-documents/*",
            $$$"""{"documents":[{"accountId":"{{{Me}}}","data":{"name":"Ann","metadata":{"k":"v"}} }]}"""
        ),
        new("GET", "/v1/store-content", Catalogue),
        new("POST", "/v1/products/buy", $"{{{Content}}}"),
        new("POST", "/v1/offers/products/buy", $"{{{Content}}}"),
        new("*", "/v1/wallet*", $"{{{Balance}}}"),
        new("GET", "/v1/wallet", $"{{{Balance}}}"),
        new("GET", "/v1/wallet/conversions", $"{{{Rates}}}"),
        new(
            "GET",
            "/v1/wallet/init",
            $$"""{{{Balance}},"walletConfigJson":{{Json.Write($$$"""{"currencyTypes":{"gems":{"type":"hard"}},{{{Rates}}}}""")}}}"""
        ),
        new("*", $"{GamePath}/*", """{"success":true,"approved":true,"newOwner":{"publicID":"u"}}"""),
        new("GET", GamePath, """{"success":true,"maxMembers":30,"membershipLevels":{"member":1}}"""),
        new("GET", $"{GamePath}/players/*", Player),
        new("PUT", $"{GamePath}/players/{Me}", Accepted),
        new("GET", $"{GamePath}/clans/c", Clan),
        new("GET", $"{GamePath}/clans/search", $$"""{"success":true,"clans":[{{{Summary}}}]}"""),
        new(
            "POST",
            $"/clans{GamePath}/recommend",
            $$$"""{"clans":[{{{{Summary}}},"region":{"Valid":true,"String":"eu"}}]}"""
        ),
        new(
            "GET",
            "/l/*",
            """{"members":[{"publicID":"a","score":7,"rank":1,"metadata":{"stars":3}},{"publicID":"b"}]}"""
        ),
        new("POST", "/create", """{"shortened_url":"https://short.test/x","expires_at":"2030-03-15T12:00:00Z"}"""),
        new("POST", "/api/v1/invites/token", """{"token":"t"}"""),
        new("POST", "/api/v1/invites/token/claim", """{"firstTime":true}"""),
        new("GET", "/config", Experiments),
        new("POST", "/api/v1/experiments/trackings", "{}"),
        new(
            "GET",
            "/v1/configurations",
            """{"configurationScope":"client-config","type":"json","data":"{\"stars\":3}"}"""
        ),
        new("POST", "/api/v1/segments/evaluate", """{"segments":[{"id":1,"is_default":true}]}"""),
        new("POST", "/v1/flush", "{}"),
        new("POST", "/v1/metrics", "{}"),
        new("GET", "/", "1900000000"),
        new("*", "/plain", """{"stars":3}"""),
    ];
}
