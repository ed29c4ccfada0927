/*
 * Chooses the folder for saved data and ties its lifetime to the object: a throw-away folder is
 * deleted with its contents on disposal, a kept one is left alone.
 */
using Corvane.Engine;

namespace Corvane.Desktop;

internal sealed class DataFolder(string path, bool isThrowAway) : IDisposable
{
    public string Path => path;

    /// <summary>The given folder, or else the system's per-user one.</summary>
    public static DataFolder Kept(string? given) => new(given ?? PerUser(), isThrowAway: false);

    public static DataFolder ThrowAway() =>
        new(Directory.CreateTempSubdirectory("corvane-").FullName, isThrowAway: true);

    public void Dispose()
    {
        if (isThrowAway)
            Directory.Delete(path, recursive: true);
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet, so an empty result means
    /// that the system names none.
    /// </summary>
    private static string PerUser()
    {
        var parent = Environment.GetFolderPath(
            OperatingSystem.IsWindows()
                ? Environment.SpecialFolder.ApplicationData
                : Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return parent.Length > 0
            ? System.IO.Path.Combine(parent, "corvane")
            : throw new StartupException("This user has no folder for application data. Name one with --data-dir.");
    }
}
