using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Carries its object across the sky to the right, and round again once it is out of sight.</summary>
/// <param name="speed">World units per second, whatever the game's speed.</param>
internal sealed class Drifter(float speed) : Component
{
    private const float Edge = Battlefield.Width / 2 + 30;

    protected override void OnFrame()
    {
        var x = Node.LocalPosition.X + speed * Time.UnscaledDelta;
        Node.LocalPosition = Node.LocalPosition with { X = x > Edge ? -Edge : x };
    }
}
