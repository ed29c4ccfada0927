/*
 * Merges the tests assigned by the config into a stored list and reports the outcome. The
 * constructor subscribes to config updates and registers the stored versions as request
 * parameters. Each update then runs ConfigUpdated, which loads, merges and saves the list, logs it
 * to analytics, registers the versions again and posts the SegXP tests. Stored tests that an
 * update no longer mentions stay in the list.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Kesh.Modules;
using Vellmar.Platform.Networking;
using Vellmar.Platform.RemoteConfig;

namespace Vellmar.Platform.ABTest;

/// <summary>Keeps every test the player has ever been given, and tells the service and analytics about them.</summary>
internal sealed class ABTest : IABTestDebug
{
    private const string KeyAbTestsDisableForUser = "Kesh.ABTests.DisableTestsForUser";

    private readonly Preferences _preferences = Host.Current.Preferences;
    private readonly IConfig _config;
    private readonly IABTestAnalyticsLogger _logger;
    private readonly SegXpTrackingPost _segXpTrackingPost;

    public ABTest(ABTestOptions options, IRemoteConfig remoteConfig)
    {
        _config = options.CustomConfig ?? new DefaultConfig(remoteConfig);
        LocalTestSerializer = options.CustomTestSerializer ?? new DefaultSerializer();
        _logger = options.CustomLogger ?? new DefaultLogger();
        _segXpTrackingPost = options.CustomSegXpTrackingCallback ?? DefaultPost;

        _config.Update += ConfigUpdated;
        // Registers the stored versions without forcing a refresh.
        UpdateRemoteConfig(LocalTestSerializer.Load(), update: false);
    }

    public ITestSerializer LocalTestSerializer { get; }

    private static string ExperimentManagerUrl => ServiceUrl.Origin(PlatformServices.ExperimentsHost);

    /// <summary>
    /// Only the presence of the key counts, so ResetDisableNewTests has to delete it; setting it to
    /// 0 would still refuse new tests.
    /// </summary>
    private bool UpdateAllowed => !_preferences.Has(KeyAbTestsDisableForUser);

    /// <summary>
    /// Reads the config's current assignment and not the stored list. Missing tests give an empty
    /// list, and OfType drops null entries.
    /// </summary>
    public List<ABTestTest> GetTests() => [.. _config.Get().Tests?.OfType<ABTestTest>() ?? []];

    public void DisableNewTests() => _preferences.SetInt(KeyAbTestsDisableForUser, 1);

    public void ResetDisableNewTests() => _preferences.Delete(KeyAbTestsDisableForUser);

    /// <summary>
    /// A name not yet stored is added first, so that there is an entry to burn. The change is only
    /// saved here; the service learns of it with the next UpdateRemoteConfig.
    /// </summary>
    public void DisableSpecificTest(string testName)
    {
        List<ABTestTest> tests = [.. LocalTestSerializer.Load()];
        var test = tests.Find(known => known.Name == testName);
        if (test is null)
            tests.Add(
                test = new ABTestTest
                {
                    Name = testName,
                    Group = "",
                    Version = 1,
                }
            );
        test.Burn();
        LocalTestSerializer.Save(tests);
    }

    /// <summary>
    /// An unfinished test "shop" at version 3 becomes abt[shop]=3. Finished tests are left out.
    /// </summary>
    public void UpdateRemoteConfig(IEnumerable<ABTestTest> tests, bool update)
    {
        var parameters = new NameValueCollection();
        foreach (var test in tests.Where(test => !test.IsFinished))
            parameters.Add($"abt[{test.Name}]", test.Version.ToString(CultureInfo.InvariantCulture));
        _config.AddCustomParameters(parameters, update);
    }

    public void ConfigUpdated()
    {
        // Missing tests end the update here, but an empty list does not: the stored tests are then
        // still reported.
        if (_config.Get() is not { Tests: { } assigned, SegXPTracking: var tracking })
            return;

        List<ABTestTest> tests = [.. LocalTestSerializer.Load()];
        var hasRefused = Merge(assigned.OfType<ABTestTest>(), tests);
        // Saved before any reporting, so an exception from a logger or a post does not lose the
        // merge.
        LocalTestSerializer.Save(tests);
        UpdateAnalytics(tests, tracking);
        // The service must see a refused test's negated version before its settings are used.
        UpdateRemoteConfig(tests, update: hasRefused);
        TrackSegXpTests(tests, tracking);
    }

    /// <summary>
    /// Passes no callback, so nothing here learns whether the post succeeded.
    /// </summary>
    private static void DefaultPost(string url, string path, byte[] body) =>
        SecureNetworking.Post(url, path, login: null, password: null, body, callback: null);

    /// <returns>Whether a new test was refused.</returns>
    private bool Merge(IEnumerable<ABTestTest> assigned, List<ABTestTest> tests)
    {
        var hasRefused = false;
        foreach (var test in assigned)
        {
            // Names must match exactly, including case. A known test keeps its stored object and
            // takes over only version, group and state, even while new tests are disabled.
            if (tests.Find(stored => stored.Name == test.Name) is { } known)
            {
                (known.Version, known.Group, known.State) = (test.Version, test.Group, test.State);
                continue;
            }
            // Added even when refused. The next update then finds the name as known, so the
            // refresh forced by a refusal does not force another for the same test.
            tests.Add(test);
            if (!UpdateAllowed)
            {
                test.Burn();
                hasRefused = true;
            }
        }
        return hasRefused;
    }

    private void UpdateAnalytics(List<ABTestTest> tests, SegXPTracking? tracking)
    {
        foreach (var test in tests.Where(test => test.IsTrackable))
        {
            var parameters = new OrderedDictionary<string, object?>
            {
                ["name"] = test.Name,
                ["version"] = test.Version,
                ["group"] = test.FormattedGroup,
            };
            // The pattern needs at least one character, so a null or empty key adds nothing.
            // TryAdd keeps the existing entry if the key happens to be "name", "version" or
            // "group".
            if (test.IsSegxpExperiment && tracking?.TrackingKey is [_, ..] key)
                parameters.TryAdd(key, tracking.TrackingValue);
            _logger.LogEvent("ABTestAttribution", parameters);
        }
    }

    private void TrackSegXpTests(List<ABTestTest> tests, SegXPTracking? tracking)
    {
        // Takes its names from the whole stored list, so tests from earlier updates are posted
        // again with each one. Without such a test, or without a tracking value, nothing is sent.
        var names = tests.Where(test => test.IsSegxpExperiment).Select(test => test.Name).ToList();
        if (names is [] || tracking?.TrackingValue is not ([_, ..] and var id))
            return;

        var body = Json.Write(new { tracking_id = id, experiment_slugs = names });
        _segXpTrackingPost(ExperimentManagerUrl, "/api/v1/experiments/trackings", Encoding.UTF8.GetBytes(body));
    }
}
