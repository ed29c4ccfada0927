/*
 * Reports a won level to analytics, with the level as its parameter.
 */
using Vellmar.Platform.Analytics;

namespace ExampleGame;

internal static class Events
{
    public static void LevelWon(IAnalytics analytics, string level) =>
        analytics.SendEvent("LevelWon", new Dictionary<string, string> { ["level"] = level });
}
