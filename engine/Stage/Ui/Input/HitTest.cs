using System.Numerics;

namespace Corvane.Engine.Ui;

internal static class HitTest
{
    /// <summary>The topmost element at or below a node that stops the pointer at a point.</summary>
    public static Element? Topmost(Node node, Vector2 point)
    {
        var element = node as Element;
        if (
            !node.IsLive
            || element is { IgnoresPointer: true }
            || (element is { Clips: true } && !element.Covers(point))
        )
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Topmost(node.Children[i], point) is { } hit)
                return hit;
        }
        return element is not null && (element.BlocksPointer || ControlOn(element) is not null) && element.Covers(point)
            ? element
            : null;
    }

    /// <summary>The control that answers for an element: its own, or the nearest above it.</summary>
    public static Control? ControlFor(Node? node) => node is null ? null : ControlOn(node) ?? ControlFor(node.Parent);

    private static Control? ControlOn(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Control { IsLive: true } control)
                return control;
        }
        return null;
    }
}
