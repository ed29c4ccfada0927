using System.Collections.Specialized;

namespace Vellmar.Platform.ABTest;

/// <summary>The client's parts; an absent one selects the default.</summary>
public readonly record struct ABTestOptions(
    IConfig? CustomConfig = null,
    ITestSerializer? CustomTestSerializer = null,
    IABTestAnalyticsLogger? CustomLogger = null,
    SegXpTrackingPost? CustomSegXpTrackingCallback = null
);

/// <summary>Where the tests come from.</summary>
public interface IConfig
{
    event Action? Update;

    ABTestConfig Get();

    /// <param name="update">Fetches again at once.</param>
    void AddCustomParameters(NameValueCollection parameters, bool update);
}

/// <summary>Where the known tests are kept.</summary>
public interface ITestSerializer
{
    void Save(IReadOnlyList<ABTestTest> tests);
    ABTestTest[] Load();
    void Clear();
}

/// <summary>Hears of every trackable test at each change of the document.</summary>
public interface IABTestAnalyticsLogger
{
    void LogEvent(string eventId, IReadOnlyDictionary<string, object?> parameters);
}

/// <summary>Posts a JSON body and ignores the answer.</summary>
public delegate void SegXpTrackingPost(string url, string path, byte[] body);
