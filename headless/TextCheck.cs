/*
 * Judges one label at a time for StageHost, which collects the faults of a whole screen. FaultOf
 * passes over labels that show nothing, then looks for overflow, shrinking and clipping in that
 * order and reports the first it meets. Visibility, paths and clipping all rest on Above, which
 * yields the element itself and then its ancestors, innermost first.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.Headless;

/// <summary>Finds text that a player could not read in full.</summary>
internal static class TextCheck
{
    /// <summary>Eleven pixels in the window as it opens.</summary>
    private const float SmallestReadable = 22;

    public static bool IsVisible(Element element) => Above(element).All(each => each.Opacity > 0);

    public static string PathOf(Element? element) =>
        element is null
            ? "nothing"
            : string.Join('/', Above(element).Reverse().Select(each => each.Name).Where(name => name != ""));

    public static string? FaultOf(Label label)
    {
        if (label.Text == "" || label.Color.A <= 0 || !IsVisible(label))
            return null;
        // A label set at 18 is at fault only when shown below 18, one set at 30 only below 22, so
        // type that is small by design passes.
        var fault =
            label.Overflows ? "overflows its label"
            : label.ShownFontSize < Math.Min(SmallestReadable, label.FontSize)
                ? $"has shrunk to {label.ShownFontSize:0}"
            : CutOffBy(label) is { } frame ? $"is cut off by '{frame.Name}'"
            : null;
        return fault is null ? null : $"{PathOf(label)}: \"{label.Text}\" {fault}";
    }

    private static Element? CutOffBy(Label label)
    {
        var text = label.ToWorld(label.TextBounds);
        // The order matters: a scroll view flattens the text to its own centre along its axis, and
        // the frames further out then test that flattened text.
        foreach (var frame in Above(label).Where(each => each.Clips || each is Canvas))
        {
            var window = frame.WorldBounds.Grown(1);
            // What a scroll view hides along its axis can be scrolled to.
            if (frame.Component<ScrollView>() is { } view)
                text =
                    view.Axis == Axis.Vertical
                        ? text with
                        {
                            Y = window.Centre.Y,
                            Height = 0,
                        }
                        : text with
                        {
                            X = window.Centre.X,
                            Width = 0,
                        };
            if (!window.Contains(text))
                return frame;
        }
        return null;
    }

    private static IEnumerable<Element> Above(Element element)
    {
        for (Node? node = element; node is not null; node = node.Parent)
        {
            if (node is Element each)
                yield return each;
        }
    }
}
