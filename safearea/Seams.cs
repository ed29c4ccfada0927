using Corvane.Engine.Ui;

namespace Corvane.ScreenAreas;

/// <summary>The part of the screen that no notch, rounded corner or system bar covers.</summary>
public interface ISystemSafeArea
{
    /// <summary>In pixels from the lower left corner.</summary>
    Rect Area { get; }
}

/// <summary>The on-screen keyboard, as the system lets it be measured. Lengths are in pixels; any call may fail.</summary>
public interface IOnScreenKeyboard
{
    /// <summary>The height of what the keyboard leaves of the window; none while no keyboard is up.</summary>
    float? VisibleFrameHeight { get; }

    /// <summary>The height of the input field that the system shows above the keyboard.</summary>
    float InputFieldHeight { get; }

    bool HidesInputField { get; }
}
