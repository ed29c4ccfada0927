/*
 * Turns a string with inline tags for colour, size and icons into a flat list of pieces with
 * widths in ems, from which a TextBlock makes its lines. Parse walks the regex tokens, offers
 * those shaped like tags to Apply, and passes what it refuses to AddText. Open colours and open
 * sizes are two separate stacks, so tags of different kinds may overlap. SpaceColours is a
 * separate step on a finished list.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine.Ui;

internal enum PieceKind
{
    Word,
    Space,
    Break,
    Icon,
}

/// <param name="Size">Relative to the text's own size.</param>
/// <param name="Width">In ems of the text's own size.</param>
internal readonly record struct Piece(
    PieceKind Kind,
    float Size,
    float Width,
    string Text = "",
    Color? Color = null,
    int Icon = 0
);

/// <summary>Cuts a text into measured pieces. Anything that is not a well-formed tag is shown as it stands.</summary>
internal static partial class Markup
{
    /// <summary>
    /// An icon's side at size 1. It is drawn from the left end of its piece, so the 0.14 em by
    /// which the advance is wider falls to its right.
    /// </summary>
    public const float IconSize = 1.12f;
    private const float IconAdvance = 1.26f;

    /// <summary>Wider than the typeface's own, which an outline would close.</summary>
    private const float SpaceAdvance = 0.26f;

    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Rgb(0xa9a7bd),
        ["red"] = Color.Rgb(0xff4f4f),
        ["green"] = Color.Rgb(0x6fe03f),
        ["blue"] = Color.Rgb(0x2f9bff),
        ["yellow"] = Color.Rgb(0xffd84a),
    };

    /// <summary>Where a text is cut, so that the list handed out can be made at its final size.</summary>
    [ThreadStatic]
    private static List<Piece>? _cutting;

    public static List<Piece> Parse(string text, Font font, bool isPlain)
    {
        var pieces = _cutting ??= [];
        pieces.Clear();
        // The tags that are open, innermost last. Most texts have none, and then no list is made.
        List<Color?>? colors = null;
        List<float>? sizes = null;
        foreach (var match in (isPlain ? PlainToken() : Token()).EnumerateMatches(text))
        {
            var token = text.AsSpan(match.Index, match.Length);
            var size = sizes is [.., var inner] ? inner : 1;
            if (token is "\n")
                pieces.Add(new(PieceKind.Break, size, 0));
            else if (isPlain || token is not ['<', .. var tag, '>'] || !Apply(tag, size))
                AddText(token, size);
        }
        // A copy, because the next Parse on this thread clears the working list.
        return [.. pieces];

        void AddText(ReadOnlySpan<char> token, float size)
        {
            if (token is " ")
            {
                pieces.Add(Space(size));
                return;
            }
            var (shown, width) = font.Shape(token);
            pieces.Add(new(PieceKind.Word, size, width * size, shown, colors is [.., var inner] ? inner : null));
        }

        // False leaves the tag to be shown as text. Sizes replace each other rather than multiply:
        // 50% inside 150% gives 0.5, not 0.75.
        bool Apply(ReadOnlySpan<char> tag, float size)
        {
            // A closing tag has no equals sign, so IndexOf gives -1 and the value is the whole
            // tag.
            var value = tag[(tag.IndexOf('=') + 1)..];
            if (tag is "/color")
                Close(colors);
            else if (tag is "/size")
                Close(sizes);
            else if (tag.StartsWith("sprite") && int.TryParse(value, CultureInfo.InvariantCulture, out var icon))
                pieces.Add(new(PieceKind.Icon, size, IconAdvance * size, Icon: icon));
            else if (
                tag.StartsWith("size")
                && value is [.. var digits, '%']
                && ushort.TryParse(digits, CultureInfo.InvariantCulture, out var percent)
            )
                (sizes ??= []).Add(percent / 100f);
            else if (tag.StartsWith("color") && ParseColor(value) is { } color)
                (colors ??= []).Add(color);
            else
                return false;
            return true;
        }
    }

    /// <summary>
    /// Changes the list in place, so it must run before a TextBlock fixes its line ranges on it.
    /// </summary>
    public static void SpaceColours(List<Piece> pieces)
    {
        // Backwards, so that an insertion shifts only pieces already compared.
        for (var i = pieces.Count - 1; i > 0; i--)
        {
            var (before, after) = (pieces[i - 1], pieces[i]);
            if (before.Kind == PieceKind.Word && after.Kind == PieceKind.Word && before.Color != after.Color)
                pieces.Insert(i, Space(after.Size));
        }
    }

    private static Piece Space(float size) => new(PieceKind.Space, size, SpaceAdvance * size);

    private static void Close<T>(List<T>? open)
    {
        // A closing tag with nothing open is swallowed, not shown.
        if (open is { Count: > 0 })
            open.RemoveAt(open.Count - 1);
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        // Names match by exact case.
        if (value is not ['#', .. var hex])
            return NamedColors.TryGetValue(value.ToString(), out var named) ? named : null;
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var bits))
            return null;
        // Eight digits end in alpha: #ff000080 gives ff0000 at 128 / 255, about half.
        return hex.Length == 6 ? Color.Rgb(bits) : Color.Rgb(bits >> 8, (byte)bits / 255f);
    }

    /// <summary>
    /// Whole tags are tried first, and a stray &lt; is a token by itself, so no character is lost:
    /// a&lt;b gives three words.
    /// </summary>
    [GeneratedRegex(@"</(?:color|size)>|<(?:sprite|color|size)=[^<> \n]+>|[^ \n<]+|[ \n<]")]
    private static partial Regex Token();

    [GeneratedRegex(@"[^ \n]+|[ \n]")]
    private static partial Regex PlainToken();
}
