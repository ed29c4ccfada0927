/*
 * Checks which log calls reach the console, in what form and from which thread. Loggers come from
 * the Builder helper, which passes null for the identification, or from a started platform where a
 * record must name its project and player. The tests read the host's console back as text or parse
 * its lines as JSON. A call on the main thread shows at once, while one from another thread waits
 * for the host's next step.
 */
using Corvane.Engine.Storage;
using Vellmar.Platform;
using Vellmar.Platform.Logging;
using Vellmar.Platform.Threading;

namespace Corvane.Tests.Platform.Logging;

public sealed class PlatformLoggerTests
{
    /// <summary>
    /// A level lets through itself and whatever is more severe, so Warn passes w, e and f. The
    /// console has fewer severities than the logger: Trace and Debug show as Info, and Fatal shows
    /// as Error.
    /// </summary>
    [Theory]
    [InlineData(PlatformLogLevel.Suppress, "")]
    [InlineData(PlatformLogLevel.Warn, "Warning:w Error:e Error:f")]
    [InlineData(PlatformLogLevel.Trace, "Info:t Info:d Info:i Warning:w Error:e Error:f")]
    public void Calls_up_to_the_level_reach_the_console_at_their_severity(PlatformLogLevel level, string lines)
    {
        using var host = new HeadlessHost();
        host.Console.AllowError("\"Level\"");
        var logger = Builder(new(level)).Build().Logger!;

        logger.LogTrace("t");
        logger.LogDebug("d");
        logger.LogInfo("i");
        logger.LogWarning("w");
        logger.LogError("e");
        logger.LogFatal("f");

        // The record follows the message on further lines, so only the text before the first line
        // break is compared.
        Assert.Equal(
            lines,
            string.Join(' ', host.Console.Entries.Select(entry => $"{entry.Level}:{entry.Message.Split('\n')[0]}"))
        );
    }

    [Fact]
    public void A_console_line_says_who_wrote_what_and_where()
    {
        using var fixture = new PlatformFixture();
        // German writes 1.5 as "1,5", so the expected "Took 1.5 s" shows that the message ignores
        // the current culture.
        using var culture = new CultureScope("de-DE");
        var logger = fixture
            .Start(builder =>
                builder.WithLoggerOptions(new(PlatformLogLevel.Warn) { EnableHumanReadableOutput = false })
            )
            .Logger;

        // The fields are set as b and then a, yet the metadata lists a first. The values after the
        // file name fill the placeholders of the message.
        logger
            .WithField("b", 1)
            .WithField("a", "x")
            .LogWarning(new IOException("lost"), "Took {0} s", "Load", 7, "File.cs", 1.5);

        // The text is wrapped for reading only, and removing its line breaks gives the single line
        // the logger writes. With three dollar signs, single braces are plain JSON and triple ones
        // insert a value.
        Assert.Equal(
            $$$"""
            {"ID":"corvane","SessionID":"{{{new SessionIDProvider().GetSessionID()}}}","PlayerID":"{{{fixture.AccountId}}}",
            "ProjectName":"com.vellmarstudios.corvane","ProjectVersion":"1.0.0","ClientTimestamp":"2030-03-14T12:00:00Z",
            "ErrorMessage":"lost","StackTrace":null,"Level":"WARN","Message":"Took 1.5 s","FunctionName":"Load",
            "Filename":"File.cs","LineNumber":7,"Metadata":{"a":"x","b":1}}
            """.ReplaceLineEndings(""),
            fixture.Console.Warnings[^1]
        );
    }

    [Fact]
    public void Another_thread_reaches_the_console_through_the_main_one_with_its_braces_intact()
    {
        using var host = new HeadlessHost();
        var logger = Builder(null).Build().Logger!;
        // The message comes without arguments, so its braces must not be taken for placeholders.
        var writer = new Thread(() => logger.LogInfo("{not} a format"));

        writer.Start();
        // After the join the log call has certainly returned, so the empty console shows that the
        // line is waiting for the main thread.
        writer.Join();
        Assert.Empty(host.Console.Lines);
        host.Step();

        Assert.StartsWith("{not} a format\n{\n  \"ID\": null,", Assert.Single(host.Console.Lines));
    }

    [Fact]
    public void A_field_can_be_set_while_the_fields_are_being_written_out()
    {
        using var host = new HeadlessHost();
        var logger = Builder(null).Build().Logger!;

        // Writing field a reads Meddler's Value, which sets field c on the same logger in the
        // middle of that work. The expected record holds a and b alone.
        logger.WithField("a", new Meddler(logger)).WithField("b", 2).LogInfo("hello");

        // The record begins right after the word "hello", so cutting that many characters leaves
        // JSON that can be parsed.
        Assert.Equal(
            "{\"a\":{\"Value\":1},\"b\":2}",
            Json.Write(Json.Parse(host.Console.Lines[0]["hello".Length..])!["Metadata"])
        );
    }

    [Fact]
    public void A_terminating_exception_is_reported_as_fatal_and_then_as_an_error()
    {
        using var host = new HeadlessHost();
        host.Console.AllowError("Unhandled exception logged by");
        var logger = (PlatformLogger)
            Builder(new(PlatformLogLevel.Error) { EnableHumanReadableOutput = false }).Build().Logger!;

        // The second argument of the event tells whether the process is ending. With false there
        // is one ERROR record; with true there is a FATAL one followed by an ERROR one for the
        // same exception.
        logger.UnhandledExceptionLogger(this, new UnhandledExceptionEventArgs(new IOException("one"), false));
        logger.UnhandledExceptionLogger(this, new UnhandledExceptionEventArgs(new IOException("two"), true));

        Assert.Equal(
            ["ERROR one", "FATAL two", "ERROR two"],
            host.Console.Errors.Select(Json.Parse).Select(record => $"{record!["Level"]} {record["ErrorMessage"]}")
        );
    }

    [Fact]
    public void Remote_logging_without_a_project_or_a_client_is_an_error_and_not_a_logger()
    {
        using var fixture = new PlatformFixture();
        var options = new PlatformLoggerOptions(PlatformLogLevel.Info, new RemoteLoggerOptions(true, 5));

        var anonymous = Builder(options).Build();
        // This builder does have an identification, so it gets past the project check and fails on
        // the dependencies that were not set.
        var unconnected = new PlatformLoggerBuilder(
            fixture.Start().Identification,
            new PlatformThreading(),
            options
        ).Build();

        Assert.IsType<NoProjectIdException>(anonymous.Error);
        Assert.Contains("its dependencies were not set", unconnected.Error!.Message);
        // A logger in either result would make this expression non-null, so one check covers both.
        Assert.Null(anonymous.Logger ?? unconnected.Logger);
    }

    private static PlatformLoggerBuilder Builder(PlatformLoggerOptions? options) =>
        new(null, new PlatformThreading(), options);

    /// <summary>
    /// Calls back into the logger when it is serialised. The call gives a non-null logger, hence
    /// the 1 in the expected metadata.
    /// </summary>
    private sealed class Meddler(IPlatformLogger logger)
    {
        public int Value => logger.WithField("c", 3) is null ? 0 : 1;
    }
}
