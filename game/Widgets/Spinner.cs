using Corvane.Engine;

namespace Game.Scripts.Widgets;

/// <summary>Turns its object clockwise in real time.</summary>
internal sealed class Spinner(float degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.Angle = (Node.Angle - degreesPerSecond * Time.UnscaledDelta) % 360;
}
