using Corvane.Engine;
using Corvane.Engine.Ui;
using Corvane.ScreenAreas;

namespace Corvane.StandIns.Device;

/// <summary>A window has no cut-outs, and its keyboard is not on the screen.</summary>
internal sealed class DesktopScreen : ISystemSafeArea, IOnScreenKeyboard
{
    public Rect Area => new(0, 0, Stage.Current.Size.Width, Stage.Current.Size.Height);
    public float? VisibleFrameHeight => null;
    public float InputFieldHeight => 0;
    public bool HidesInputField => true;
}
