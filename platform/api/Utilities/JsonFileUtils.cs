using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Vellmar.Platform.Utilities;

/// <summary>Loads JSON documents that ship with the application as Base64 text.</summary>
public static class JsonFileUtils
{
    public static bool TryLoadFromAllSources<T>(string filename, string? environmentKey, out T? content) =>
        TryLoadFromStreamingAssets(filename, out content)
        || TryLoadFromResources(filename, out content)
        || TryLoadFromEnvironment(environmentKey, out content);

    public static bool TryLoadFromStreamingAssets<T>(string filename, out T? content) =>
        TryReadAllText(Path.Combine(Host.Current.ContentFolder, Required(filename)), out content);

    /// <summary>Only the file's name counts, without its folder and extension.</summary>
    public static bool TryLoadFromResources<T>(string filename, out T? content)
    {
        content = default;
        return Host.Current.Resources.Load<string>(Path.GetFileNameWithoutExtension(Required(filename))) is { } text
            && TryDeserializeEncodedJson(text, out content);
    }

    /// <summary>A running game takes no documents from its environment.</summary>
    public static bool TryLoadFromEnvironment<T>(string? key, out T? content)
    {
        content = default;
        return false;
    }

    public static bool TryReadAllText<T>(string path, out T? content)
    {
        content = default;
        return File.Exists(path ?? throw new ArgumentException("Path not provided for read operation.", nameof(path)))
            && TryDeserializeEncodedJson(File.ReadAllText(path), out content);
    }

    /// <summary>A failure is written to the console.</summary>
    public static bool TryDeserializeEncodedJson<T>(string? encodedJson, out T? content)
    {
        try
        {
            var json =
                Encoding.UTF8.FromBase64(encodedJson?.Trim()) ?? throw new FormatException("The document is empty.");
            content = Json.Read<T>(json);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            content = default;
            return false;
        }
    }

    private static string Required(string? filename) =>
        filename ?? throw new ArgumentException("Filename not provided for read operation.", nameof(filename));
}
