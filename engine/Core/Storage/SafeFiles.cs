using System.Text;

namespace Corvane.Engine.Storage;

/// <summary>The one way files are replaced: written beside, flushed, renamed. A reader sees all or nothing.</summary>
public sealed class SafeFiles(IDisk disk)
{
    /// <summary>Whether an error is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <param name="backup">Where to keep the file that is replaced.</param>
    /// <param name="ownerOnly">Lets only the current user read the file.</param>
    public void Replace(string path, ReadOnlySpan<byte> bytes, string? backup = null, bool ownerOnly = false)
    {
        var draft = path + ".tmp";
        disk.Write(draft, bytes, ownerOnly);
        disk.Rename(draft, path, backup);
    }

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public void Replace(string path, string text, string? backup = null) =>
        Replace(path, Encoding.UTF8.GetBytes(text), backup);

    /// <summary>Renames a file that cannot be read, so that it is out of the way but not lost.</summary>
    /// <returns>Its new path; none when it could not be moved.</returns>
    public string? SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; Path.Exists(aside); n++)
            aside = $"{path}.damaged-{n}";

        try
        {
            disk.Rename(path, aside, backup: null);
            return aside;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }
}
