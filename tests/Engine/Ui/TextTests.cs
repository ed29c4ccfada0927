/*
 * Parses text markup, then lays labels out on a headless stage and checks their measured bounds.
 * The parsing test flattens its pieces into one string, so that a single comparison covers text,
 * icon, colour and size. The layout tests show their labels first and only then read bounds or
 * faults.
 */
using Corvane.Engine.Ui;

namespace Corvane.Tests.Engine.Ui;

public class TextTests
{
    /// <summary>
    /// Colour and size nest independently: after c, the colour closes while x1.4 stays on for d. A
    /// closing tag with nothing open is dropped, and a tag with an unreadable value stays as text.
    /// The bird takes two chars but yields one question mark.
    /// </summary>
    [Theory]
    [InlineData(
        "a<color=#FF4F4F>b<size=140%><sprite=20>c</color>d</size>e",
        "a|b ff4f4f|#20 x1.4|c ff4f4f x1.4|d x1.4|e"
    )]
    [InlineData("<color=white>a<color=#00ff00>b</color>c</color></color>d", "a ffffff|b 00ff00|c ffffff|d")]
    [InlineData("1<2<color=mauve><size=big><sprite=x>", "1|<|2|<color=mauve>|<size=big>|<sprite=x>")]
    [InlineData("1\u00A0000\u202F5\u200E\u066B\u0151\u4E2D\U0001F426", "1 000 5.o??")]
    public void Tags_nest_and_everything_else_stays_readable(string text, string expected)
    {
        using var host = new StageHost();

        var pieces = Markup.Parse(text, host.Screen.Font, isPlain: false);

        Assert.Equal(expected, string.Join('|', pieces.Select(Describe)));

        static string Describe(Piece piece) =>
            (piece.Kind == PieceKind.Icon ? $"#{piece.Icon}" : piece.Text)
            + (piece.Color is { } c ? $" {(int)(c.R * 255):x2}{(int)(c.G * 255):x2}{(int)(c.B * 255):x2}" : "")
            + (piece.Size == 1 ? "" : FormattableString.Invariant($" x{piece.Size}"));
    }

    [Theory]
    [InlineData("mmm mmm", true, 2)]
    [InlineData("mmm mmm", false, 1)]
    [InlineData("mmm\u00A0mmm", true, 1)]
    [InlineData("<sprite=1>mmm<color=red>mmm</color>", true, 1)]
    [InlineData("a\n\nb", false, 3)]
    [InlineData("a\nb\n", false, 2)]
    public void Lines_break_at_line_feeds_and_plain_spaces_only(string text, bool wraps, int lines)
    {
        using var host = new StageHost();
        var label = new Label(text) { Place = Place.Centre(160, 400), Wraps = wraps };
        host.Show(label);

        // Dividing by the shown size gives a line count even if the label shrank its text. An
        // empty line between two feeds counts, a feed at the end does not.
        Assert.Equal(lines, label.TextBounds.Height / label.ShownFontSize / Font.LineHeight, 0.01);
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// A gap is added only where letters of two colours meet: not beside an existing space, nor
    /// between an icon and a letter.
    /// </summary>
    [Theory]
    [InlineData("30<color=green>+5</color>", "30 +5")]
    [InlineData("30 <color=green>+5</color>", "30 +5")]
    [InlineData("<sprite=1><color=red>30</color>", "<sprite=1>30")]
    public void Spacing_colours_parts_only_letters_that_would_touch(string text, string asWideAs)
    {
        using var host = new StageHost();
        var (spaced, plain) = (new Label(text) { SpacesColours = true }, new Label(asWideAs));
        host.Show(spaced, plain);

        Assert.Equal(plain.TextBounds.Width, spaced.TextBounds.Width, 0.01);
    }

    [Fact]
    public void Text_that_cannot_be_read_in_full_is_reported_and_no_other()
    {
        using var host = new StageHost();
        // The 900 high element pushes the label below the 300 high view, where scrolling can still
        // reach it, so it is no fault.
        var list = new Element
        {
            Layout = new Column(),
            Children = [new Element { MinHeight = 900 }, new Label("scrolled away")],
        };
        host.Show(
            new Label("shrinks a little") { Place = Place.Centre(260, 60) },
            new Label("far too long for its place", "long") { Place = Place.Centre(100, 60) },
            new Label("off the edge", "edge") { Place = Place.Left(400, 60, x: -200) },
            new Label("far too long, but faded out") { Place = Place.Centre(100, 60), Opacity = 0 },
            ScrollView.Around(list).At(Place.Bottom(600, 300))
        );

        Assert.Equal(
            [
                "test/long: \"far too long for its place\" overflows its label",
                "test/edge: \"off the edge\" is cut off by 'test'",
            ],
            host.TextFaults()
        );
    }
}
