using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.Headless;

/// <summary>
/// A headless host with a pointer and eyes. An id is an element's name, or names joined by "/" for one below another.
/// Points are canvas units from the lower left corner. Every gesture goes through real hit-testing and runs a frame.
/// </summary>
public class StageHost(HeadlessHostOptions? options = null) : HeadlessHost(options)
{
    private Vector2 _pointer;

    public Screen Screen => Screen.Current;

    /// <summary>Puts elements on a new canvas in the scene and lays them out.</summary>
    public Canvas Show(params Element[] elements)
    {
        var canvas = Host.Scene.Add(new Canvas("test") { Children = elements });
        Screen.UpdateLayout();
        return canvas;
    }

    /// <summary>The topmost active element of that id.</summary>
    public Element Find(string id) =>
        Matches(id).LastOrDefault() ?? throw new InvalidOperationException($"No '{id}' is on the screen.");

    /// <summary>Active and not faded out; it may still be covered.</summary>
    public bool Shows(string id) => Matches(id).Any(TextCheck.IsVisible);

    /// <summary>Interactable, and a press at its middle would reach it.</summary>
    public bool CanTap(string id) => Reachable(id) is { Interactable: true };

    /// <summary>The text of a label, or of the first active label below an element, with its tags.</summary>
    public string TextOf(string id) => Find(id).SelfAndDescendants().OfType<Label>().First(label => label.IsLive).Text;

    /// <summary>Every control that a tap would work now.</summary>
    public IEnumerable<Control> Tappable() =>
        Elements()
            .Select(element => element.Component<Control>())
            .OfType<Control>()
            .Where(control => control.Interactable && IsReachable(control));

    /// <summary>Presses and releases within one frame. Fails if the control is absent or covered; it may be locked.</summary>
    public void Tap(string id) => Tap(Aim(id));

    public void Tap(Vector2 point)
    {
        Screen.Input.Press(_pointer = point);
        Release();
    }

    public void Press(string id) => Press(Aim(id));

    public void Press(Vector2 point)
    {
        Screen.Input.Press(_pointer = point);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Screen.Input.Move(_pointer = point);
        Step();
    }

    public void Release()
    {
        Screen.Input.Release(_pointer);
        Step();
    }

    public void Drag(string id, Vector2 by, int frames = 10) => Drag(Find(id).WorldBounds.Centre, by, frames);

    public void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(from + by * frame / frames);
        Release();
    }

    /// <summary>Negative notches scroll on towards the end.</summary>
    public void Wheel(string id, float notches) => Wheel(Find(id).WorldBounds.Centre, notches);

    public void Wheel(Vector2 point, float notches)
    {
        Screen.Input.Wheel(point, notches);
        Step();
    }

    public void Type(string text)
    {
        Screen.Input.Type(text);
        Step();
    }

    public void Type(EditKey key)
    {
        Screen.Input.Press(key);
        Step();
    }

    public void SavePng(string file) => Stage.Current.RenderToPng(file);

    /// <summary>One line for each visible text that overflows its label, is cut off or has shrunk beyond reading.</summary>
    public IReadOnlyList<string> TextFaults() =>
        [.. Elements().OfType<Label>().Select(TextCheck.FaultOf).OfType<string>()];

    private IEnumerable<Element> Elements()
    {
        Screen.UpdateLayout();
        var found = new List<Element>();
        foreach (var canvas in Screen.Canvases)
            Collect(canvas);
        return found;

        void Collect(Node node)
        {
            if (!node.IsLive)
                return;
            if (node is Element element)
                found.Add(element);
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i]);
        }
    }

    private IEnumerable<Element> Matches(string id)
    {
        var path = id.Split('/');
        return Elements().Where(element => element.Name == path[^1] && IsUnder(element.Parent, path.AsSpan(..^1)));

        static bool IsUnder(Node? node, ReadOnlySpan<string> names) =>
            names.IsEmpty || (node is not null && IsUnder(node.Parent, node.Name == names[^1] ? names[..^1] : names));
    }

    private Control? Reachable(string id) =>
        Matches(id).Select(element => element.Find<Control>()).OfType<Control>().LastOrDefault(IsReachable);

    private bool IsReachable(Control control) => Screen.ControlAt(control.Element.WorldBounds.Centre) == control;

    private Vector2 Aim(string id)
    {
        if (Reachable(id) is { } control)
            return control.Element.WorldBounds.Centre;
        var cover = Screen.ElementAt(Find(id).WorldBounds.Centre);
        throw new InvalidOperationException(
            $"'{id}' cannot be reached: a press there lands on '{TextCheck.PathOf(cover)}'."
        );
    }
}
