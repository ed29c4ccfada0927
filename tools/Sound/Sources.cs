namespace Corvane.Tools.Sound;

/// <summary>What every sound is made from.</summary>
internal static class Sources
{
    /// <summary>From one value to another, evenly to the ear, and level from then on.</summary>
    public static Contour Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Min(t / seconds, 1));

    /// <summary>A pitch with a vibrato that sets in gently.</summary>
    public static Contour Wavering(double hertz, double depth) =>
        t => hertz * (1 + depth * Math.Min(t * 3, 1) * Math.Sin(Math.Tau * 5.5 * t));

    /// <summary>Harmonics of the given strengths, the first being the pitch. Those too high to store are left out.</summary>
    public static Signal Tone(double seconds, Contour hertz, params double[] harmonics)
    {
        var phase = 0.0;
        return Signal.Generate(
            seconds,
            t =>
            {
                var (pitch, sum) = (hertz(t), 0.0);
                for (var n = 1; n <= harmonics.Length && n * pitch < Signal.Rate * 0.45; n++)
                    sum += harmonics[n - 1] * Math.Sin(n * phase);
                phase += Math.Tau * pitch / Signal.Rate;
                return sum;
            }
        );
    }

    public static Signal Sine(double seconds, Contour hertz) => Tone(seconds, hertz, 1);

    public static Signal Saw(double seconds, Contour hertz) =>
        Tone(seconds, hertz, [.. Enumerable.Range(1, 32).Select(n => 0.6 / n)]);

    /// <summary>The same every time for a length, so that writing the files again changes nothing.</summary>
    public static Signal Noise(double seconds)
    {
        var random = new Random((int)(seconds * Signal.Rate));
        return Signal.Generate(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>A struck body: partials at some ratios to the pitch, the higher the sooner gone.</summary>
    public static Signal Ringing(double seconds, double hertz, params (double Ratio, double Level)[] partials) =>
        Signal.Mix(
            partials.Select(partial =>
                (0.0, Sine(seconds / Math.Sqrt(partial.Ratio), _ => hertz * partial.Ratio).Struck() * partial.Level)
            )
        );

    /// <summary>A falling sine: the weight of a blow.</summary>
    public static Signal Thump(double seconds, double from, double to) =>
        Sine(seconds, Glide(from, to, seconds / 2)).Struck().Driven(2);

    /// <summary>A short burst of noise around a pitch: the moment of contact.</summary>
    public static Signal Snap(double seconds, double hertz) =>
        Noise(seconds).BandPass(_ => hertz, 1).Struck(0.001).AtPeak(1);

    /// <summary>Air rushing past.</summary>
    public static Signal Swish(double seconds, double from, double to) =>
        Noise(seconds).BandPass(Glide(from, to, seconds), 2.5).Swelling(0.45).AtPeak(1);

    /// <summary>Noise that darkens as it dies: a blast or a collapse.</summary>
    public static Signal Blast(double seconds, double from, double to) =>
        Noise(seconds).LowPass(Glide(from, to, seconds * 0.7)).Struck().AtPeak(1);
}
