using Corvane.Engine;
using Corvane.Engine.Storage;
using Game.Scripts.Config;
using Newtonsoft.Json;

namespace Game.Scripts.Repository;

/// <summary>
/// One record in one file. A quest asks and saves many times a second during a battle, so the file is read once
/// and written off the main thread. Records must be immutable.
/// </summary>
internal sealed class JsonSave<T>(string filename)
    where T : class, ISaveModel
{
    // Shared, so that every store of one file sees what another has yet to flush.
    private static readonly HostLocal<Dictionary<string, T?>> Records = new(() => []);

    private static Dictionary<string, T?> Known => Records.Value;

    // Kept with the folder that it lies in, which is the host's: a quest saves many times a second.
    private (string Folder, string Path) _path;

    private string Path
    {
        get
        {
            var folder = Host.Current.DataFolder;
            if (!ReferenceEquals(_path.Folder, folder))
                _path = (folder, JsonSaveUtility.DataPath(filename));
            return _path.Path;
        }
    }

    /// <summary>None when there is no file, or a damaged one.</summary>
    public T? Load() => Known.TryGetValue(filename, out var record) ? record : Known[filename] = Read();

    public void Save(T record)
    {
        if (record.Equals(Known.GetValueOrDefault(filename)))
            return;
        Known[filename] = record;
        Host.Current.Saves.Enqueue(Path, () => JsonSaveUtility.WriteDataByName(filename, record));
    }

    public void Delete()
    {
        Known[filename] = null;
        Host.Current.Saves.Enqueue(Path, () => JsonSaveUtility.DeleteData(filename));
    }

    /// <summary>Keeps a file that makes no sense out of the way; from now on it counts as absent.</summary>
    public void SetAside()
    {
        Known[filename] = null;
        Host.Current.Files.SetAside(Path);
        Log.Warning($"{Path} could not be read and was set aside.");
    }

    private T? Read()
    {
        try
        {
            if (JsonSaveUtility.GetDataByName<T>(filename) is { } record)
                return record;
        }
        catch (Exception error) when (error is JsonException || SafeFiles.IsFileError(error)) { }

        if (File.Exists(Path))
            SetAside();
        return null;
    }
}
