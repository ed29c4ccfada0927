using System.Text;
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Corvane.StandIns.Diagnostics;

/// <summary>
/// A log of one JSON value a line. A full file becomes the one older file, so the two together stay within twice
/// <paramref name="maxBytes"/>. Any thread may append.
/// </summary>
internal sealed class JsonLinesFile(string path, int maxBytes = 512 * 1024)
{
    private readonly Lock _lock = new();
    private bool _hasWarned;

    public string OlderPath => path + ".1";

    /// <summary>Writes before it returns, since the last line before a crash matters most.</summary>
    /// <returns>False when the line is larger than a whole file or the disk refuses it.</returns>
    public bool Append(object record)
    {
        var line = Encoding.UTF8.GetBytes(Json.Write(record) + "\n");
        if (line.Length > maxBytes)
            return false;

        lock (_lock)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                    File.Move(path, OlderPath, overwrite: true);
                File.AppendAllBytes(path, line);
                return true;
            }
            catch (Exception error) when (SafeFiles.IsFileError(error))
            {
                // A full disk stays full for a while; once is enough to say so.
                if (!Interlocked.Exchange(ref _hasWarned, true))
                    Log.Warning($"Could not write {path}. {error.Message}");
                return false;
            }
        }
    }
}
