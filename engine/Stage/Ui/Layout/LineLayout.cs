namespace Corvane.Engine.Ui;

/// <summary>Children side by side, from the left.</summary>
public sealed record Row(float Spacing = 0) : LineLayout(Axis.Horizontal, Spacing);

/// <summary>Children one below the other, from the top.</summary>
public sealed record Column(float Spacing = 0) : LineLayout(Axis.Vertical, Spacing);

/// <summary>
/// Each child gets the size it declares, or else its content's. Flexible children share what is left over; in a row
/// that is too short, labels give way.
/// </summary>
public abstract record LineLayout(Axis Direction, float Spacing) : Layout
{
    /// <summary>Where the children gather when none is flexible.</summary>
    public Align Along { get; init; } = Align.Centre;
    public Align Across { get; init; } = Align.Centre;

    internal override float Measure(Element parent, Axis axis)
    {
        float sum = 0,
            longest = 0;
        var count = 0;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (ChildAt(parent, i)?.Preferred(axis) is not { } length)
                continue;
            sum += length;
            longest = Math.Max(longest, length);
            count++;
        }
        return Padding.Along(axis) + (axis == Direction ? sum + Spacing * Math.Max(0, count - 1) : longest);
    }

    internal override void Arrange(Element parent, Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(parent, axis);
        else
            ArrangeAcross(parent, axis);
    }

    private void ArrangeAlong(Element parent, Axis axis)
    {
        var spare = parent.Size.Along(axis) - Measure(parent, axis);
        var shares = 0f;
        for (var i = 0; i < parent.Children.Count; i++)
            shares += ChildAt(parent, i) is { } child ? ShareOf(child, axis, spare) : 0;

        var shared = shares > 0 ? Math.Max(spare, -shares) : 0;
        var distance = Lead(Along, spare - shared);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (ChildAt(parent, i) is not { } child)
                continue;
            var length = child.Preferred(axis) + (shares > 0 ? shared * ShareOf(child, axis, spare) / shares : 0);
            Put(parent, child, axis, distance, length);
            distance += length + Spacing;
        }
    }

    private void ArrangeAcross(Element parent, Axis axis)
    {
        var room = Room(parent, axis);
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (ChildAt(parent, i) is not { } child)
                continue;
            var length = Across == Align.Stretch || child.Flexibility(axis) > 0 ? room : child.Preferred(axis);
            if (child.CanShrink)
                length = Math.Min(length, Math.Max(room, child.Minimum(axis)));
            Put(parent, child, axis, Lead(Across, room - length), length);
        }
    }

    /// <summary>A child's weight in spare room; in a shortage, the length it can give up.</summary>
    private static float ShareOf(Element child, Axis axis, float spare) =>
        spare >= 0 ? child.Flexibility(axis)
        : child.CanShrink && axis == Axis.Horizontal ? child.Preferred(axis) - child.Minimum(axis)
        : 0;
}
