/*
 * Defines the voices that the scores play. Drums are signals built once and reused by beats and
 * effects, while pitched instruments are methods that fit the Instrument delegate and build a
 * signal for each note. Struck voices work out a ringing time from the note's length; held ones
 * keep to it, except Strings, which run 0.15 seconds over.
 */
using static Corvane.Tools.Sound.Sources;

namespace Corvane.Tools.Sound;

/// <summary>Plays one note. A struck instrument rings for as long as it likes.</summary>
internal delegate Signal Instrument(double hertz, double seconds);

internal static class Instruments
{
    public static Signal Kick { get; } = Thump(0.22, 150, 48) + Snap(0.015, 1800) * 0.2;
    public static Signal Snare { get; } = Snap(0.17, 3200) * 0.8 + Thump(0.1, 260, 180) * 0.5;
    public static Signal Tom { get; } = Thump(0.32, 190, 95) + Snap(0.04, 700) * 0.3;
    public static Signal Shaker { get; } = Noise(0.07).HighPass(_ => 6000).Struck(0.008);
    public static Signal WoodBlock { get; } = Ringing(0.08, 880, (1, 1), (2.4, 0.4));
    public static Signal Cymbal { get; } = Noise(1.6).HighPass(_ => 4500).Struck();

    /// <summary>
    /// Half the note's length goes on top of 0.45 seconds: a note of 0.3 rings for 0.6.
    /// </summary>
    public static Signal Marimba(double hertz, double seconds) =>
        Ringing(0.45 + seconds / 2, hertz, (1, 1), (2, 0.08), (4, 0.22));

    public static Signal Bell(double hertz, double seconds) =>
        Ringing(0.3 + seconds, hertz, (1, 1), (2, 0.3), (3.01, 0.14));

    /// <summary>
    /// The cut-off drops from 9 to 2 times the pitch in 0.15 seconds, so at 220 hertz it goes from
    /// 1980 to 440 and the bright edge is gone early.
    /// </summary>
    public static Signal Pluck(double hertz, double seconds) =>
        Saw(0.15 + seconds, _ => hertz).LowPass(Glide(hertz * 9, hertz * 2, 0.15)).Struck(0.004);

    public static Signal Bass(double hertz, double seconds) =>
        Tone(seconds, _ => hertz, 1, 0.55, 0.3, 0.15, 0.08).Shaped(t => Math.Exp(-2.5 * t)).Held(0.006, 0.04);

    public static Signal Flute(double hertz, double seconds) =>
        (
            Tone(seconds, Wavering(hertz, 0.006), 1, 0.22, 0.1, 0.03)
            + Noise(seconds).BandPass(_ => hertz * 2, 6) * 0.25
        ).Held(0.035, 0.07);

    /// <summary>Two players a hair apart, brightening as the breath arrives.</summary>
    public static Signal Horn(double hertz, double seconds) =>
        (Saw(seconds, Wavering(hertz, 0.005)) + Saw(seconds, _ => hertz * 1.004) * 0.5)
            .LowPass(t => hertz * (1.5 + 4.5 * Math.Min(t / 0.05, 1) * Math.Exp(-1.2 * t)), 1)
            .Held(0.018, 0.05);

    /// <summary>
    /// Two saws 0.3 percent either side of the pitch beat slowly: at 440 hertz they lie about 2.6
    /// apart.
    /// </summary>
    public static Signal Strings(double hertz, double seconds) =>
        (Saw(seconds + 0.15, _ => hertz * 0.997) + Saw(seconds + 0.15, Wavering(hertz * 1.003, 0.002)))
            .LowPass(_ => 1300)
            .Held(0.2, 0.25);
}
