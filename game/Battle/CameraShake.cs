using System.Numerics;
using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Jolts some objects about their rest positions. It is enabled only while it shakes.</summary>
internal sealed class CameraShake(params IReadOnlyList<Node> targets) : Component
{
    private readonly Vector3[] _restPositions = new Vector3[targets.Count];
    private float _duration;
    private float _strength;

    public void DoShake(float duration, float strength)
    {
        // During a shake the targets are off their places; taking those as the rest would make the camera wander.
        if (!Enabled)
        {
            for (var i = 0; i < targets.Count; i++)
                _restPositions[i] = targets[i].Position;
        }

        _duration = duration;
        _strength = strength;
        Enabled = true;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnFrame()
    {
        if (_duration <= 0)
        {
            _duration = 0;
            Displace(Vector3.Zero);
            Enabled = false;
        }
        // A paused battle holds still.
        else if (Time.Delta > 0)
        {
            _duration -= Time.Delta;
            Displace(Host.Random.InsideUnitSphere() * _strength);
        }
    }

    private void Displace(Vector3 offset)
    {
        for (var i = 0; i < targets.Count; i++)
            targets[i].Position = _restPositions[i] + offset;
    }
}
