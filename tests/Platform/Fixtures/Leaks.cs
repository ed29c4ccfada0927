using System.Text;

namespace Corvane.Tests.Platform;

internal static class Leaks
{
    /// <summary>Asserts that no file and no console line holds a secret, plain or anywhere within Base64.</summary>
    public static void AssertNone(HeadlessHost app, params string[] secrets)
    {
        // The folder's lock file is empty, and cannot be opened while the host runs.
        var files = new DirectoryInfo(app.Host.DataFolder).GetFiles("*", SearchOption.AllDirectories);
        var texts = files.Where(file => file.Length > 0).Select(file => File.ReadAllText(file.FullName));
        var everything = string.Join('\n', [.. texts, .. app.Console.Lines]);
        Assert.All(secrets.SelectMany(FormsOf), form => Assert.DoesNotContain(form, everything));
    }

    // Base64 works on groups of three bytes, so an embedded text can look three ways.
    private static IEnumerable<string> FormsOf(string secret) =>
        Enumerable
            .Range(0, 3)
            .Select(skipped => Convert.ToBase64String(Encoding.UTF8.GetBytes(secret[skipped..]))[..^4])
            .Append(secret);
}
