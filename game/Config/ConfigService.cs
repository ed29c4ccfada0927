/*
 * Gets the configuration document at start-up and keeps it for the rest of the game.
 * InitializeConfigs downloads and parses it, announces it to the OnLoad subscribers and then
 * caches it; any failure along the way leads to another attempt, and after the last one the cached
 * copy is announced instead. MetagameConfigData throws until a document has been announced, so the
 * load must come first. Subscribers must be registered before it too, since OnLoad isn't replayed.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;
using Corvane.Engine.Web;
using Newtonsoft.Json;

namespace Game.Scripts.Config;

/// <summary>Loads the configuration document, from the content host or else the cached copy, and holds it.</summary>
internal static class ConfigService
{
    public const string LOCAL_CACHE_FILE_NAME = "remote_config";

    private const int Attempts = 5;
    private const int TimeoutSeconds = 15;

    private static MetagameConfigData? _document;

    public static Uri CONFIGS_URL => new($"https://{Host.Current.Settings.HostOf("Content")}/config.json");

    public static MetagameConfigData MetagameConfigData =>
        _document ?? throw new InvalidOperationException("The configuration document has not been loaded yet.");

    /// <summary>Raised with each document that arrives. A subscriber that throws rejects the document.</summary>
    public static Action<MetagameConfigData>? OnLoad { get; set; }

    public static bool IsLoaded { get; private set; }

    public static async Task InitializeConfigs()
    {
        IsLoaded = false;
        // Clears the static state on quitting, subscribers included, so they have to register
        // again before another load.
        Host.Current.Quitting += Forget;

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // The waits before the five attempts are 0, 1, 1, 2 and 3 seconds, 7 in all, on top of
            // up to 15 seconds for each request.
            await Host.Current.Delays.Seconds(GetFibonacciValueAtIndex(attempt));
            try
            {
                var document = Parse(await GetRemoteConfigFromUrl(CONFIGS_URL));
                Announce(document);
                // Only now, so that a document the game rejects never replaces the last good copy.
                JsonSaveUtility.TryWriteDataByName(LOCAL_CACHE_FILE_NAME, document with { SkillsConfig = new() });
                Log.Info("Successfully loaded remote config");
                // Set only after the subscribers have accepted the document, so a true value means
                // their work is done.
                IsLoaded = true;
                return;
            }
            catch (Exception error)
            {
                Log.Error($"Failed to load remote config with exception: {error}");
            }
        }

        // Nothing catches an error here: with no cached copy, a damaged one or a subscriber that
        // throws, the caller gets the exception and IsLoaded stays false.
        Announce(
            JsonSaveUtility.GetDataByName<MetagameConfigData>(LOCAL_CACHE_FILE_NAME)
                ?? throw new InvalidOperationException("Couldn't download remote config and couldn't load local cache")
        );
        Log.Error("Failed to load remote config, loading local cache instead.");
        IsLoaded = true;
    }

    public static async Task<string> GetRemoteConfigFromUrl(Uri url)
    {
        var response = await new WebRequest { Uri = url, TimeoutSeconds = TimeoutSeconds }.SendAsync();
        // A success without a body counts as a failure. The error is logged and thrown, which
        // InitializeConfigs turns into its next attempt.
        if (response is { Result: WebResult.Success, Data: { } body })
        {
            using var reader = new StreamReader(new MemoryStream(body));
            return reader.ReadToEnd();
        }

        var error = new HttpRequestException($"{url}: {response.Error}");
        Log.Exception(error);
        throw error;
    }

    /// <summary>The copy that the last download left, read on any thread; none when there is none or it is damaged.</summary>
    public static MetagameConfigData? ReadCachedCopy()
    {
        try
        {
            return JsonSaveUtility.GetDataByName<MetagameConfigData>(LOCAL_CACHE_FILE_NAME);
        }
        catch (Exception error) when (error is JsonException || SafeFiles.IsFileError(error))
        {
            return null;
        }
    }

    public static int GetFibonacciValueAtIndex(int index) =>
        index < 2 ? index : GetFibonacciValueAtIndex(index - 1) + GetFibonacciValueAtIndex(index - 2);

    public static MetagameConfigData Parse(string text)
    {
        var settings = Json.CreateSettings();
        // A null in the document is skipped, so the property keeps the value its record starts
        // with.
        settings.NullValueHandling = NullValueHandling.Ignore;
        // Deserializing blank text gives null rather than an error, so it is turned into one here.
        return JsonConvert.DeserializeObject<MetagameConfigData>(text, settings)
            ?? throw new JsonException("The configuration document is empty.");
    }

    private static void Announce(MetagameConfigData document)
    {
        // Stored before the event, so subscribers can already read MetagameConfigData.
        _document = document;
        OnLoad?.Invoke(document);
    }

    private static void Forget() => (_document, OnLoad, IsLoaded) = (null, null, false);
}
