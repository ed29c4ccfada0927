namespace Corvane.Engine.Audio;

/// <summary>A sound under way. The main thread starts and releases it; the audio thread plays it.</summary>
internal sealed class Voice(Wave? wave, float volume, float pitch, bool loops)
{
    /// <summary>Gain moves by this much a sample, so a stop or a change of volume never clicks.</summary>
    private const float GainStep = 1 / (0.03f * Mixer.SampleRate);

    private double _position;
    private float _gain = volume;
    private volatile bool _isReleased;

    public Wave? Wave => wave;
    public float Volume { get; set; } = volume;
    public bool IsReleased => _isReleased;

    /// <summary>A voice that nobody hears takes no time, unless it loops.</summary>
    public bool IsFinished { get; private set; } = wave is null && !loops;

    public double SecondsPlayed => _position / wave!.SampleRate;

    public void Release() => _isReleased = true;

    public void AddTo(Span<float> output)
    {
        var samples = wave!.Samples;
        var step = (double)pitch * wave.SampleRate / Mixer.SampleRate;
        var target = _isReleased ? 0 : Volume;
        for (var i = 0; i < output.Length && !IsFinished; i++)
        {
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            output[i] += Interpolate(samples) * _gain / -short.MinValue;

            _position += step;
            if (loops && _position >= samples.Length)
                _position %= samples.Length;
            IsFinished = _position >= samples.Length || (_isReleased && _gain <= 0);
        }
    }

    /// <summary>A cubic through four samples: a straight line would add a hiss to sounds stored at a low rate.</summary>
    private float Interpolate(short[] samples)
    {
        var index = (int)_position;
        var t = (float)(_position - index);
        var (a, b, c, d) = (At(index - 1), At(index), At(index + 1), At(index + 2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        float At(int i) =>
            (uint)i < samples.Length ? samples[i]
            : loops ? samples[(i + samples.Length) % samples.Length]
            : 0;
    }
}
