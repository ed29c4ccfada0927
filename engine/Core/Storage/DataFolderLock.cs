namespace Corvane.Engine.Storage;

/// <summary>Keeps a second process out of a data folder. The system lets go of it however the process ends.</summary>
internal static class DataFolderLock
{
    private const string FileName = ".lock";

    public static IDisposable Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StartupException($"The data folder {folder} is in use by another process.", error);
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            throw new StartupException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }
}
