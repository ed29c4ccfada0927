using Corvane.Engine.Storage;

namespace Corvane.Tests;

/// <summary>A real disk that fails from a chosen operation on. A write that fails leaves half its bytes behind.</summary>
public sealed class FailingDisk : IDisk
{
    private readonly Disk _disk = new();
    private int _left = int.MaxValue;

    public void FailAfter(int operations) => Volatile.Write(ref _left, operations);

    public void Mend() => FailAfter(int.MaxValue);

    public void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var fails = Interlocked.Decrement(ref _left) < 0;
        _disk.Write(path, fails ? bytes[..(bytes.Length / 2)] : bytes, ownerOnly);
        if (fails)
            throw new IOException("No space left on device");
    }

    public void Rename(string from, string to, string? backup)
    {
        if (Interlocked.Decrement(ref _left) < 0)
            throw new IOException("Read-only file system");
        _disk.Rename(from, to, backup);
    }
}
