using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Where an element sits in its parent. Anchors and pivot are fractions from the lower left corner. The helpers pin
/// the named point of the element to the same point of its parent, then move it <c>x</c> right and <c>y</c> up.
/// </summary>
/// <param name="Position">Of the pivot, from its place between the anchors.</param>
/// <param name="Size">Added to the distance between the anchors; the whole size where they coincide.</param>
public readonly record struct Place(Vector2 MinAnchor, Vector2 MaxAnchor, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    private static readonly Vector2 Middle = new(0.5f);

    public static Place Centre(float width, float height, float x = 0, float y = 0) =>
        Pin(0.5f, 0.5f, width, height, x, y);

    public static Place Top(float width, float height, float x = 0, float y = 0) => Pin(0.5f, 1, width, height, x, y);

    public static Place Bottom(float width, float height, float x = 0, float y = 0) =>
        Pin(0.5f, 0, width, height, x, y);

    public static Place Left(float width, float height, float x = 0, float y = 0) => Pin(0, 0.5f, width, height, x, y);

    public static Place Right(float width, float height, float x = 0, float y = 0) => Pin(1, 0.5f, width, height, x, y);

    public static Place TopLeft(float width, float height, float x = 0, float y = 0) => Pin(0, 1, width, height, x, y);

    public static Place TopRight(float width, float height, float x = 0, float y = 0) => Pin(1, 1, width, height, x, y);

    public static Place BottomLeft(float width, float height, float x = 0, float y = 0) =>
        Pin(0, 0, width, height, x, y);

    public static Place BottomRight(float width, float height, float x = 0, float y = 0) =>
        Pin(1, 0, width, height, x, y);

    /// <summary>As wide as the parent less an inset at each side, hanging from its top.</summary>
    public static Place TopBand(float height, float y = 0, float inset = 0) => Band(1, height, y, inset);

    public static Place MiddleBand(float height, float y = 0, float inset = 0) => Band(0.5f, height, y, inset);

    public static Place BottomBand(float height, float y = 0, float inset = 0) => Band(0, height, y, inset);

    /// <summary>The whole parent, less an inset all round.</summary>
    public static Place Fill(float inset = 0) => Inset(inset, inset, inset, inset);

    public static Place Inset(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(
            Vector2.Zero,
            Vector2.One,
            Middle,
            new Vector2(left - right, bottom - top) / 2,
            -new Vector2(left + right, top + bottom)
        );

    /// <summary>For the child of a row, column or grid. Here as anywhere, a side of 0 is taken from the content.</summary>
    public static Place Sized(float width, float height) => Centre(width, height);

    /// <summary>The same rectangle with its pivot in the middle, so that it scales and turns about that.</summary>
    public Place Centred() => this with { Pivot = Middle, Position = Position + (Middle - Pivot) * Size };

    private static Place Pin(float anchorX, float anchorY, float width, float height, float x, float y)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new(anchor, anchor, anchor, new(x, y), new(width, height));
    }

    private static Place Band(float anchorY, float height, float y, float inset) =>
        new(new(0, anchorY), new(1, anchorY), new(0.5f, anchorY), new(0, y), new(-2 * inset, height));
}
