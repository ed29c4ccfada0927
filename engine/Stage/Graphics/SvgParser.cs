using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine.Graphics;

/// <summary>Parses each document once, since parsing costs far more than painting at another size. Any thread may
/// ask; they take turns.</summary>
internal sealed class SvgParser : IDisposable
{
    /// <summary>The library fills static tables as it goes, and promises nothing about threads.</summary>
    private static readonly Lock LibraryLock = new();

    private readonly Dictionary<string, SKPicture> _pictures = [];
    private readonly HashSet<string> _painted = [];

    /// <param name="name">Given, the document is listed among those painted.</param>
    public SKPicture Parse(string markup, string? name = null)
    {
        lock (LibraryLock)
        {
            if (name is not null)
                _painted.Add(name);
            return _pictures.TryGetValue(markup, out var known) ? known : _pictures[markup] = ParseAnew(markup);
        }
    }

    /// <summary>How many documents are parsed and at hand.</summary>
    public int Count
    {
        get
        {
            lock (LibraryLock)
                return _pictures.Count;
        }
    }

    /// <summary>The names of the documents painted so far.</summary>
    public List<string> Painted()
    {
        lock (LibraryLock)
            return [.. _painted];
    }

    public void Forget()
    {
        lock (LibraryLock)
        {
            foreach (var picture in _pictures.Values)
                picture.Dispose();
            _pictures.Clear();
        }
    }

    public void Dispose() => Forget();

    private static SKPicture ParseAnew(string markup)
    {
        using var document = new SKSvg();
        var parsed = document.FromSvg(markup) ?? throw new InvalidDataException("The SVG document draws nothing.");

        // A recording of our own outlives the document, whose element tree is many times its size.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
