using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Vellmar.Platform.ABTest;

/// <summary>Keeps the tests in the preferences. A list that cannot be read is dropped, since the service can resend it.</summary>
internal sealed class DefaultSerializer : ITestSerializer
{
    private const string KeyKnowTests = "ABTest.KnowTests";
    private const string KeyLastSavedHash = "Kesh.ABTests.DefaultSerializer.LastSavedHash";

    private readonly Preferences _preferences = Host.Current.Preferences;

    /// <summary>A second store, which is written and cleared along with this one but never read.</summary>
    public ITestSerializer? RemoteTestSerializer { get; set; }

    /// <summary>Of the list last given to the second store.</summary>
    public int LastSavedHash => _preferences.GetInt(KeyLastSavedHash);

    public void Save(IReadOnlyList<ABTestTest> tests)
    {
        _preferences.SetString(KeyKnowTests, StoredTestList.Write(tests));
        if (RemoteTestSerializer is null)
            return;
        RemoteTestSerializer.Save(tests);
        _preferences.SetInt(KeyLastSavedHash, HashCalculator.CalculateTestsHash(tests));
    }

    public ABTestTest[] Load()
    {
        try
        {
            return StoredTestList.Read(_preferences.GetString(KeyKnowTests));
        }
        catch (Exception)
        {
            Clear();
            return [];
        }
    }

    public void Clear()
    {
        _preferences.Delete(KeyKnowTests);
        RemoteTestSerializer?.Clear();
    }
}
