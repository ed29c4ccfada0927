/*
 * Stores the list through StoredTestList under its own key, so it can serve as the second store of
 * DefaultSerializer without touching that one's entry.
 */
using Corvane.Engine;

namespace Vellmar.Platform.ABTest;

/// <summary>Plays a remote store for debug tools: a preference of its own, and a console line for each call.</summary>
internal sealed class DebugSerializer : ITestSerializer
{
    private const string KeyDebugSerializer = "Kesh.ABTests.Debug.Serializer";

    public void Save(IReadOnlyList<ABTestTest> tests)
    {
        Log.Info($"AbTest: saving remotely tests: {string.Concat(tests.Select(test => $" | {test}"))}");
        Host.Current.Preferences.SetString(KeyDebugSerializer, StoredTestList.Write(tests));
    }

    public ABTestTest[] Load()
    {
        // An unreadable list throws to the caller here, whereas DefaultSerializer clears its entry
        // and returns an empty array. The hash is logged only after a successful read.
        var tests = StoredTestList.Read(Host.Current.Preferences.GetString(KeyDebugSerializer));
        Log.Info(
            FormattableString.Invariant(
                $"AbTest: loading remote tests with hash: {HashCalculator.CalculateTestsHash(tests)}"
            )
        );
        return tests;
    }

    public void Clear()
    {
        Log.Info("AbTest: clearing remote tests");
        Host.Current.Preferences.Delete(KeyDebugSerializer);
    }
}
