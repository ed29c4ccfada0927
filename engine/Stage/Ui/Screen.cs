using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>The host's user interface: its canvases, their layout and their input.</summary>
public sealed class Screen
{
    private static readonly HostLocal<Screen> Shared = new(() => new Screen(Host.Current));

    private readonly List<Canvas> _canvases = [];
    private int? _marksLaidOut;

    private Screen(Host host)
    {
        Input = new UiInput(this);
        Font = new Font(Path.Combine(host.ContentFolder, "fonts", "LilitaOne-Regular.ttf"));
        host.InputPhase += Input.Deliver;
        host.LayoutPhase += UpdateLayout;
        host.Stopping.Register(Font.Dispose);
        host.Stopping.Register(Paint.Dispose);
    }

    public static Screen Current => Shared.Value;

    public UiInput Input { get; }

    /// <summary>The art that <c>&lt;sprite=N&gt;</c> stands for in a text, by its path in the art library.</summary>
    public Dictionary<int, string> InlineIcons { get; } = [];

    /// <summary>The active ones, from back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal Font Font { get; }

    /// <summary>Shared by everything that draws, so that a frame makes no objects. Reset it before use.</summary>
    internal SKPaint Paint { get; } = new();

    /// <summary>The topmost element that stops the pointer at a point.</summary>
    public Element? ElementAt(Vector2 point)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest.Topmost(_canvases[i], point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The control that a press at a point would reach.</summary>
    public Control? ControlAt(Vector2 point) => HitTest.ControlFor(ElementAt(point));

    public void UpdateLayout()
    {
        if (_marksLaidOut == Element.MarkCount)
            return;
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].UpdateLayout();
        _marksLaidOut = Element.MarkCount;
    }

    internal void Add(Canvas canvas)
    {
        _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
        _marksLaidOut = null;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);
}
