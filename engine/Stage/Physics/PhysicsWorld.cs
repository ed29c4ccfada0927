using Corvane.Engine.World;
using nkast.Aether.Physics2D.Dynamics;
using Simulation = nkast.Aether.Physics2D.Dynamics.World;
using SimulationVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Corvane.Engine.Physics;

/// <summary>Moves the bodies over the ground plane (x, z), one step after each round of physics callbacks.</summary>
public sealed class PhysicsWorld
{
    /// <summary>The solver is tuned for bodies of a metre or two; ours are about eight units across.</summary>
    internal const float MetresPerUnit = 0.2f;

    private const int LayerCount = 31;

    private static readonly HostLocal<PhysicsWorld> Shared = new(() => new PhysicsWorld(Host.Current));

    private readonly List<SteppedMotion> _moving = [];
    private readonly Category[] _collidesWith = [.. Enumerable.Repeat(Category.All, LayerCount)];

    private PhysicsWorld(Host host)
    {
        // Nothing here is fast or thin enough to pass through something else within a step.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        host.PhysicsPhase += Step;
    }

    public static PhysicsWorld Current => Shared.Value;

    internal Simulation Simulation { get; } = new(SimulationVector.Zero);

    /// <summary>All layers, 0 to 30, collide until told otherwise. Say so before their bodies are enabled.</summary>
    public void IgnoreCollisions(int layer, int otherLayer)
    {
        _collidesWith[layer] &= ~CategoryOf(otherLayer);
        _collidesWith[otherLayer] &= ~CategoryOf(layer);
    }

    internal void Track(SteppedMotion motion)
    {
        if (!motion.IsListed)
            _moving.Add(motion);
        motion.IsListed = true;
    }

    internal void PutOnLayer(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = CategoryOf(layer);
        fixture.CollidesWith = _collidesWith[layer];
    }

    private static Category CategoryOf(int layer) => (Category)(1 << layer);

    private void Step()
    {
        _moving.RemoveAll(static motion => !(motion.IsListed = motion.IsLive));
        foreach (var motion in _moving)
            motion.BeforeStep();

        // More passes over the positions make an overfull road shake rather than settle.
        var iterations = new SolverIterations { VelocityIterations = 6, PositionIterations = 1 };
        Simulation.Step(Host.Current.Time.FixedStep, ref iterations);

        foreach (var motion in _moving)
            motion.AfterStep();
    }
}
