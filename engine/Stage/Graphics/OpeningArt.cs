using System.Text.RegularExpressions;
using Corvane.Engine.Storage;

namespace Corvane.Engine.Graphics;

/// <summary>
/// The art documents that the first whole frame needed at the last start, listed in the data folder and parsed on a
/// pool thread as soon as the next start begins, while the window opens and the scene is built. Parsing is most of
/// the first bake. A document the list misses is parsed when it is drawn, as it would be without one, and a list
/// that cannot be read is no list.
/// </summary>
internal sealed partial class OpeningArt
{
    public const string FileName = "opening-art.txt";

    private const int MostDocuments = 500;
    private const int LongestFile = 64 * 1024;

    private readonly Host _host;
    private readonly Atlas _atlas;
    private readonly string _file;
    private List<string> _remembered = [];
    private readonly Task _parsing;
    private bool _isKept;

    public OpeningArt(Host host, ArtLibrary art, Atlas atlas)
    {
        (_host, _atlas) = (host, atlas);
        var file = _file = Path.Combine(host.DataFolder, FileName);
        var stopping = host.Stopping;
        // The library's own sprites are left to the main thread: a document parsed once is known by its text.
        _parsing = Task.Run(() =>
        {
            _remembered = [.. Read(file).Where(art.Has)];
            foreach (var path in _remembered.TakeWhile(_ => !stopping.IsCancellationRequested))
                host.Console.Guard(() => SvgArtwork.InFile(art.FileOf(path)).ParseAhead(atlas.Parser));
        });
        // Registered after the atlas, so called before it lets the parser go.
        stopping.Register(_parsing.Wait);
    }

    /// <summary>Ends when every listed document has been parsed.</summary>
    public Task Parsing => _parsing;

    /// <summary>Called after each frame is drawn. The first whole one is what the next start opens with.</summary>
    public void AfterFrame()
    {
        if (_isKept || !_atlas.HasBaked || _atlas.HasMissedSprite || !_parsing.IsCompleted)
            return;
        _isKept = true;

        // Painted on several threads, in no set order.
        var painted = _atlas.Parser.Painted().Order(StringComparer.Ordinal).Take(MostDocuments).ToList();
        if (painted.SequenceEqual(_remembered))
            return;
        var (files, file, text) = (_host.Files, _file, string.Join('\n', painted) + "\n");
        _host
            .MainThread.Offload(() =>
            {
                try
                {
                    files.Replace(file, text);
                }
                catch (Exception error) when (SafeFiles.IsFileError(error))
                {
                    // Only the next start's speed depends on it.
                }
                return true;
            })
            .Forget();
    }

    private static IEnumerable<string> Read(string file)
    {
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > LongestFile)
                return [];
            return File.ReadAllLines(file)
                .Where(line => LibraryPath().IsMatch(line))
                .Distinct()
                .Take(MostDocuments)
                .ToList();
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            return [];
        }
    }

    /// <summary>Lower-case names under the art folder: nothing that could lead out of it.</summary>
    [GeneratedRegex("^[a-z0-9][a-z0-9_-]*(/[a-z0-9][a-z0-9_-]*)*$")]
    private static partial Regex LibraryPath();
}
