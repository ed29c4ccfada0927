using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// Where small art lies on the shared page, with room left below it. Each piece goes as low as it fits, its top
/// against the skyline of the pieces above, so that new art fills the gaps beside short pieces before it takes
/// from the room. The page is made again only when the room runs out; each time it is, the old page and the new one
/// are held at once.
/// </summary>
internal sealed class AtlasLayout
{
    public const int Padding = 2;

    /// <summary>
    /// What a new page has free below its art, as a share of the art's height: a scene's later art, a victory's
    /// rewards say, then fits without a new page.
    /// </summary>
    private const float SpareHeight = 0.5f;

    /// <summary>From left to right across the page, each span with the first row that is free above it.</summary>
    private readonly List<Span> _skyline;

    private long _placedArea;

    private AtlasLayout(SKSizeI size, List<Span>? skyline = null)
    {
        Size = size;
        _skyline = skyline ?? [new Span(Padding, Padding, size.Width - Padding)];
    }

    public SKSizeI Size { get; }

    /// <summary>A new page for these pieces, placed tallest first, that comes out roughly square.</summary>
    public static (AtlasLayout, List<(AtlasRegion, SKRectI)>) Pack(List<AtlasRegion> regions)
    {
        var area = regions.Sum(region => (double)Area(region));
        var width = Math.Max((int)Math.Sqrt(area * 1.1), regions.Max(region => region.Size.Width)) + 2 * Padding;

        // How tall the art comes out is known only once it is placed, so it is placed on an unbounded page first.
        var unbounded = new AtlasLayout(new SKSizeI(width, int.MaxValue / 2));
        var places = unbounded.Place(regions)!;
        var bottom = unbounded._skyline.Max(span => span.Top);
        var height = bottom + (int)(bottom * SpareHeight);
        var layout = new AtlasLayout(new SKSizeI(width, height), unbounded._skyline)
        {
            _placedArea = unbounded._placedArea,
        };
        return (layout, places);
    }

    /// <summary>Places all of these pieces in the room that is left, or, when they do not all fit, none of them.</summary>
    public List<(AtlasRegion, SKRectI)>? TryPlace(List<AtlasRegion> regions)
    {
        var (skyline, area) = (_skyline.ToArray(), _placedArea);
        if (Place(regions) is { } places)
            return places;
        _skyline.Clear();
        _skyline.AddRange(skyline);
        _placedArea = area;
        return null;
    }

    /// <summary>Whether most of what was placed is still held; otherwise a new page would be much smaller.</summary>
    public bool IsMostlyHeld(IEnumerable<AtlasRegion> kept) => kept.Sum(Area) * 2 >= _placedArea;

    private List<(AtlasRegion, SKRectI)>? Place(List<AtlasRegion> regions)
    {
        var places = new List<(AtlasRegion, SKRectI)>();
        foreach (var region in regions.OrderByDescending(region => region.Size.Height))
        {
            var size = new SKSizeI(region.Size.Width + Padding, region.Size.Height + Padding);
            if (Lowest(size) is not var (index, corner))
                return null;
            Raise(index, SKRectI.Create(corner, size));
            places.Add((region, SKRectI.Create(corner, region.Size)));
            _placedArea += Area(region);
        }
        return places;
    }

    /// <summary>Where a piece, padding included, would have its bottom highest up; the leftmost such place.</summary>
    /// <returns>The span that it would start on, and its top left corner.</returns>
    private (int, SKPointI)? Lowest(SKSizeI size)
    {
        (int, SKPointI)? best = null;
        var lowest = int.MaxValue;
        for (var i = 0; i < _skyline.Count && _skyline[i].Left + size.Width <= Size.Width; i++)
        {
            var (left, top) = (_skyline[i].Left, 0);
            for (var j = i; j < _skyline.Count && _skyline[j].Left < left + size.Width; j++)
                top = Math.Max(top, _skyline[j].Top);
            if (top + size.Height <= Size.Height && top + size.Height < lowest)
                (best, lowest) = ((i, new SKPointI(left, top)), top + size.Height);
        }
        return best;
    }

    /// <summary>The skyline after a piece is placed from the start of one of its spans.</summary>
    private void Raise(int index, SKRectI piece)
    {
        var end = index;
        while (end < _skyline.Count && _skyline[end].Right <= piece.Right)
            end++;
        if (end < _skyline.Count && _skyline[end].Left < piece.Right)
            _skyline[end] = _skyline[end] with { Left = piece.Right, Width = _skyline[end].Right - piece.Right };
        _skyline.RemoveRange(index, end - index);
        _skyline.Insert(index, new Span(piece.Left, piece.Bottom, piece.Width));

        if (index + 1 < _skyline.Count && _skyline[index + 1].Top == piece.Bottom)
            Join(index);
        if (index > 0 && _skyline[index - 1].Top == piece.Bottom)
            Join(index - 1);
    }

    /// <summary>Makes one span of two side by side at the same height.</summary>
    private void Join(int left)
    {
        _skyline[left] = _skyline[left] with { Width = _skyline[left].Width + _skyline[left + 1].Width };
        _skyline.RemoveAt(left + 1);
    }

    private static long Area(AtlasRegion region) =>
        (long)(region.Size.Width + Padding) * (region.Size.Height + Padding);

    private readonly record struct Span(int Left, int Top, int Width)
    {
        public int Right => Left + Width;
    }
}
