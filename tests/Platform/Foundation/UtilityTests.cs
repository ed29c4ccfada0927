/*
 * Pins small helpers of the platform: environment words and options, UUID checks, UTC dates, URL
 * building and the loading of encoded documents. The tests are independent of one another, and
 * those that depend on the device's zone or resources set up a headless host first.
 */
using System.Text;
using Corvane.Engine.Storage;
using Vellmar.Platform;
using Vellmar.Platform.Extensions;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Utilities;

namespace Corvane.Tests.Platform.Foundation;

public sealed class UtilityTests
{
    /// <summary>
    /// Numbers 3 and 4 answer just as 0 and 1 do, and a number without a word, such as -1, gives
    /// unknown and Info instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "development", PlatformLogLevel.Debug)]
    [InlineData(1, "staging", PlatformLogLevel.Info)]
    [InlineData(2, "alpha", PlatformLogLevel.Warn)]
    [InlineData(3, "development", PlatformLogLevel.Debug)]
    [InlineData(4, "staging", PlatformLogLevel.Info)]
    [InlineData(5, "production", PlatformLogLevel.Warn)]
    [InlineData(-1, "unknown", PlatformLogLevel.Info)]
    public void An_environment_has_a_backend_word_and_a_log_level(int number, string word, PlatformLogLevel level)
    {
        var environment = (PlatformEnvironment)number;

        Assert.Equal(word, environment.ToLowercaseString());
        Assert.Equal(level, PlatformLoggerOptions.DefaultOptions(environment).LogLevel);
    }

    [Fact]
    public void A_named_environment_wins_over_the_flags_of_the_build()
    {
        var flags = new PlatformEnvironmentEvaluator { IsDevelopment = true, IsProduction = true };

        // Staging is the default when no flags are passed. With both flags set and no name,
        // Development wins over Production.
        Assert.Equal(PlatformEnvironment.Staging, new VellmarPlatformOptions("p").Environment);
        Assert.Equal(PlatformEnvironment.Development, new VellmarPlatformOptions(flags, "p", null, false).Environment);
        Assert.Equal(
            PlatformEnvironment.Staging,
            new VellmarPlatformOptions(flags, "p", PlatformEnvironment.Staging, false).Environment
        );
    }

    /// <summary>
    /// The case with a trailing newline matters because a regular expression that ends in $ would
    /// accept it.
    /// </summary>
    [Theory]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e", true)]
    [InlineData("0F8FAD5B-D9CB-469F-A165-70867728950E", true)]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e\n", false)]
    [InlineData(" 0f8fad5b-d9cb-469f-a165-70867728950e", false)]
    [InlineData("{0f8fad5b-d9cb-469f-a165-70867728950e}", false)]
    [InlineData("0f8fad5bd9cb469fa16570867728950e", false)]
    [InlineData(null, false)]
    public void Only_the_bare_hyphenated_form_is_a_uuid(string? text, bool isValid) =>
        Assert.Equal(isValid, UUIDValidator.IsValidUUID(text));

    [Fact]
    public void Dates_are_written_in_utc_whatever_the_zone_and_calendar_of_the_device()
    {
        using var host = new HeadlessHost(
            new() { Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(7), "", "") }
        );
        // The Thai culture counts years in the Buddhist calendar, where 2024 is 2567, so a
        // culture-bound format would show.
        using var culture = new CultureScope("th-TH");
        var date = new DateTime(2024, 3, 5, 14, 7, 9, 999);

        // 14:07:09 at seven hours east is 07:07:09 in UTC, and the 999 milliseconds are cut, not
        // rounded up.
        Assert.Equal("2024-03-05T07:07:09Z", date.ToISO8601String());
        Assert.Equal("2024-03-05T14:07:09Z", DateTime.SpecifyKind(date, DateTimeKind.Utc).ToISO8601String());
        // Seven hours before the minimum cannot be represented, so the result stays at the
        // minimum.
        Assert.Equal("0001-01-01T00:00:00Z", DateTime.MinValue.ToISO8601String());
    }

    [Fact]
    public void An_id_cannot_lead_out_of_its_route()
    {
        var url = ServiceUrl.Of("clans.test", $"/clans/{ServiceUrl.Segment("../a b?c#%2e")}/join", "443");

        // The percent sign is escaped too, so %2e turns into %252e and one decoding cannot make a
        // dot of it.
        Assert.Equal("https://clans.test:443/clans/..%2Fa%20b%3Fc%23%252e/join", url);
        Assert.Equal("/clans/..%2Fa%20b%3Fc%23%252e/join", new Uri(url).PathAndQuery);
        Assert.All(["", ".", "..", null], id => Assert.Throws<ArgumentException>(() => ServiceUrl.Segment(id)));
    }

    [Fact]
    public void An_encoded_document_is_found_among_the_resources_and_plain_json_is_refused()
    {
        using var host = new HeadlessHost();
        host.Host.Resources.Set("keys", Encoding.UTF8.ToBase64(Json.Write(new[] { "é" })));

        // The resource is found as keys, without the folder and extension of the requested path.
        Assert.True(JsonFileUtils.TryLoadFromAllSources<string[]>("folder/keys.json", null, out var keys));
        Assert.Equal(["é"], keys!);
        Assert.False(JsonFileUtils.TryLoadFromAllSources("absent.json", null, out keys));
        Assert.False(JsonFileUtils.TryLoadFromStreamingAssets<object>("config.json", out var document));
        Assert.Null(document);
        host.Console.ExpectError("Base-64");
    }
}
