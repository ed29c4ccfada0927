using Corvane.Engine;

namespace Game.Scripts.Debugging;

internal sealed class DebugModeView : Component
{
    /// <summary>A development scene has only the one mode, so there is nothing to switch.</summary>
    public void ToggleDebugMode() { }
}
