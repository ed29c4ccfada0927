namespace Vellmar.Platform.ABTest;

/// <summary>The player's experiments, which the remote configuration assigns.</summary>
public interface IABTest
{
    /// <summary>The tests of the current document; none while a forced fetch has emptied it.</summary>
    List<ABTestTest> GetTests();

    /// <summary>From now on, and in later runs, the player is taken out of each new test as it arrives.</summary>
    void DisableNewTests();
    void ResetDisableNewTests();

    /// <summary>Takes the player out of a test in the stored list, which the service hears of at the next start.</summary>
    void DisableSpecificTest(string testName);
}

/// <summary>The inner steps, for debug tools.</summary>
public interface IABTestDebug : IABTest
{
    ITestSerializer LocalTestSerializer { get; }

    /// <summary>Adds the versions of the unfinished tests to every later fetch.</summary>
    void UpdateRemoteConfig(IEnumerable<ABTestTest> tests, bool update);

    /// <summary>Merges the document's tests into the stored list, and reports the result.</summary>
    void ConfigUpdated();
}
