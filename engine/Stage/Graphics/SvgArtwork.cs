using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>An SVG document. Its bounds are its viewBox, which is read without parsing the rest.</summary>
internal sealed partial class SvgArtwork(Func<string> read, Lazy<SKRect> viewBox) : Artwork
{
    public override SKRect Bounds => viewBox.Value;

    public static SvgArtwork InFile(string file) => From(file, () => File.ReadAllText(file));

    public static SvgArtwork InLibrary(string path, string file) => InFile(file).Named(path);

    public static SvgArtwork From(string name, Func<string> read) => new(read, new(() => ViewBoxOf(name, read())));

    /// <summary>Its path in the art library; none for art made or recoloured in code.</summary>
    public string? LibraryPath { get; private set; }

    /// <summary>Has the document parsed before it is needed. Any thread may call.</summary>
    public void ParseAhead(SvgParser parser) => parser.Parse(read());

    public override void Paint(SKCanvas canvas, SvgParser parser)
    {
        var picture = parser.Parse(read(), LibraryPath);
        canvas.Save();
        canvas.Translate(Bounds.Location);
        canvas.Scale(Bounds.Width / picture.CullRect.Width, Bounds.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private SvgArtwork Named(string path)
    {
        LibraryPath = path;
        return this;
    }

    protected override Artwork Recolour(Palette palette) => new SvgArtwork(() => palette.Apply(read()), viewBox);

    private static SKRect ViewBoxOf(string name, string markup)
    {
        var numbers = ViewBox().Match(markup).Groups[1].Captures;
        return
            numbers.Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray()
                is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new InvalidDataException($"{name} has no viewBox.");
    }

    [GeneratedRegex("""viewBox=["'](?:[\s,]*(?>(-?[\d.]+))){4}""")]
    private static partial Regex ViewBox();
}
