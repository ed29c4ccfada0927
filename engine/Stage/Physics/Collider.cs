using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using SimulatedBody = nkast.Aether.Physics2D.Dynamics.Body;
using SimulationVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Corvane.Engine.Physics;

/// <summary>
/// A frictionless shape on the ground, centred on its node, whose scale and angles it ignores. It moves with a
/// <see cref="Body"/> on the same node; without one it is an obstacle that stays where it was enabled.
/// </summary>
public abstract class Collider : Component
{
    private Fixture? _fixture;

    /// <summary>From 0 to 30; see <see cref="PhysicsWorld.IgnoreCollisions"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            if (_fixture is not null)
                PhysicsWorld.Current.PutOnLayer(_fixture, value);
        }
    }

    /// <summary>Colliders of one group, from 1 up, collide even where their layers do not. 0 is no group.</summary>
    public short Group
    {
        get;
        set
        {
            field = value;
            _fixture?.CollisionGroup = value;
        }
    }

    internal SimulatedBody? Simulated { get; private set; }

    internal static SimulationVector ToSimulation(Vector3 world) =>
        new SimulationVector(world.X, world.Z) * PhysicsWorld.MetresPerUnit;

    internal static Vector3 ToWorld(SimulationVector simulated) =>
        new Vector3(simulated.X, 0, simulated.Y) / PhysicsWorld.MetresPerUnit;

    protected override void OnEnable()
    {
        if (Simulated is not null)
        {
            Simulated.SetTransform(ToSimulation(Node.Position), 0);
            Simulated.Enabled = true;
            return;
        }

        Simulated = PhysicsWorld.Current.Simulation.CreateBody(ToSimulation(Node.Position));
        Simulated.FixedRotation = true;
        Simulated.SleepingAllowed = false;
        Reshape();
    }

    // The body is kept, since a pooled object is switched off and on many times.
    protected override void OnDisable() => Simulated!.Enabled = false;

    protected override void OnDestroy()
    {
        if (Simulated is not null)
            PhysicsWorld.Current.Simulation.Remove(Simulated);
        (Simulated, _fixture) = (null, null);
    }

    private protected abstract Fixture CreateShape(SimulatedBody body);

    private protected void Reshape()
    {
        if (Simulated is null)
            return;
        if (_fixture is not null)
            Simulated.Remove(_fixture);
        _fixture = CreateShape(Simulated);
        _fixture.Friction = 0;
        _fixture.CollisionGroup = Group;
        PhysicsWorld.Current.PutOnLayer(_fixture, Layer);
    }
}

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reshape();
        }
    } = radius;

    private protected override Fixture CreateShape(SimulatedBody body) =>
        body.CreateCircle(Radius * PhysicsWorld.MetresPerUnit, density: 1);
}

/// <summary>A base, or an edge of the road. Make an edge thick: a crowd can squeeze a body through a thin one.</summary>
public sealed class BoxCollider(float width, float depth) : Collider
{
    /// <summary>Along x.</summary>
    public float Width => width;

    /// <summary>Along z.</summary>
    public float Depth => depth;

    private protected override Fixture CreateShape(SimulatedBody body) =>
        body.CreateRectangle(
            Width * PhysicsWorld.MetresPerUnit,
            Depth * PhysicsWorld.MetresPerUnit,
            density: 1,
            offset: default
        );
}
