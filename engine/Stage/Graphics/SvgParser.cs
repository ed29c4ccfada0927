using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine.Graphics;

/// <summary>Parses each document once, since parsing costs far more than painting at another size.</summary>
internal sealed class SvgParser : IDisposable
{
    /// <summary>The library fills static tables as it goes, and promises nothing about threads.</summary>
    private static readonly Lock LibraryLock = new();

    private readonly Dictionary<string, SKPicture> _pictures = [];

    public SKPicture Parse(string markup)
    {
        if (_pictures.TryGetValue(markup, out var known))
            return known;

        using var document = new SKSvg();
        SKPicture parsed;
        lock (LibraryLock)
            parsed = document.FromSvg(markup) ?? throw new InvalidDataException("The SVG document draws nothing.");

        // A recording of our own outlives the document, whose element tree is many times its size.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return _pictures[markup] = recorder.EndRecording();
    }

    public void Forget()
    {
        foreach (var picture in _pictures.Values)
            picture.Dispose();
        _pictures.Clear();
    }

    public void Dispose() => Forget();
}
