/*
 * Walks up from the folder of the running build to the nearest one that holds Corvane.slnx, and
 * keeps the result for the life of the process.
 */
namespace Corvane.Headless;

/// <summary>The checkout that this build came from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    public static string Content => Path.Combine(Root, "content");

    /// <summary>
    /// Above the root of the drive GetDirectoryName gives null, which ends the recursion with the
    /// exception.
    /// </summary>
    private static string FindRoot(string? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This build does not lie inside a checkout.")
        : File.Exists(Path.Combine(folder, "Corvane.slnx")) ? folder
        : FindRoot(Path.GetDirectoryName(folder));
}
