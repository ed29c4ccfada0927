/*
 * Checks how Settings.Load treats a file it cannot use, and which source wins when several give
 * the same key. Each test writes its own file in a temporary folder and loads it as required.
 */
using Corvane.Engine;

namespace Corvane.Tests.Engine.Core;

public sealed class SettingsTests
{
    /// <summary>
    /// A null content writes no file at all. The complaint must name the full key, such as
    /// "Hosts:Store", so that the faulty entry can be found.
    /// </summary>
    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("{ \"Hosts\": ", "cannot read")]
    [InlineData("""{ "Hosts": "x" }""", "\"Hosts\"")]
    [InlineData("""{ "Hosts": { "Store": "https://store.example" } }""", "\"Hosts:Store\"")]
    [InlineData("""{ "Hosts": { "Store": { "Name": "x" } } }""", "\"Hosts:Store\"")]
    [InlineData("""{ "Endpoints": { "*": "http://192.0.2.1" } }""", "\"Endpoints:*\"")]
    [InlineData("""{ "Endpoints": { "a.invalid": "nowhere" } }""", "\"Endpoints:a.invalid\"")]
    public void A_bad_file_is_refused_in_one_line_naming_file_and_key(string? content, string complaint)
    {
        using var folder = new TempFolder();
        if (content is not null)
            File.WriteAllText(folder["my.json"], content);

        var message = Assert.Throws<StartupException>(() => Settings.Load(folder["my.json"], required: true)).Message;

        Assert.StartsWith(folder["my.json"], message);
        Assert.Contains(complaint, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void Variables_override_the_file_which_overrides_the_defaults()
    {
        using var folder = new TempFolder();
        // A name that starts with a dot is no reason to overlook the file.
        File.WriteAllText(folder[".settings"], """{ "Hosts": { "Store": "File.Example", "Clans": "file.example" } }""");
        // The double underscore stands for the colon between section and key, so this sets
        // Hosts:Clans.
        Environment.SetEnvironmentVariable("CORVANE_Hosts__Clans", "variable.example");
        try
        {
            var settings = Settings.Load(folder[".settings"], required: true);
            // Wallet is in neither source and shows the default, Store comes from the file and is
            // read back in lower case, and Clans is in both.
            Assert.Equal(
                ["wallet.corvane.invalid", "file.example", "variable.example"],
                new[] { "Wallet", "Store", "Clans" }.Select(service => settings.HostOf(service))
            );
        }
        finally
        {
            // The variable belongs to the whole process and would leak into other tests if it
            // stayed set.
            Environment.SetEnvironmentVariable("CORVANE_Hosts__Clans", null);
        }
    }
}
