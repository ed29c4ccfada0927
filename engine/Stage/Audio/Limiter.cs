namespace Corvane.Engine.Audio;

/// <summary>Turns a signal down at once as far as it takes to stay under a ceiling, and lets it back up slowly.</summary>
internal sealed class Limiter(float ceiling)
{
    private const float RecoveryPerSample = 1 / (0.25f * Mixer.SampleRate);

    private float _gain = 1;

    public void Apply(Span<float> signal)
    {
        foreach (ref var sample in signal)
        {
            _gain = Math.Min(_gain + (1 - _gain) * RecoveryPerSample, ceiling / Math.Abs(sample));
            sample *= _gain;
        }
    }
}
