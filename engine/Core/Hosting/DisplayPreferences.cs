namespace Corvane.Engine;

/// <summary>What the application asks of the display. The window honours what a desktop can.</summary>
public sealed class DisplayPreferences
{
    public int TargetFrameRate { get; set; } = 60;
    public ScreenOrientation Orientation { get; set; }
    public bool KeepAwake { get; set; }
}

public enum ScreenOrientation
{
    Any,
    Portrait,
    Landscape,
}
