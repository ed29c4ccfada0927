using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>Pieces of text broken into lines. Lengths are in ems, from the top left, y down.</summary>
internal sealed class TextBlock
{
    private readonly List<Piece> _pieces;
    private readonly List<Line> _lines = new(1);

    /// <param name="room">A line is broken at the last space that keeps it within this width.</param>
    public TextBlock(List<Piece> pieces, float room = float.PositiveInfinity)
    {
        _pieces = pieces;
        var (first, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < pieces.Count; i++)
        {
            width += pieces[i].Width;
            if (pieces[i].Kind == PieceKind.Space)
                lastSpace = i;
            else if (pieces[i].Kind == PieceKind.Break)
                EndLine(i);
            else if (width > room && lastSpace > first)
                EndLine(i = lastSpace);
        }
        // A break at the very end closes its line without opening another.
        if (first < pieces.Count)
            EndLine(pieces.Count);

        void EndLine(int end)
        {
            AddLine(first, end);
            (first, width) = (end + 1, 0);
        }
    }

    public Vector2 Size { get; private set; }

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>Where each piece of a line goes: its left end and the height of the middle of its capitals.</summary>
    /// <param name="at">As long as <see cref="Pieces"/>. A break, which ends a line and belongs to none, is left alone.</param>
    public void Place(Align align, Span<Vector2> at)
    {
        foreach (var line in _lines)
        {
            var x = Layout.Lead(align, Size.X - line.Width);
            var (start, length) = line.Pieces.GetOffsetAndLength(_pieces.Count);
            for (var i = start; i < start + length; i++)
            {
                at[i] = new(x, line.Baseline - Font.CapHeight * _pieces[i].Size / 2);
                x += _pieces[i].Width;
            }
        }
    }

    private void AddLine(int first, int end)
    {
        var (width, size) = (0f, first == end ? 1f : 0f);
        for (var i = first; i < end; i++)
        {
            width += _pieces[i].Width;
            size = Math.Max(size, _pieces[i].Size);
        }
        _lines.Add(new(first..end, width, Size.Y + size * (Font.LineHeight + Font.CapHeight) / 2));
        Size = new(Math.Max(Size.X, width), Size.Y + size * Font.LineHeight);
    }

    private readonly record struct Line(Range Pieces, float Width, float Baseline);
}
