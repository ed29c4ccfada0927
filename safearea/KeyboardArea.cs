/*
 * The base class marks the element for layout in a frame where the measured keyboard height
 * differs from the one the last vertical pass used, and that pass then works out the bottom offset
 * anew.
 */
namespace Corvane.ScreenAreas;

/// <summary>Lifts its element's bottom edge above the on-screen keyboard.</summary>
public sealed class KeyboardArea : AreaController
{
    private float _lastKeyboardScreenHeight;

    /// <summary>The least bottom offset, in canvas units.</summary>
    public float StaticBottomOffset { get; init; }

    private protected override bool IsOutOfDate =>
        !SafeAreaUtils.AreClose(KeyboardAreaUtils.GetScreenKeyboardHeight(), _lastKeyboardScreenHeight);

    public override void LayOutHorizontally() { }

    public override void LayOutVertically()
    {
        if (RootCanvas is not { } canvas)
            return;

        // With the offset at zero the element is measured at its anchor, so a pass does not build
        // on the last one's result.
        Element.MinOffset = Element.MinOffset with { Y = 0 };
        var toScreenBottom = GetScreenRect(canvas).Y - GetWorldRect(canvas).Y;
        _lastKeyboardScreenHeight = KeyboardAreaUtils.GetScreenKeyboardHeight();
        var keyboard = KeyboardAreaUtils.ConvertHeightFromScreenToCanvasSpace(_lastKeyboardScreenHeight, canvas.Size.Y);
        // With a keyboard of 300 units and an anchor 100 above the canvas's bottom, this gives
        // -100 + 300 = 200.
        Element.MinOffset = Element.MinOffset with { Y = Math.Max(toScreenBottom + keyboard, StaticBottomOffset) };
    }
}
