using Corvane.Engine.Audio;

namespace Corvane.Tools.Sound;

/// <summary>A value that changes with the seconds since a sound began: a pitch, a cut-off or a level.</summary>
internal delegate double Contour(double seconds);

/// <summary>A stretch of mono sound. Every operation gives a new one.</summary>
internal sealed class Signal(double[] samples)
{
    public const int Rate = 22_050;

    public double[] Samples => samples;
    public double Seconds => (double)samples.Length / Rate;

    public static Signal operator +(Signal a, Signal b) => Mix([(0, a), (0, b)]);

    public static Signal operator *(Signal signal, double gain) => signal.Shaped(_ => gain);

    /// <param name="next">Called once for each sample, in order.</param>
    public static Signal Generate(double seconds, Contour next) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => next((double)i / Rate))]);

    public static Signal Mix(IEnumerable<(double At, Signal Signal)> parts)
    {
        var placed = parts.Select(part => (Start: Count(part.At), part.Signal.Samples)).ToList();
        var sum = new double[placed.Max(part => part.Start + part.Samples.Length)];
        foreach (var (start, part) in placed)
        {
            for (var i = 0; i < part.Length; i++)
                sum[start + i] += part[i];
        }
        return new Signal(sum);
    }

    /// <summary>One after another, a fixed time apart.</summary>
    public static Signal Run(double gap, IEnumerable<Signal> signals) =>
        Mix(signals.Select((signal, i) => (i * gap, signal)));

    /// <param name="next">Given each sample and its time, in order.</param>
    public Signal Map(Func<double, double, double> next) =>
        new([.. samples.Select((sample, i) => next(sample, (double)i / Rate))]);

    public Signal Shaped(Contour level) => Map((sample, t) => sample * level(t));

    public Signal After(double seconds) => Mix([(seconds, this)]);

    /// <summary>Struck: at full level at once, and dying away over its whole length.</summary>
    public Signal Struck(double attack = 0.002) => Shaped(t => Math.Exp(-5 * t / Seconds)).Held(attack, Seconds / 5);

    /// <summary>Blown or bowed: level between a rise and a fall.</summary>
    public Signal Held(double attack, double release) =>
        Shaped(t => Math.Min(t / attack, 1) * Math.Min((Seconds - t) / release, 1));

    /// <summary>Swelling to a peak at a share of its length, and ebbing from there.</summary>
    public Signal Swelling(double peak) =>
        Held(Seconds * peak, Seconds * (1 - peak)).Held(Seconds * peak, Seconds * (1 - peak));

    /// <summary>Overdriven, which gives a low sound overtones that small speakers can play.</summary>
    public Signal Driven(double amount) => Map((sample, _) => Math.Tanh(sample * amount) / Math.Tanh(amount));

    public Signal Fluttering(double hertz, double depth) =>
        Shaped(t => 1 - depth * (1 + Math.Sin(Math.Tau * hertz * t)) / 2);

    public Signal AtPeak(double peak) => this * (peak / samples.Max(Math.Abs));

    /// <summary>Folds whatever rings on past a length back onto the start, so that the end runs into it.</summary>
    public Signal Looped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Signal(loop);
    }

    /// <summary>An effect ready for its file: without rumble or a silent tail, at a peak level.</summary>
    public Signal Finished(double peak)
    {
        var clean = this.HighPass(_ => 35).AtPeak(peak).Samples;
        return new Signal(clean[..Array.FindLastIndex(clean, sample => Math.Abs(sample) > 0.002)]).Held(0.0005, 0.01);
    }

    public Wave ToWave() =>
        new(Rate, [.. samples.Select(sample => checked((short)Math.Round(sample * short.MaxValue)))]);

    private static int Count(double seconds) => (int)Math.Round(seconds * Rate);
}
