using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.ScreenAreas;

/// <param name="Enabled">Insets this edge to the safe area, in place of its own offset.</param>
/// <param name="Reverse">Stretches this edge out to the screen's.</param>
/// <param name="SafeAreaExtraOffset">Canvas units added to the inset, where the safe area does cut into this edge.</param>
public readonly record struct SafeAreaSide(bool Enabled = false, bool Reverse = false, float SafeAreaExtraOffset = 0);

/// <summary>Keeps its element's edges clear of the screen's cut-outs. The element's top offset is always its own.</summary>
public sealed class SafeArea : AreaController
{
    private SimulatedDeviceType _lastSimulatedDeviceType;

    public SafeAreaSide Top { get; init; }
    public SafeAreaSide Bottom { get; init; }
    public SafeAreaSide Left { get; init; }
    public SafeAreaSide Right { get; init; }

    private protected override bool IsOutOfDate => SafeAreaUtils.SimulatedDevice != _lastSimulatedDeviceType;

    /// <summary>For an element that fills the screen.</summary>
    public static SafeArea OnEverySide()
    {
        var side = new SafeAreaSide(Enabled: true);
        return new()
        {
            Top = side,
            Bottom = side,
            Left = side,
            Right = side,
        };
    }

    /// <summary>The left and bottom insets.</summary>
    public static Vector2 GetCanvasOffsetMin(Vector2 canvasSize) => SafeAreaUtils.GetCanvasSafeArea(canvasSize).Min;

    /// <summary>The right and top insets.</summary>
    public static Vector2 GetCanvasOffsetMax(Vector2 canvasSize) =>
        canvasSize - SafeAreaUtils.GetCanvasSafeArea(canvasSize).Max;

    /// <summary>The two positions are those of the element's edge and the screen's, both measured outwards.</summary>
    public static float GetSideOffset(
        SafeAreaSide side,
        float oldOffset,
        float worldPosition,
        float screenPosition,
        float safeOffset,
        bool isMax
    )
    {
        var outwards = isMax ? 1 : -1;
        var offset = oldOffset;
        if (side.Enabled)
            offset = SafeAreaUtils.AreClose(safeOffset, 0)
                ? 0
                : -outwards * Math.Max(safeOffset + side.SafeAreaExtraOffset, 0);
        return side.Reverse ? offset + outwards * (screenPosition - worldPosition) : offset;
    }

    public override void LayOutHorizontally()
    {
        if (RootCanvas is not { } canvas)
            return;
        Element.MaxOffset = Element.MaxOffset with { Y = 0 };
        LayOut(canvas, Axis.Horizontal, Right, Left);
    }

    public override void LayOutVertically()
    {
        if (RootCanvas is { } canvas)
            LayOut(canvas, Axis.Vertical, Top, Bottom);
    }

    private void LayOut(Canvas canvas, Axis axis, SafeAreaSide maxSide, SafeAreaSide minSide)
    {
        var (i, screen, size) = ((int)axis, GetScreenRect(canvas), SafeAreaUtils.GetCanvasResolution(canvas));

        // An enabled side starts from its anchor, so that a pass never builds on the one before.
        var (min, max) = (Element.MinOffset, Element.MaxOffset);
        Element.MaxOffset = max = maxSide.Enabled ? max.WithElement(i, 0) : max;
        Element.MinOffset = min = minSide.Enabled ? min.WithElement(i, 0) : min;

        var own = GetWorldRect(canvas);
        Element.MaxOffset = max.WithElement(
            i,
            GetSideOffset(maxSide, max[i], own.Max[i], screen.Max[i], GetCanvasOffsetMax(size)[i], isMax: true)
        );
        Element.MinOffset = min.WithElement(
            i,
            GetSideOffset(minSide, min[i], -own.Min[i], -screen.Min[i], GetCanvasOffsetMin(size)[i], isMax: false)
        );
        _lastSimulatedDeviceType = SafeAreaUtils.SimulatedDevice;
    }
}
