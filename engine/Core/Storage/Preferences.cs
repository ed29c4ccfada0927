/*
 * Values live in one dictionary guarded by a lock; setters and Delete change only memory and raise
 * a flag. SaveChanges turns a raised flag into one queued write of a sorted copy, which the queued
 * action serialises and puts in place, keeping the former file as the backup. The constructor
 * reads that backup when the main file yields nothing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Engine.Storage;

/// <summary>
/// Texts and integers by key, answered from memory. A frame's changes are saved together at its end, so they reach
/// the disk whole or not at all. A key holding the other kind of value reads as the fallback.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Lock _lock = new();
    private readonly Dictionary<string, object> _values;
    private readonly string _path;
    private readonly SafeFiles _files;
    private readonly SaveQueue _saves;
    private bool _isChanged;

    internal Preferences(string path, SafeFiles files, SaveQueue saves, EngineConsole console)
    {
        _path = path;
        _files = files;
        _saves = saves;

        var current = Load(path, console);
        // An empty but valid object is not null, so it counts as read and the backup is left
        // alone.
        var previous = current is null ? Load(BackupPath, console) : null;
        _values = current ?? previous ?? [];
        // Values recovered from the backup count as a change, so the next save writes the main
        // file again even if nothing is set.
        _isChanged = previous is not null;
    }

    private string BackupPath => _path + ".previous";

    public bool Has(string key) => Find(key) is not null;

    public string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key)
    {
        lock (_lock)
            _isChanged |= _values.Remove(key);
    }

    internal void SaveChanges()
    {
        lock (_lock)
        {
            // The queued action gets its own copy, so later sets cannot alter it. Ordinal order
            // keeps the file's layout independent of the order of insertion.
            if (_isChanged)
                Save(new SortedDictionary<string, object>(_values, StringComparer.Ordinal));
            _isChanged = false;
        }
    }

    private void Save(SortedDictionary<string, object> snapshot) =>
        _saves.Enqueue(_path, () => _files.Replace(_path, Json.Write(snapshot, Formatting.Indented), BackupPath));

    private object? Find(string key)
    {
        lock (_lock)
            return _values.GetValueOrDefault(key);
    }

    private void Set(string key, object value)
    {
        lock (_lock)
        {
            // Equality includes the type: replacing 1 with "1" is a change, while setting 1 again
            // queues no write.
            _isChanged |= !value.Equals(_values.GetValueOrDefault(key));
            _values[key] = value;
        }
    }

    private Dictionary<string, object>? Load(string path, EngineConsole console)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            // An empty file parses to null and so is rejected like a malformed one.
            var stored = Json.Parse(File.ReadAllText(path)) as JObject ?? throw new JsonException("Not an object.");
            return stored.Properties().ToDictionary(property => property.Name, ValueOf);
        }
        catch (Exception error) when (error is JsonException || SafeFiles.IsFileError(error))
        {
            _files.SetAside(path);
            console.Warning($"{path} could not be read and was set aside. {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Json.NET reads integers as long, and GetInt needs a boxed int, hence the narrowing. One
    /// unfit value, such as 2147483648 or true, rejects the whole file.
    /// </summary>
    private static object ValueOf(JProperty property) =>
        property.Value switch
        {
            JValue { Value: string text } => text,
            JValue { Value: long number and >= int.MinValue and <= int.MaxValue } => (int)number,
            _ => throw new JsonException($"\"{property.Name}\" is neither a text nor an integer."),
        };
}
