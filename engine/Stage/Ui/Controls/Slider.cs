using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>A value shown by a fill and, if there is one, a handle across its parent. Not interactable, it is a progress bar.</summary>
public sealed class Slider(Graphic fill, Element? handle = null) : Control
{
    public event Action<float>? Changed;

    public Graphic Fill => fill;

    /// <summary>The value of a full bar; an empty one is 0. A maximum of 0 draws a full bar.</summary>
    public float Maximum
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Value = Math.Min(Value, field);
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            var previous = field;
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Maximum);
            Show();
            if (field != previous)
                Changed?.Invoke(field);
        }
    }

    protected internal override bool KeepsDrags => Interactable;

    protected internal override void OnPointerMove(Vector2 point)
    {
        if (Interactable)
            Value = Maximum * (fill.ToLocal(point).X - fill.Bounds.X) / fill.Bounds.Width;
    }

    protected override void OnCreate() => Show();

    protected override void OnPointerDown(Vector2 point) => OnPointerMove(point);

    private void Show()
    {
        fill.FillAmount = Maximum > 0 ? Value / Maximum : 1;
        var anchor = new Vector2(fill.FillAmount, 0.5f);
        handle?.Place = handle.Place with { MinAnchor = anchor, MaxAnchor = anchor };
    }
}
