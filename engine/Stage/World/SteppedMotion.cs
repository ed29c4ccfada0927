using System.Numerics;
using Corvane.Engine.Physics;

namespace Corvane.Engine.World;

/// <summary>
/// For an object that moves in physics steps: it and all below it are drawn between its last two places, so it
/// glides at any frame rate. Its node always holds the true position, and a move between steps is a jump.
/// </summary>
public class SteppedMotion : Component
{
    private Vector3 _previous;
    private Vector3 _latest;
    private bool _hasStepped;

    public SteppedMotion() => Marks = WorldLayer.MotionMark;

    /// <summary>From the node's position to where it is drawn.</summary>
    public Vector3 Lag => Node.Position == _latest ? (_previous - _latest) * (1 - Time.StepFraction) : default;

    internal bool IsListed { get; set; }

    protected override void OnEnable()
    {
        _previous = _latest = Node.Position;
        _hasStepped = false;
        PhysicsWorld.Current.Track(this);
    }

    internal virtual void BeforeStep() { }

    internal virtual void AfterStep()
    {
        // An object is often placed only after it is enabled; it must not glide in from where it was before.
        var position = Node.Position;
        _previous = _hasStepped ? _latest : position;
        _latest = position;
        _hasStepped = true;
    }
}
