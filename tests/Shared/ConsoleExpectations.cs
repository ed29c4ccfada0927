using Corvane.Headless;

namespace Corvane.Tests;

public static class ConsoleExpectations
{
    /// <summary>Asserts that an error containing a text has been logged, and tolerates it.</summary>
    public static void ExpectError(this ConsoleRecorder console, string text)
    {
        console.AllowError(text);
        Assert.Contains(console.Errors, error => error.Contains(text, StringComparison.Ordinal));
    }
}
