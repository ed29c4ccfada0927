/*
 * Makes its particles once, from the bursts, and launches the same ones anew on each Play. While
 * it plays, OnFrame advances them and finds afresh whether one still lives, and Draw shows the
 * state that leaves. Positions are relative to the node, so a moving node carries its flying
 * particles along.
 */
using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.World;

/// <summary>Bursts of sprites that face the camera, around its node. It can be played again and again.</summary>
public sealed class ParticleEffect(params IReadOnlyList<ParticleBurst> bursts) : Renderer
{
    private readonly Particle[] _particles =
    [
        .. bursts.SelectMany(burst => Enumerable.Range(0, burst.Count).Select(_ => new Particle(burst))),
    ];

    /// <summary>The last particle has gone.</summary>
    public event Action? Stopped;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        foreach (var particle in _particles)
            particle.Launch(Host.Random);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        // Cleared first, then set by a particle that still lives; |= calls Advance even when the
        // flag is already true. Nothing touches the flag after Stopped is raised, so a handler may
        // call Play again.
        IsPlaying = false;
        var seconds = Time.Delta;
        foreach (var particle in _particles)
            IsPlaying |= particle.Advance(seconds);
        if (!IsPlaying)
            Stopped?.Invoke();
    }

    internal override void Draw(in WorldPainter painter)
    {
        if (!IsPlaying)
            return;
        var origin = Node.Position;
        foreach (var particle in _particles)
            particle.Draw(painter, origin, Color);
    }

    private sealed class Particle(ParticleBurst burst)
    {
        private Vector3 _position;
        private Vector3 _velocity;
        private float _angle;
        private float _spin;
        private float _size;
        private float _seconds;
        private float _life;

        public void Launch(RandomSource random)
        {
            // One vector gives both the starting place and the direction, so particles spread away
            // from the offset, before the burst's own velocity is added.
            var outwards = random.InsideUnitSphere();
            _position = burst.Offset + outwards * burst.Radius;
            _velocity = burst.Velocity + outwards.Direction() * From(burst.Speed);
            _spin = From(burst.Spin);
            _angle = _spin == 0 ? 0 : random.Between(0, 360);
            _size = From(burst.Size);
            _seconds = From(burst.Seconds);
            _life = 0;

            float From((float Min, float Max) range) => random.Between(range.Min, range.Max);
        }

        /// <returns>Whether it still lives.</returns>
        public bool Advance(float seconds)
        {
            // Dividing, unlike subtracting a share, does not turn the velocity round on a long
            // frame: a drag of 4 over 0.5 seconds leaves a third of it.
            _velocity = (_velocity - Vector3.UnitY * burst.Gravity * seconds) / (1 + burst.Drag * seconds);
            _position += _velocity * seconds;
            _angle += _spin * seconds;
            _life += seconds / _seconds;
            return _life < 1;
        }

        public void Draw(in WorldPainter painter, Vector3 origin, Color tint)
        {
            var width = _size * burst.SizeOverLife.Evaluate(_life);
            // The dead stay in the array while others live, and a width of 0 would be divided by
            // below.
            if (_life >= 1 || width <= 0)
                return;

            var sprite = burst.Sprite;
            // Both sides scale by the width's ratio, which keeps the proportions: a sprite of 32
            // by 16 at width 4 is drawn 4 by 2.
            painter.Draw(
                sprite,
                Matrix3x2.CreateRotation(float.DegreesToRadians(_angle))
                    * painter.PlaneFacingCamera(origin + _position),
                sprite.Size * (width / sprite.Size.X),
                burst.Color * tint * new Color(1, 1, 1, burst.AlphaOverLife.Evaluate(_life)),
                SpriteBatch.Whole,
                sharpAt: burst.Size.Max / width
            );
        }
    }
}
