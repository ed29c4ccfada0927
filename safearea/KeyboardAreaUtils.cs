using Corvane.Engine;

namespace Corvane.ScreenAreas;

/// <summary>How much of the screen the on-screen keyboard takes.</summary>
public static class KeyboardAreaUtils
{
    /// <summary>Pixels to assume where there is no keyboard to measure, for previews. It has no effect on a device.</summary>
    public static float SimulateKeyboardHeightOnEditor { get; set; }

    /// <summary>In pixels. A measurement that fails counts as no keyboard.</summary>
    public static float GetScreenKeyboardHeight()
    {
        if (Host.Current.Seams.Find<IOnScreenKeyboard>() is not { } keyboard)
            return SimulateKeyboardHeightOnEditor;
        try
        {
            return keyboard.VisibleFrameHeight is { } visible
                ? (keyboard.HidesInputField ? 0 : keyboard.InputFieldHeight) + SafeAreaUtils.ScreenSize.Y - visible
                : 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    public static float ConvertHeightFromScreenToCanvasSpace(float heightInScreenSpace, float canvasHeight) =>
        heightInScreenSpace / (SafeAreaUtils.ScreenSize.Y / canvasHeight);
}
