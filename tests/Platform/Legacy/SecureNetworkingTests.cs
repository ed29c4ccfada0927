/*
 * Sends requests through the static networking calls and checks what the fixture's server recorded
 * or what the callback was given. Each of these tests settles the fixture before it looks at the
 * results. The picture test needs no server, because it builds its responses straight from bytes.
 */
using System.Collections.Specialized;
using Kesh.Modules;
using SkiaSharp;

namespace Corvane.Tests.Platform.Legacy;

public sealed class SecureNetworkingTests
{
    private const string Url = "https://config.test/api";

    /// <summary>
    /// The rows differ in their slashes as well as in the password: "//config/" arrives as
    /// "/api/config", while "config/" keeps its trailing slash. An empty password gives no
    /// Authorization header even though a user name is passed.
    /// </summary>
    [Theory]
    [InlineData("//config/", "secret", "/api/config", "Basic bcOpOnNlY3JldA==")]
    [InlineData("config/", "", "/api/config/", null)]
    public void A_get_writes_its_query_forwards_and_authenticates_only_with_a_password(
        string path,
        string password,
        string sentPath,
        string? authorization
    )
    {
        using var fixture = new PlatformFixture();
        var query = new NameValueCollection
        {
            { "a", "1 &" },
            { "empty", "" },
            { "b", "2" },
            { "a", "3" },
        };
        // The collection groups values by key, so both values of a are expected ahead of b,
        // although b was added between them. The empty and the null entry are left out of the
        // query.
        query["absent"] = null;

        SecureNetworking.Get(
            Url,
            path,
            "mé",
            password,
            null,
            query,
            new() { { "X-Note", "old" }, { "X-Note", "new" } }
        );
        fixture.Settle();

        var request = Assert.Single(fixture.Server.Requests);
        Assert.Equal(("GET", $"{sentPath}?a=1%20%26&a=3&b=2", ""), (request.Method, request.Target, request.Body));
        Assert.Equal(authorization, request.Headers.GetValueOrDefault("Authorization"));
        // Of the two X-Note entries the later one is sent, and a Content-Type is present though
        // the call passes none.
        Assert.Equal(
            ("application/json; charset=UTF-8", "new"),
            (request.Headers["Content-Type"], request.Headers["X-Note"])
        );
    }

    [Fact]
    public void Bytes_go_as_they_are_and_parameters_as_an_object_of_texts()
    {
        using var fixture = new PlatformFixture();

        // The empty collection in the last argument goes with a bare question mark in the expected
        // target; the two calls that pass null there have none.
        SecureNetworking.Post(Url, "", null, null, "raw"u8.ToArray(), null, []);
        SecureNetworking.Put(
            Url,
            "",
            null,
            null,
            new Dictionary<string, string?> { ["Q"] = "\"", ["none"] = null },
            null
        );
        // Without parameters the body is still an empty object.
        SecureNetworking.Patch(Url, "", null, null, null, null);
        fixture.Settle();

        // Sorting makes the comparison independent of the order in which the three requests
        // arrived.
        Assert.Equal(
            ["PATCH /api/ {}", "POST /api/? raw", "PUT /api/ {\"Q\":\"\\\"\",\"none\":\"\"}"],
            fixture.Server.Requests.Select(request => $"{request.Method} {request.Target} {request.Body}").Order()
        );
    }

    [Theory]
    [InlineData(200, "é", true)]
    [InlineData(304, "", true)]
    [InlineData(302, "moved", false)]
    [InlineData(500, "down", false)]
    [InlineData(null, null, null)]
    public void Any_answer_is_a_response_and_no_answer_is_none(int? status, string? body, bool? isSuccess)
    {
        using var fixture = new PlatformFixture();
        // A null status makes the server hang up, and the callback must still be called once, with
        // null.
        fixture.Server.On("GET", "/api/", status is { } code ? new Reply(code, body!) : Reply.HangUp);
        var responses = new List<SecureNetworking.Response?>();

        SecureNetworking.Get(Url, "", null, null, responses.Add);
        fixture.Settle();

        var response = Assert.Single(responses);
        // A null response turns into three nulls here, as the last row expects. Note that 304
        // counts as a success and 302 does not.
        Assert.Equal((status, body, isSuccess), (response?.StatusCode, response?.DataAsText, response?.IsSuccess));
    }

    [Fact]
    public void A_body_can_be_read_as_a_picture()
    {
        using var fixture = new PlatformFixture();
        using var bitmap = new SKBitmap(2, 1) { Pixels = [SKColors.Red, SKColors.Blue] };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        Assert.Equal(
            [0xFFFF0000, 0xFF0000FF],
            new SecureNetworking.Response(200, png.ToArray()).DataAsTexture2D!.Pixels
        );
        // Bytes that are no picture give null, not an exception.
        Assert.Null(new SecureNetworking.Response(200, [1, 2, 3]).DataAsTexture2D);
    }
}
