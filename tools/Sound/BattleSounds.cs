/*
 * Synthesises the battle effects as pairs of a name and a signal. All mixes sources and
 * instruments inline or through the private helpers, then passes each result to Finished with a
 * loudness figure. Hits lists the weapon families unfinished, and All adds the prefix and scales
 * their levels. The fanfares place their cymbals by time, so those offsets depend on the length of
 * a score step.
 */
using static Corvane.Tools.Sound.Instruments;
using static Corvane.Tools.Sound.Sources;

namespace Corvane.Tools.Sound;

/// <summary>The effects of a battle. Hits are short and lie in different registers, so a crowd stays legible.</summary>
internal static class BattleSounds
{
    /// <summary>
    /// A family's level multiplies this: the cannon gets 0.32 * 1.4 = 0.448 and energy 0.32 * 0.75
    /// = 0.24.
    /// </summary>
    private const double HitPeak = 0.32;

    /// <summary>
    /// Seconds per step. The cymbals follow from it: counted from 0, the opening's long chord is on
    /// step 4, at 0.428, and the ending's on step 6, at 0.642. A new step length has to move them
    /// too.
    /// </summary>
    private static readonly Score Fanfare = new(0.107);

    public static IEnumerable<(string, Signal)> All() =>
        [
            ("summon", (Bubble(0.12, 240) + Caw(0.15, 520, 600).After(0.05) * 0.6).Finished(0.4)),
            ("death", (Caw(0.22, 640, 360) * 0.8 + Blast(0.25, 2600, 400).Fluttering(28, 0.6) * 0.7).Finished(0.3)),
            (
                "base-hit",
                (Thump(0.26, 140, 58) + Blast(0.22, 1800, 250) * 0.7 + Knock(190).After(0.04) * 0.3).Finished(0.42)
            ),
            ("base-fall", Collapse().InRoom(0.15).Finished(0.6)),
            (
                "battle-start",
                (
                    Fanfare.Play(Horn, "A3+D4 - A3+D4 A3+D4 D4+A4 . . . . . .")
                    + Fanfare.Beat(Tom, "X.xxX")
                    + Cymbal.After(0.43) * 0.3
                )
                    .InRoom(0.2)
                    .Finished(0.58)
            ),
            // It closes a lost battle as well as a won one, so it ends on an open fifth.
            (
                "battle-end",
                (
                    Fanfare.Play(Horn, "F4+Bb4 . - G4+C5 . - D4+A4+D5 . . . . . . .")
                    + Fanfare.Beat(Tom, "X..X..X")
                    + Cymbal.After(0.64) * 0.4
                )
                    .InRoom(0.22)
                    .Finished(0.58)
            ),
            .. Hits().Select(hit => ($"hit-{hit.Family}", hit.Signal.Finished(HitPeak * hit.Level))),
        ];

    private static (string Family, double Level, Signal Signal)[] Hits() =>
        [
            ("blunt", 1.1, Thump(0.14, 260, 105) + Knock(410) * 0.5 + Snap(0.03, 1100) * 0.6),
            (
                "blade",
                0.85,
                Snap(0.05, 4800)
                    + Ringing(0.26, 1730, (1, 0.6), (1.47, 0.5), (2.09, 0.35), (2.76, 0.25))
                    + Thump(0.06, 320, 190) * 0.4
            ),
            (
                "pierce",
                1,
                Swish(0.06, 2200, 5000) * 0.5 + (Snap(0.04, 2300) + Thump(0.08, 560, 220) * 0.8).After(0.035)
            ),
            ("throw", 0.9, Swish(0.19, 520, 1900).Fluttering(26, 0.5) + Knock(620) * 0.3),
            (
                "bow",
                0.95,
                Saw(0.19, Glide(310, 215, 0.05)).LowPass(Glide(3800, 500, 0.12), 2).Struck()
                    + Swish(0.15, 2400, 4600) * 0.3
            ),
            ("gun", 1.1, (Blast(0.2, 8000, 600) + Thump(0.09, 320, 95) * 0.7).Driven(2)),
            ("cannon", 1.4, (Blast(0.55, 2600, 130) + Thump(0.45, 125, 42)).Driven(1.8)),
            ("energy", 0.75, Tone(0.2, Glide(2100, 300, 0.17), 1, 0, 0.3).Fluttering(70, 0.4).Struck()),
            ("magic", 0.8, new Score(0.03).Play(Bell, "A5 D6 F6 A6") + Swish(0.25, 2500, 6500) * 0.4),
            ("beast", 1.1, Growl() + (Snap(0.05, 1500) * 0.7 + Thump(0.12, 190, 80)).After(0.02) * 0.7),
            (
                "machine",
                1.1,
                Ringing(0.28, 236, (1, 1), (2.32, 0.8), (3.9, 0.6), (6.1, 0.3)).Driven(2)
                    + Snap(0.03, 2600)
                    + Swish(0.2, 5200, 3600).After(0.05) * 0.3
            ),
            (
                "water",
                1,
                Noise(0.28).BandPass(Glide(2800, 900, 0.25), 1.2).Struck(0.01).AtPeak(1)
                    + Signal.Run(0.05, [Bubble(0.08, 330), Bubble(0.06, 560), Bubble(0.06, 440)]) * 0.6
            ),
        ];

    /// <summary>
    /// The overtones are not whole multiples, which sounds more like a knocked object than a note:
    /// Knock(190) rings at 190, 437 and 703 hertz.
    /// </summary>
    private static Signal Knock(double hertz) => Ringing(0.1, hertz, (1, 1), (2.3, 0.5), (3.7, 0.2));

    /// <summary>
    /// Pitch climbs to 2.6 times its start over the whole sound, as from 240 to 624 hertz in 0.12
    /// seconds.
    /// </summary>
    private static Signal Bubble(double seconds, double hertz) =>
        Sine(seconds, Glide(hertz, hertz * 2.6, seconds)).Struck(0.004);

    /// <summary>A rasping voice through the two resonances of an open beak.</summary>
    private static Signal Caw(double seconds, double from, double to)
    {
        var voice = Saw(seconds, Glide(from, to, seconds)).Fluttering(75, 0.7);
        // The bands stay put while the voice glides, so the beak keeps its shape as the pitch
        // moves. AtPeak comes last because filters change the level, and callers weigh the result
        // against other sounds.
        return (voice.BandPass(_ => 1150, 3) + voice.BandPass(_ => 1900, 4) * 0.7).Held(0.015, seconds * 0.6).AtPeak(1);
    }

    private static Signal Growl() =>
        Saw(0.26, Glide(150, 82, 0.26))
            .Fluttering(38, 0.8)
            .LowPass(Glide(1500, 450, 0.26), 3)
            .Held(0.015, 0.18)
            .AtPeak(1);

    private static Signal Collapse()
    {
        double[] debris = [310, 180, 420, 240, 150, 360, 200, 280];
        // Eight pieces fall 0.115 seconds apart, each softer than the last: the eighth starts at
        // 0.2 + 7 * 0.115 = 1.005 with weight 0.35 / 3.1 = 0.11. Driven shapes the blast and thump
        // alone.
        return (Blast(1.7, 3200, 110) + Thump(1.1, 110, 34)).Driven(2)
            + Signal
                .Run(
                    0.115,
                    debris.Select((hertz, i) => (Knock(hertz) + Snap(0.06, hertz * 4)) * (0.35 / (1 + i * 0.3)))
                )
                .After(0.2);
    }
}
