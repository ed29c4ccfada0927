using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <param name="OutlineWidth">In ems, so it shrinks with the text.</param>
/// <param name="Drop">How many ems further the outline reaches below the letters.</param>
public sealed record TextStyle(Color Outline = default, float OutlineWidth = 0, float Drop = 0)
{
    public static TextStyle Plain { get; } = new();
}

/// <summary>
/// Rich text: <c>&lt;sprite=1&gt;</c>, <c>&lt;color=#FF4F4F&gt;</c> or a colour's name, <c>&lt;size=140%&gt;</c> and
/// line breaks. It shrinks to fit its rectangle. <see cref="Graphic.Color"/> is the colour of untagged letters.
/// </summary>
public class Label(string text = "", string name = "") : Graphic(name)
{
    /// <summary>Text that would have to shrink further than this overflows instead.</summary>
    private const float SmallestScale = 0.4f;
    private const float ShrinkStep = 0.95f;

    /// <summary>Canvas units of rounding error that must not wrap a label sized to its own text.</summary>
    private const float Slack = 0.05f;

    private List<Piece>? _pieces;
    private TextBlock? _unwrapped;
    private Fitting? _fitting;
    private TextPicture? _picture;

    /// <summary>How often its text was changed, up to the second time: a label that is only set up has changed once.</summary>
    private int _rewordings;

    /// <summary>Likewise of its colour, counted where a picture had to be painted anew for it, as a price turns red.</summary>
    private int _recolourings;

    public string Text
    {
        get;
        set
        {
            if (value != field && _rewordings < 2)
                _rewordings++;
            Reword(ref field, value);
        }
    } = text;

    /// <summary>Shows tags as they stand: for text that comes from outside.</summary>
    public bool IsPlain
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>Leaves the text's icons out: for a label that stands beside a picture of its own.</summary>
    public bool OmitsIcons
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>Sets a space where the colour changes within a word: for an amount that is followed by its gain.</summary>
    public bool SpacesColours
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>The em in canvas units, before any shrinking.</summary>
    public float FontSize
    {
        get;
        set => Reword(ref field, value);
    } = 48;
    public TextStyle Style
    {
        get;
        set => Reword(ref field, value);
    } = TextStyle.Plain;
    public bool Wraps
    {
        get;
        set => Reword(ref field, value);
    }

    public Align Align { get; set; } = Align.Centre;

    /// <summary>The em after shrinking.</summary>
    public float ShownFontSize => Fitted.Em;

    /// <summary>Where the text lies, outline included, in the label's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var (bounds, extent) = (Bounds, Extent(Fitted.Block) * Fitted.Em);
            var spare = bounds.Size - extent;
            var corner = new Vector2(Layout.Lead(Align, spare.X), spare.Y / 2);
            return new Rect(bounds.Min + corner, extent);
        }
    }

    public bool Overflows => !Bounds.Grown(1).Contains(TextBounds);

    internal override bool CanShrink => true;

    private List<Piece> Pieces => _pieces ??= Parse();
    private TextBlock Unwrapped => _unwrapped ??= new TextBlock(Pieces);
    private Fitting Fitted => _fitting is { } known && known.Room == Size ? known : _fitting = FitInto(Size);

    protected override float MeasureContent(Axis axis) =>
        FontSize * Extent(axis == Axis.Horizontal ? Unwrapped : Break(Size.X, FontSize)).Along(axis);

    private protected override void Draw(in GraphicPainter painter, SKRect rect, Color tint)
    {
        if (Text.Length == 0)
            return;

        // Two resolutions serve every scale, so a label that pops or pulses is not painted again each frame.
        var pixelsPerEm = Fitted.Em * Stage.Current.Scale * (Math.Abs(WorldScale.Y) > 1.3f ? 2 : 1);
        var look = new TextPicture.Look(Fitted.Block, Style, Align, tint with { A = 1 }, pixelsPerEm);
        var area = TextBounds;
        var inEms = painter.Within(
            SKMatrix
                .CreateTranslation(area.X + Style.OutlineWidth * Fitted.Em, -area.Max.Y)
                .PreConcat(SKMatrix.CreateScale(Fitted.Em, Fitted.Em))
        );

        // Text that changes again and again, in its words or its colour, is drawn glyph by glyph, so that a change
        // paints nothing, and it batches with the art around it. Glyphs of every label at every size would take more
        // memory than their pictures. A picture stands in until the glyphs are baked, and serves text that cannot be
        // drawn so.
        if (_picture is { } shown && shown.Of.Color != look.Color && _recolourings < 2)
            _recolourings++;
        if ((_rewordings > 1 || _recolourings > 1) && Lettering.TryDraw(inEms, look, tint.A))
        {
            _picture?.Dispose();
            _picture = null;
            return;
        }
        if (_picture?.Of != look)
        {
            _picture?.Dispose();
            _picture = new TextPicture(look);
        }
        _picture.Draw(inEms, tint.A);
    }

    // The collector does not see the pixels, and a game that allocates so little seldom calls it.
    protected override void OnDestroyed() => _picture?.Dispose();

    private void Reword<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            (_pieces, _unwrapped, _fitting) = (null, null, null);
    }

    private List<Piece> Parse()
    {
        var pieces = Markup.Parse(Text, Screen.Current.Font, IsPlain);
        if (OmitsIcons)
            pieces.RemoveAll(static piece => piece.Kind == PieceKind.Icon);
        if (SpacesColours)
            Markup.SpaceColours(pieces);
        return pieces;
    }

    private Vector2 Extent(TextBlock block) =>
        block.Size.X > 0 ? block.Size + new Vector2(2 * Style.OutlineWidth, 0) : block.Size;

    private TextBlock Break(float width, float em) =>
        Wraps ? new TextBlock(Pieces, (width + Slack) / em - 2 * Style.OutlineWidth) : Unwrapped;

    private Fitting FitInto(Vector2 room)
    {
        var smallest = FontSize * SmallestScale;
        for (var em = FontSize; ; em = Math.Max(em * ShrinkStep, smallest))
        {
            var block = Break(room.X, em);
            var extent = Extent(block) * em;
            if (em <= smallest || (extent.X <= room.X + Slack && extent.Y <= room.Y + Slack))
                return new(room, block, em);
        }
    }

    private sealed record Fitting(Vector2 Room, TextBlock Block, float Em);
}
