namespace Corvane.Engine.Storage;

/// <summary>The operations that change files, so that a test can make each of them fail.</summary>
public interface IDisk
{
    /// <summary>Creates a file, and its folder, and returns once the bytes are on the device.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly);

    /// <summary>Renames in one step, over any file that is there; that one is kept as <paramref name="backup"/>.</summary>
    void Rename(string from, string to, string? backup);
}

public sealed class Disk : IDisk
{
    public void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A leftover would keep its old permissions.
        File.Delete(path);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var file = new FileStream(path, options);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Rename(string from, string to, string? backup)
    {
        if (backup is not null && File.Exists(to))
            File.Replace(from, to, backup);
        else
            File.Move(from, to, overwrite: true);
    }
}
