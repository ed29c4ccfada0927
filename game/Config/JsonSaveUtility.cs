/*
 * Keeps records as JSON files, found by name in the data folder. The methods that take a name
 * build the path with DataPath and pass it to ReadData or WriteData, which also work on any full
 * path.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Game.Scripts.Config;

/// <summary>One object to a JSON file in the data folder, replaced whole.</summary>
internal static class JsonSaveUtility
{
    public static string DataPath(string name) => Path.Combine(Host.Current.DataFolder, name);

    /// <summary>None when the file is missing or empty.</summary>
    public static T? GetDataByName<T>(string name)
        where T : class, ISaveModel => File.Exists(DataPath(name)) ? ReadData<T>(DataPath(name)) : null;

    /// <summary>
    /// Unlike GetDataByName, throws when the file is missing.
    /// </summary>
    public static T? ReadData<T>(string path)
        where T : class, ISaveModel => Json.Read<T>(File.ReadAllText(path));

    public static void WriteData(string path, ISaveModel data) => Host.Current.Files.Replace(path, Json.Write(data));

    public static T WriteDataByName<T>(string name, T data)
        where T : ISaveModel
    {
        WriteData(DataPath(name), data);
        return data;
    }

    /// <summary>
    /// For saves the caller can do without: any error, from building the path to writing, becomes
    /// false.
    /// </summary>
    public static bool TryWriteDataByName(string name, ISaveModel data)
    {
        try
        {
            WriteDataByName(name, data);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Deleting a file that isn't there is no error.
    /// </summary>
    public static void DeleteData(string name) => File.Delete(DataPath(name));
}
