/*
 * Synthesises the menu effects as pairs of a name and a signal. All builds most of them in place,
 * takes the more layered ones from Evolve and Travel, and finishes each with a loudness figure.
 * Layers are lined up by seconds given to After, while tunes count score steps, so a change to
 * either step length can pull them apart.
 */
using static Corvane.Tools.Sound.Instruments;
using static Corvane.Tools.Sound.Sources;

namespace Corvane.Tools.Sound;

/// <summary>The effects of the menus. Their tunes are in C major, like the music behind them.</summary>
internal static class MenuSounds
{
    private static readonly Score Quick = new(0.065);
    /// <summary>
    /// Seconds per step. In quest-done the bell's E6 sits on step 6, counted from 0, so at 0.66
    /// seconds it doubles the marimba's last chord.
    /// </summary>
    private static readonly Score Fanfare = new(0.11);

    public static IEnumerable<(string, Signal)> All() =>
        [
            ("click", (Sine(0.07, Glide(520, 900, 0.03)).Struck() + Snap(0.012, 2600) * 0.3).Finished(0.4)),
            ("whoosh", Swish(0.26, 450, 2600).Finished(0.3)),
            (
                "close",
                (Swish(0.16, 1900, 500) * 0.5 + Sine(0.1, Glide(620, 330, 0.07)).Struck().After(0.06)).Finished(0.34)
            ),
            ("buy", (Snap(0.04, 3000) * 0.5 + Quick.Play(Bell, "G5 C6 E6+G6 . .")).Finished(0.45)),
            ("denied", Signal.Run(0.11, [Buzz(196, 0.09), Buzz(147, 0.16)]).Finished(0.3)),
            ("coin", new Score(0.05).Play(Bell, "G6 C7").Finished(0.24)),
            ("gem", (new Score(0.04).Play(Bell, "E6 A6 C7 E7 . .") + Glitter(0.4) * 0.15).Finished(0.36)),
            ("evolve", Evolve().InRoom(0.2).Finished(0.62)),
            ("travel", Travel().InRoom(0.3).Finished(0.55)),
            (
                "card-flip",
                (
                    Swish(0.11, 1200, 4200) * 0.6 + (Snap(0.035, 1900) + Thump(0.06, 380, 240) * 0.5).After(0.085)
                ).Finished(0.38)
            ),
            (
                "card-special",
                (Quick.Play(Bell, "C5 G5 C6 D6 E6 G6 C7+G6+E6 . . . . . . . . .") + Glitter(1.3) * 0.3)
                    .InRoom(0.3)
                    .Finished(0.52)
            ),
            (
                "card-upgrade",
                (
                    Sine(0.22, Glide(260, 1040, 0.22)).Swelling(0.8) * 0.5 + Quick.Play(Bell, "- - E5 G5 C6+E6 . . . .")
                ).Finished(0.48)
            ),
            (
                "quest-done",
                (
                    Fanfare.Play(Marimba, "G4 C5 E5 G5 - E5 G5+C6 . .")
                    + Fanfare.Play(Bell, "- - - - - - E6 . . . .") * 0.5
                )
                    .InRoom(0.15)
                    .Finished(0.52)
            ),
        ];

    /// <summary>
    /// The denied sound spaces two of these 0.11 seconds apart; the first lasts 0.09, which leaves
    /// a gap of 0.02.
    /// </summary>
    private static Signal Buzz(double hertz, double seconds) =>
        Tone(seconds, _ => hertz, 1, 0.2, 0.5, 0.1, 0.25).Held(0.005, 0.04);

    private static Signal Glitter(double seconds) =>
        Noise(seconds).BandPass(_ => 7500, 3).Fluttering(17, 0.8).Swelling(0.25).AtPeak(1);

    /// <summary>
    /// The horns enter at 0.55 and reach their last chord four steps later, at 0.55 + 4 * 0.11 =
    /// 0.99, where the cymbal, kick and glitter start.
    /// </summary>
    private static Signal Evolve() =>
        Swish(0.7, 250, 3800) * 0.6
        + Quick.Play(Marimba, "C4 E4 G4 C5 E5 G5 C6 E6") * 0.5
        + (Fanfare.Play(Horn, "F4+A4+C5 . G4+B4+D5 . C4+G4+C5+E5 . . . . . . .") * 0.4 + Tom * 0.7).After(0.55)
        + (Cymbal * 0.3 + Kick + Glitter(1.2) * 0.2).After(0.99);

    /// <summary>
    /// The tone climbs three octaves, 98 * 8 = 784, in 1.6 seconds. The bells rise by whole tones
    /// to step 12, at 1.32, and the C major chord lands at 1.55, when the climb is nearly done.
    /// </summary>
    private static Signal Travel() =>
        Swish(2, 150, 4500).Fluttering(9, 0.4) * 0.7
        + Tone(1.7, Glide(98, 784, 1.6), 1, 0.4, 0.2).Fluttering(13, 0.6).Swelling(0.75) * 0.4
        + Fanfare.Play(Bell, "- - - C5 D5 E5 F#5 G#5 A#5 C6 D6 E6 F#6") * 0.25
        + (Fanfare.Play(Bell, "C5+G5+E6+C7 . . . . . . . .") * 0.35 + Thump(0.6, 130, 50) * 0.7).After(1.55);
}
