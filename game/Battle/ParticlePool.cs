using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>Plays one kind of effect wherever it is wanted, using those that have stopped again.</summary>
internal sealed class ParticlePool : Component
{
    private readonly Stack<PoolableParticle> _stopped = new();
    private readonly IReadOnlyList<ParticleBurst> _template;
    private readonly Action<PoolableParticle> _onParticleStopped;

    public ParticlePool(params IReadOnlyList<ParticleBurst> template)
    {
        _template = template;
        _onParticleStopped = OnParticleStopped;
    }

    public void Play(Vector3 position)
    {
        if (!_stopped.TryPop(out var particle))
        {
            var node = Node.Add(new Node("effect"));
            particle = node.Attach(new PoolableParticle(node.Attach(new ParticleEffect(_template))));
        }

        particle.Node.Position = position;
        particle.Play(_onParticleStopped);
    }

    /// <summary>Destroys the effects that have stopped; those still playing play on.</summary>
    public void Clear()
    {
        while (_stopped.TryPop(out var particle))
            particle.Node.Destroy();
    }

    private void OnParticleStopped(PoolableParticle particle) => _stopped.Push(particle);
}

/// <summary>An effect that tells its pool when it has stopped.</summary>
internal sealed class PoolableParticle(ParticleEffect effect) : Component
{
    private Action<PoolableParticle>? _onStopped;

    public void Play(Action<PoolableParticle> onStopped)
    {
        _onStopped = onStopped;
        effect.Play();
    }

    protected override void OnCreate() => effect.Stopped += () => _onStopped?.Invoke(this);
}
