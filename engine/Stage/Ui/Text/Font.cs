using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>The one typeface. Lengths are in ems.</summary>
internal sealed class Font(string file) : IDisposable
{
    public const float CapHeight = 0.7f;
    public const float LineHeight = 1.16f;

    /// <summary>Glyphs are measured and drawn at this size and scaled, so hinting never changes a text's width.</summary>
    public const float DrawnSize = 64;

    private readonly Dictionary<char, (char Glyph, float Width)> _known = [];
    private SKFont? _font;

    public SKFont Skia => _font ??= Load();

    /// <summary>The text as the typeface can show it, and its width.</summary>
    public (string Text, float Width) Shape(ReadOnlySpan<char> text)
    {
        // Shaping never lengthens a text, and a label's words are short.
        var shown = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        var (length, width) = (0, 0f);
        foreach (var character in text)
        {
            // Direction marks and the like have no look, and a surrogate pair is one missing glyph.
            if (
                char.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control
                || char.IsLowSurrogate(character)
            )
                continue;
            var (glyph, advance) = Known(character);
            shown[length++] = glyph;
            width += advance;
        }
        return (new string(shown[..length]), width);
    }

    /// <summary>How far the pen moves past a glyph of a shaped text.</summary>
    public float Advance(char glyph) => Known(glyph).Width;

    public void Dispose() => _font?.Dispose();

    private (char Glyph, float Width) Known(char character)
    {
        if (!_known.TryGetValue(character, out var known))
        {
            var glyph = Substitute(character);
            _known[character] = known = (glyph, Skia.MeasureText([glyph]) / DrawnSize);
        }
        return known;
    }

    private SKFont Load()
    {
        using var typeface =
            SKTypeface.FromFile(file) ?? throw new FileNotFoundException("The font cannot be read.", file);
        return new SKFont(typeface, DrawnSize)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };
    }

    /// <summary>Number formats bring spaces, signs and separators that the typeface lacks; each has a plain twin.</summary>
    private char Substitute(char character) =>
        character switch
        {
            _ when char.IsSurrogate(character) => '?',
            _ when char.IsWhiteSpace(character) => ' ',
            _ when Skia.ContainsGlyph(character) => character,
            '\u2212' or (>= '\u2010' and <= '\u2015') => '-',
            '\u066B' => '.',
            '\u066C' or '\u060C' => ',',
            '\u066A' => '%',
            '\u00D7' => 'x',
            '\u2018' or '\u2019' => '\'',
            _ => Unaccented(character),
        };

    private char Unaccented(char character) =>
        char.GetUnicodeCategory(character) is not UnicodeCategory.OtherNotAssigned
        && character.ToString().Normalize(NormalizationForm.FormKD)[0] is var plain
        && Skia.ContainsGlyph(plain)
            ? plain
            : '?';
}
