/*
 * Exercises publishing and fetching of cloud documents through the platform's callback API against
 * a loopback server. The Fetch and Publish helpers turn each pair of callbacks into an Outcome,
 * from which a test reads either Value or Error. The tests cover the requests sent, the decoding
 * of answers and the escaping of document ids.
 */
using Vellmar.Platform.CloudSave;

namespace Corvane.Tests.Platform.CloudSave;

public sealed class CloudSaveTests
{
    private const string Undecodable = "Failed to deserialize the server response";

    [Fact]
    public void A_document_is_published_and_fetched_under_the_players_ids()
    {
        using var app = new PlatformFixture();
        var device = app.Start().Identification.DeviceId;
        app.Server.On("POST", "/documents/slot", Reply.Ok("""{"documentId":"slot","timestampMilli":1900000000000}"""));
        app.Server.On(
            "GET",
            "/documents/slot",
            Reply.Ok("""{"document":{"documentId":"slot","timestampMilli":5,"data":{"age":4}}}""")
        );

        var receipt = Publish(app, "slot").Value;
        var document = Fetch(app, "slot").Value;

        Assert.Equal(("slot", 1_900_000_000_000), (receipt.DocumentId, receipt.TimestampInMilliseconds));
        // The answer spells the field "age" and the record Age, so decoding ignores case.
        // Publishing keeps the record's own spelling.
        Assert.Equal((5, new Progress(4)), (document.TimestampInMilliseconds, document.Data));
        var requests = app.Server.RequestsTo("/documents/slot");
        Assert.Equal(
            $$$"""{"tenant_id":"corvane:production","account_id":"{{{app.AccountId}}}","device_id":"{{{device}}}","document":{"Age":3}}""",
            requests[0].Body
        );
        // Sorted because the order of the query parameters is not part of the contract.
        Assert.Equal(
            [$"account_id={app.AccountId}", "tenant_id=corvane:production"],
            Uri.UnescapeDataString(requests[1].Query).Split('&').Order()
        );
        Assert.All(requests, request => Assert.Equal("cloud-save.corvane.invalid", request.Host));
        Assert.All(
            requests,
            request => Assert.Equal(PlatformFixture.Token, request.Headers["Vellmar-Platform-Player-Token"])
        );
    }

    /// <summary>
    /// A 200 without a usable document is also an error and keeps 200 as its code, so callers can't
    /// take the code alone as a sign of success.
    /// </summary>
    [Theory]
    [InlineData(404, "", " (404)")]
    [InlineData(200, "", Undecodable)]
    [InlineData(200, "<html>", Undecodable)]
    [InlineData(200, "{}", Undecodable)]
    [InlineData(200, """{"document":{"data":{"age":"old"}}}""", Undecodable)]
    public void An_answer_without_the_document_is_an_error_with_its_status(int status, string body, string ending)
    {
        using var app = new PlatformFixture();
        app.Start();
        app.Server.On("GET", "/documents/slot", new Reply(status, body));

        var error = Fetch(app, "slot").Error;

        Assert.Equal(status, error.ErrorCode);
        Assert.EndsWith(ending, error.ErrorMessage);
    }

    /// <summary>
    /// Escaping turns slash, space, question mark and hash into one harmless path segment. Dots are
    /// left as they are by escaping, and a bare "." or ".." would be resolved as a path step, so
    /// these ids are refused before sending.
    /// </summary>
    [Theory]
    [InlineData("../a b?c#d", "/documents/..%2Fa%20b%3Fc%23d")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    public void A_document_id_cannot_lead_to_another_route(string id, string? target)
    {
        using var app = new PlatformFixture();
        app.Start();
        // Drops the requests made during start, so that the one looked up below can only come from
        // Publish.
        app.Server.ForgetRequests();

        // No route is registered, so 404 shows that the request reached the server, while 400
        // comes with no request at all.
        Assert.Equal(target is null ? 400 : 404, Publish(app, id).Error.ErrorCode);

        Assert.Equal(target, app.Server.Requests.SingleOrDefault()?.Target);
    }

    private static Outcome<ICloudSaveDocument<Progress>, IPlatformCloudSaveError> Fetch(
        PlatformFixture app,
        string id
    ) =>
        app.Call<ICloudSaveDocument<Progress>, IPlatformCloudSaveError>(
            (success, error) => app.Platform.Experimental.CloudSave.FetchDocument(id, success, error)
        );

    /// <summary>
    /// Publishes age 3, whereas the fetch test is served age 4, so a fetched value can't be an echo
    /// of the published one.
    /// </summary>
    private static Outcome<ICloudPublishDocumentResponse, IPlatformCloudSaveError> Publish(
        PlatformFixture app,
        string id
    ) =>
        app.Call<ICloudPublishDocumentResponse, IPlatformCloudSaveError>(
            (success, error) => app.Platform.Experimental.CloudSave.PublishDocument(id, new Progress(3), success, error)
        );

    /// <summary>
    /// A record, so that decoded data can be compared by value.
    /// </summary>
    private sealed record Progress(int Age);
}
