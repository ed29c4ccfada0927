/*
 * Checks when log records are uploaded, what the body looks like and what becomes of records whose
 * upload fails. Start builds a platform with remote logging from Warn upwards and an interval of
 * five seconds, then empties the buffer and the server's list of requests. UploadsAfter moves the
 * clock and returns the messages of the uploads since Start, one string for each. The results add
 * up, so a later comparison repeats the earlier uploads.
 */
using Vellmar.Platform;
using Vellmar.Platform.Logging;
using Vellmar.Platform.Networking;

namespace Corvane.Tests.Platform.Logging;

public sealed class RemoteLoggerTests
{
    [Fact]
    public void An_upload_is_snake_case_ascii_and_goes_to_the_harvester_with_the_identity()
    {
        using var fixture = new PlatformFixture();
        var logger = Start(fixture);

        // Info lies below the Warn level set in Start, so this record must be missing from the
        // upload.
        logger.LogInfo("filtered");
        logger.LogWarning("Café ☃", "Load", 7, "File.cs");
        // The field is set after the warning was logged and still appears in its metadata, so
        // fields are read when the batch is written and not at the log call.
        logger.WithField("KeptAsIs", new { InnerName = 1 });
        // The two advances add up to 5.1 s, which puts the end of the interval between them.
        Assert.Empty(UploadsAfter(fixture, 4.9));
        Assert.Single(UploadsAfter(fixture, 0.2));

        var upload = Assert.Single(fixture.Server.RequestsTo("/v1/flush"));
        Assert.Equal(("POST", "logs.corvane.invalid"), (upload.Method, upload.Host));
        Assert.Equal(PlatformFixture.Token, upload.Headers[PlatformServices.PlayerTokenHeader]);
        // Property names become snake case, but the name of a field does not: KeptAsIs stays,
        // while InnerName inside its value becomes inner_name.
        Assert.Equal(
            $$$$"""
            {"device_id":null,"device_model":null,"os_version":null,"locale":null,"timezone":null,"is_smart":false,
            "sdk_version":null,"project_id":"corvane","project_name":"com.vellmarstudios.corvane","project_version":"1.0.0",
            "session_id":"{{{{new SessionIDProvider().GetSessionID()}}}}","messages":[{"client_timestamp":"2030-03-14T12:00:00Z",
            "error_message":null,"stack_trace":null,"level":"WARN","message":"Caf\u00e9 \u2603","function_name":"Load",
            "filename":"File.cs","line_number":7,"metadata":{"KeptAsIs":{"inner_name":1}}}]}
            """.ReplaceLineEndings(""),
            upload.Body
        );
    }

    [Fact]
    public void The_background_flushes_at_once_and_holds_the_rest_until_an_interval_after_the_return()
    {
        using var fixture = new PlatformFixture();
        var logger = Start(fixture);

        logger.LogWarning("one");
        logger.LogWarning("two");
        fixture.Advance(3);
        // The pause comes at 3 s and sends both waiting records without the rest of the interval.
        // The record logged during the pause then stays buffered for 20 s.
        fixture.Host.SetPaused(true);
        logger.LogWarning("away");
        Assert.Equal(["one two"], UploadsAfter(fixture, 20));

        fixture.Host.SetPaused(false);
        // The interval starts again on the return, so the held record is still missing after 4.9 s
        // and is there after 5.1 s.
        Assert.Equal(["one two"], UploadsAfter(fixture, 4.9));
        Assert.Equal(["one two", "away"], UploadsAfter(fixture, 0.2));
    }

    [Fact]
    public void A_failed_upload_loses_its_records_and_the_loop_goes_on()
    {
        using var fixture = new PlatformFixture();
        var logger = Start(fixture);
        fixture.Server.On("POST", "/v1/flush", new Reply(500));
        // A list that contains itself cannot be written as JSON, so as a field it spoils the batch
        // before a request is made.
        var loop = new List<object>();
        loop.Add(loop);

        logger.LogWarning("refused");
        UploadsAfter(fixture, 5.1);
        logger.LogWarning("unwritable");
        logger.WithField("field", loop);
        UploadsAfter(fixture, 10);
        logger.WithField("field", null).LogWarning("later");

        // "refused" is listed because the server received it, even though it answered 500. It does
        // not come a second time, and "unwritable" does not come at all, so neither was kept for a
        // later try.
        Assert.Equal(["refused", "later"], UploadsAfter(fixture, 5));
    }

    /// <summary>Starts the platform and gets the warnings of its build out of the buffer.</summary>
    private static IPlatformLogger Start(PlatformFixture fixture)
    {
        fixture.Start(builder =>
            builder.WithLoggerOptions(new(PlatformLogLevel.Warn, new RemoteLoggerOptions(true, 5)))
        );
        // Pausing flushes at once and returning restarts the interval, so callers can count their
        // five seconds from here. The requests are forgotten only after settling, or a late upload
        // from the build would be counted.
        fixture.Host.SetPaused(true);
        fixture.Host.SetPaused(false);
        fixture.Settle();
        fixture.Server.ForgetRequests();
        return fixture.Platform.Logger;
    }

    private static string[] UploadsAfter(PlatformFixture fixture, double seconds)
    {
        fixture.Advance(seconds);
        fixture.Settle();
        // The texts within one upload are joined by spaces, so "one two" means one request with
        // two records.
        return
        [
            .. fixture
                .Server.RequestsTo("/v1/flush")
                .Select(upload => string.Join(' ', upload.BodyJson.SelectTokens("messages[*].message"))),
        ];
    }
}
