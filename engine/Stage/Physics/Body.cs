using System.Numerics;
using Corvane.Engine.World;
using nkast.Aether.Physics2D.Dynamics;

namespace Corvane.Engine.Physics;

/// <summary>
/// Moves its node by a velocity, and lets the <see cref="Collider"/> beside it push and be pushed, with a mass
/// that goes by its area. Setting the node's position moves it at once; its height is left alone.
/// </summary>
public sealed class Body : SteppedMotion
{
    private Collider? _collider;
    private Vector3 _position;

    /// <summary>In world units a second. After a step it holds what the collisions left of it.</summary>
    public Vector3 Velocity { get; set; }

    protected override void OnDisable() => Velocity = default;

    internal override void BeforeStep()
    {
        _collider ??= Node.Component<Collider>();
        if (_collider?.Simulated is not { Enabled: true } simulated)
            return;

        var isNew = simulated.BodyType != BodyType.Dynamic;
        if (isNew || Node.Position != _position)
            simulated.SetTransform(Collider.ToSimulation(Node.Position), 0);
        if (isNew)
            simulated.BodyType = BodyType.Dynamic;
        simulated.LinearVelocity = Collider.ToSimulation(Velocity);
    }

    internal override void AfterStep()
    {
        if (_collider?.Simulated is { Enabled: true } simulated)
        {
            Node.Position = Collider.ToWorld(simulated.Position) with { Y = Node.Position.Y };
            Velocity = Collider.ToWorld(simulated.LinearVelocity);
        }
        else
        {
            Node.Position += Velocity with { Y = 0 } * Time.FixedStep;
        }
        _position = Node.Position;
        base.AfterStep();
    }
}
