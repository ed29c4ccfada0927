/*
 * Tests fetching of remote configuration by scope, the caches behind Get and the errors built from
 * bad answers. The Start helper builds a platform whose first fetch receives speed 1, and Fetch
 * then swaps the server's reply and requests a scope again. A scope's document arrives as JSON
 * text inside a JSON envelope, so decoding has two stages that can fail separately. Get does not
 * go to the server: it returns what was fetched before or the caller's default.
 */
using Corvane.Engine.Storage;
using Corvane.Tests.Platform.Identity;
using Newtonsoft.Json;
using Vellmar.Platform;
using Vellmar.Platform.Configuration;

namespace Corvane.Tests.Platform.Configuration;

public sealed class ConfigurationManagerTests
{
    private const string Route = "/v1/configurations";

    /// <summary>
    /// Negative, so it can't be mistaken for a served speed. Tests also compare the instance to
    /// prove that Get handed back the default itself.
    /// </summary>
    private static readonly Tuning Fallback = new(-1);

    [Fact]
    public void The_build_fetches_the_default_scope_with_its_filters_and_get_decodes_it_once()
    {
        // The Thai culture uses the Buddhist calendar, so a date formatted with it would not show
        // the year 2030 in the query.
        using var culture = new CultureScope("th-TH");
        using var app = new PlatformFixture();
        new FakeDevice().PlugInto(app.Host);
        app.Server.On("GET", Route, Document("""{"speed":2}"""));
        var results = new List<Result>();

        var configuration = app.Build(builder => builder.WithConfiguration(new(results.Add))).Configuration!;
        // Before the settle the answer has not been handled yet, so Get has to return the default.
        Assert.Same(Fallback, configuration.Get(Fallback));
        app.Settle();

        Assert.True(Assert.Single(results).IsSuccessful);
        Assert.Equal(2, configuration.Get(Fallback).Speed);
        // Getting the same instance twice shows that the document was decoded once and cached.
        // Naming "client-config" reaches the same entry, as it is the default scope.
        Assert.Same(configuration.Get(Fallback), configuration.Get(Fallback, "client-config"));
        Assert.Equal(
            $"platform=android&platformType=PLATFORM_TYPE_DEVICE&fiu={app.Platform.Identification.DeviceId}"
                + "&activateDate=2030-03-14T12:00:00.0000000Z&sessionCount=1&buildNumber=77&osVersion=14&gameVersion=1.0.0"
                + $"&deviceLanguage=pt&region=BR&deviceModel=Slab 3&playerId={app.AccountId}"
                + "&configurationScope=client-config&tenantId=corvane:production&environment=production&project=corvane",
            System.Web.HttpUtility.UrlDecode(Assert.Single(app.Server.RequestsTo(Route)).Query)
        );
    }

    [Fact]
    public void Every_scope_keeps_its_record_but_only_the_last_fetched_can_be_read_as_another_type()
    {
        using var app = new PlatformFixture();
        var configuration = Start(app);

        Assert.Equal(3, Fetch(app, Document("""{"speed":3}"""), "events").Value.Speed);
        Assert.Equal(4, Fetch(app, Document("""{"speed":4}"""), "shop").Value.Speed);

        Assert.Equal(3, configuration.Get(Fallback, "events").Speed);
        // The default scope's speed of 1 had not been read as a Tuning before later fetches
        // replaced its text, so only the fallback is left.
        Assert.Same(Fallback, configuration.Get(Fallback));
        // For "events" just the decoded Tuning remains. Reading it as a dictionary would need the
        // text, which the fetch of "shop" has replaced.
        Assert.Null(configuration.Get<Dictionary<string, int>?>(null, "events"));
        Assert.Equal(4, configuration.Get(new Dictionary<string, int>(), "shop")["speed"]);
        // The text of "shop" is still held but is an object and not a number, so decoding fails,
        // the default 7 comes back and an error is logged.
        Assert.Equal(7, configuration.Get(7, "shop"));
        app.Console.ExpectError(
            "Failed to deserialize cached configuration of scope 'shop'. Returning default config. Exception:\n"
        );
    }

    /// <summary>
    /// In the first four rows the failure is reported with the scope's name and the JSON error
    /// inside it; this covers a wrong type, a null document, a missing one and an empty body. Text
    /// that is not JSON fails at the envelope, and the JSON error arrives unwrapped.
    /// </summary>
    [Theory]
    [InlineData("""{"data":"{\"speed\":\"fast\"}"}""", true)]
    [InlineData("""{"data":"null"}""", true)]
    [InlineData("{}", true)]
    [InlineData("", true)]
    [InlineData("<html>", false)]
    public void An_answer_without_a_fitting_document_fails_and_leaves_the_caches_alone(
        string body,
        bool isEnvelopeReadable
    )
    {
        using var app = new PlatformFixture();
        var configuration = Start(app);

        var error = Fetch(app, Reply.Ok(body)).Exception!;

        Assert.IsAssignableFrom<JsonException>(isEnvelopeReadable ? error.InnerException : error);
        Assert.Equal(isEnvelopeReadable, error.Message == "Failed to deserialize JSON object of scope 'client-config'");
        // The text from the first fetch is still there to decode, so a failed fetch has not
        // cleared it.
        Assert.Equal(1, configuration.Get(Fallback).Speed);
    }

    [Fact]
    public void The_services_own_error_keeps_its_code_and_each_kind_of_detail()
    {
        using var app = new PlatformFixture();
        Start(app);
        const string Body = """
            {"code":5,"message":"No such scope","details":[
              {"@type":"type.googleapis.com/google.rpc.RequestInfo","requestId":"r1"},
              {"@type":"type.googleapis.com/google.rpc.ResourceInfo","resourceType":"t","resourceName":"n","owner":"o","description":"d"},
              {"@type":"type.googleapis.com/google.rpc.BadRequest","fieldViolations":[{"field":"scope","description":"unknown"}]},
              {"@type":"other"}]}
            """;

        // The numeric code 5 is shown by name, each known detail type prints its own fields, and
        // an unknown type still gets a line instead of being dropped.
        Assert.Equal(
            """
            ConfigurationApiException: No such scope. Code=NotFound (5)
            Details:

            type.googleapis.com/google.rpc.RequestInfo:
            RequestID = r1

            type.googleapis.com/google.rpc.ResourceInfo:
            ResourceType = t
            ResourceName = n
            Owner = o
            Description = d

            type.googleapis.com/google.rpc.BadRequest:
            Field violations:
            scope = unknown

            other:
            No info for type other
            """,
            Fetch(app, new Reply(404, Body)).Exception!.ToString()
        );
    }

    /// <summary>
    /// The rows are a body that is not JSON, valid JSON whose detail is a number instead of an
    /// object, and a dropped connection. The last has no body to parse and therefore no cause.
    /// </summary>
    [Theory]
    [InlineData(503, "<html>", "ProtocolError", true)]
    [InlineData(503, """{"details":[7]}""", "ProtocolError", true)]
    [InlineData(-2, "", "ConnectionError", false)]
    public void A_failure_without_a_readable_error_carries_the_clients_message(
        int status,
        string body,
        string description,
        bool hasCause
    )
    {
        using var app = new PlatformFixture();
        // Attribute arguments must be constants, so a row can't hold a Reply. A status equal to
        // that of HangUp selects it instead.
        app.Server.On("GET", Route, status == Reply.HangUp.Status ? Reply.HangUp : new Reply(status, body));
        var results = new List<Result>();

        app.Start(builder => builder.WithConfiguration(new(results.Add)));

        var error = Assert.IsType<ConfigurationApiException>(Assert.Single(results).Exception);
        Assert.StartsWith(
            "ConfigurationApiException: Failed to parse Configuration error response. Code=Unknown (2)",
            error.ToString()
        );
        Assert.Equal(hasCause, error.ToString().Contains("\nCaused by "));
        // The client's own kind of failure is carried as the description of a single ResourceInfo
        // detail.
        Assert.Equal(description, Assert.IsType<ResourceInfo>(Assert.Single(error.Details!)).Description);
    }

    /// <summary>
    /// Takes the document as text, so the envelope holds it as an escaped string and not as a
    /// nested object.
    /// </summary>
    private static Reply Document(string data) => Reply.Ok(Json.Write(new { data }));

    /// <summary>
    /// Registers the reply before starting, because the build itself fetches the default scope.
    /// </summary>
    private static IConfiguration Start(PlatformFixture app)
    {
        app.Server.On("GET", Route, Document("""{"speed":1}"""));
        return app.Start(builder => builder.WithConfiguration(new())).Configuration!;
    }

    /// <summary>
    /// A null scope means the default one. FetchFromRemote has a single callback, and failures
    /// travel inside its Result, so the error side of Call stays unused and Value is read even for
    /// a failed fetch.
    /// </summary>
    private static Result<Tuning> Fetch(PlatformFixture app, Reply reply, string? scope = null)
    {
        app.Server.On("GET", Route, reply);
        return app.Call<Result<Tuning>, object>(
            (finished, _) => app.Platform.Configuration!.FetchFromRemote(finished, scope)
        ).Value;
    }

    private sealed record Tuning(int Speed);
}
