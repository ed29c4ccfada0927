/*
 * Composes two loops, one for the menu and one for the battle. Stroll and March write chords and
 * melodies as text, let a Score turn them into signals, delay the later sections with After, and
 * mix the voices in a room with a dry rhythm. Master then makes the loop and sets its level. Text,
 * chord lists, beat repeats and loop length have to agree on the number of bars.
 */
using static Corvane.Tools.Sound.Instruments;

namespace Corvane.Tools.Sound;

/// <summary>The two loops. A step is a quaver, except in the battle's drums.</summary>
internal static class Music
{
    /// <summary>
    /// Semitones; the bass lines pass minus two octaves to sound far below the written chords.
    /// </summary>
    private const int Octave = 12;

    public static IEnumerable<(string, Signal)> All() => [("music-menu", Stroll()), ("music-battle", March())];

    /// <summary>C major, lightly swung: a marimba hops through the tune and a flute answers.</summary>
    private static Signal Stroll()
    {
        // Four beats at 104 a minute last 2.31 seconds, so 16 bars make a loop of about 36.9.
        const double Bar = 4 * 60 / 104.0;
        const string C = "C4 E4 G4",
            Am = "A3 C4 E4",
            F = "F3 A3 C4",
            G = "G3 B3 D4",
            Em = "E3 G3 B3",
            Dm = "D4 F4 A4";
        const string Tune = """
            E5 . G5 E5 C5 . D5 E5 | A4 . C5 E5 A5 . .  G5 | F5 . A5 F5 C5 . D5 F5 | E5 . D5 B4 G4 .  -  -
            E5 . G5 E5 C5 . D5 E5 | A5 . G5 E5 C6 . .  A5 | G5 . F5 D5 B4 . D5 .  | C5 . .  .  -  G4 C5 E5
            """;
        const string Answer = """
            A5 . .  G5 F5 . A5 .  | G5 . .  F5 D5 . B4 .  | E5 . G5 .  B5 . .  G5 | A5 . .  .  E5 .  -  -
            F5 . A5 .  C6 . A5 F5 | D5 . F5 .  A5 . .  F5 | G5 . D5 .  F5 . E5 D5 | D5 . .  .  -  G4 B4 D5
            """;
        // One chord per bar. The last eight belong under Answer, which is why secondHalf slices
        // from 8.
        string[] chords = [C, Am, F, G, C, Am, G, C, F, G, Em, Am, F, Dm, G, G];
        var score = new Score(Bar / 8, swing: 0.18);

        var secondHalf =
            score.Play(Flute, Answer) * 0.36
            + score.Play(Marimba, Score.Over(chords[8..], "{0} {2} {1} {2} {0} {2} {1} {2}"), Octave) * 0.15
            + score.Play(Strings, Score.Over(chords[8..], "{0}+{1}+{2} . . . . . . .")) * 0.06;
        var voices =
            score.Play(Marimba, Tune) * 0.62
            + secondHalf.After(8 * Bar)
            + score.Play(Pluck, Score.Over(chords, "- - {0}+{1}+{2} - - {1}+{2} {0}+{1}+{2} -")) * 0.2;
        // Rhythm joins after InRoom, so it stays dry. Pattern length times repeats has to fill 16
        // bars: the wood block's two bars run 8 times.
        var rhythm =
            score.Play(Bass, Score.Over(chords, "{0} . - {0} {2} . - {1}"), -2 * Octave) * 0.3
            + score.Beat(Kick, "X...x...", 16) * 0.3
            + score.Beat(WoodBlock, "..X...X.|..X..x.X", 8) * 0.14
            + score.Beat(Shaker, "xXxXxXxX", 16) * 0.12;
        return Master(voices.InRoom(0.2) + rhythm, 16 * Bar);
    }

    /// <summary>D minor at a run: horns call, call again with a flute above, then rise towards the major.</summary>
    private static Signal March()
    {
        const double Bar = 4 * 60 / 140.0;
        const string Dm = "D4 F4 A4",
            Bb = "Bb3 D4 F4",
            C = "C4 E4 G4",
            Gm = "G3 Bb3 D4",
            A = "A3 C#4 E4",
            F = "F3 A3 C4";
        const string Call = """
            D4 . D4 F4 A4 . . G4 | F4 G4 A4 .  D4 . -  - | Bb4 . Bb4 A4 F4 . .  G4 | A4 G4 E4 . C4 . -   -
            D4 . D4 F4 A4 . . C5 | D5 .  C5 A4 F4 . A4 . | Bb4 . A4  G4 D4 . G4 .  | A4 .  .  . E4 . C#4 .
            """;
        const string Charge = """
            D5 . . . Bb4 . D5 .   | E5 . . . C5 . E5 . | F5 . . E5 C5 . A4  . | D5 . . .  .  . A4  C5
            D5 . . . F5  . D5 Bb4 | C5 . . . E5 . G5 . | A5 . . .  E5 . C#5 . | A4 . - A4 A4 - C#5 -
            """;
        string[] verse = [Dm, Dm, Bb, C, Dm, Dm, Gm, A];
        string[] chords = [.. verse, .. verse, Bb, C, F, Dm, Bb, C, A, A];
        var score = new Score(Bar / 8);
        // Drums count sixteenths, 0.107 seconds, and the melody quavers, 0.214.
        var drums = new Score(Bar / 16);

        // The flute repeats the horns' call an octave up for eight bars; the strings have 16
        // chords and go on to the end.
        var fromSecondCall =
            score.Play(Flute, Call, Octave) * 0.17
            + score.Play(Strings, Score.Over(chords[8..], "{0}+{1}+{2} . . . . . . .")) * 0.08;
        var voices =
            score.Play(Horn, $"{Call}|{Call}|{Charge}") * 0.42
            + fromSecondCall.After(8 * Bar)
            + score.Play(Marimba, Score.Over(chords[16..], "{0} {1} {2} {1} {0} {1} {2} {1}"), Octave).After(16 * Bar)
                * 0.16
            + score.Play(Pluck, Score.Over(chords, "- {0}+{2} - {1}+{2} - {0}+{2} - {1}+{2}")) * 0.24;
        // Repeats fill 24 bars here: the snare's four-bar pattern runs 6 times and the shaker's
        // quarter bar 96 times. The cymbals are 8 bars apart, so they fall where the two calls and
        // the charge begin.
        var rhythm =
            score.Play(Bass, Score.Over(chords, "{0} {0} {2} {0} {0} {0} {2} {1}"), -2 * Octave) * 0.3
            + drums.Beat(Kick, "X.....x.X.......", 24) * 0.42
            + drums.Beat(Snare, "....X.......X...|....X..x....X.xx|....X.......X...|....X...xxXxXxXX", 6) * 0.3
            + drums.Beat(Tom, "..........x...x.|..........xx..X.", 12) * 0.26
            + drums.Beat(Shaker, "x.Xx", 96) * 0.14
            + Signal.Run(8 * Bar, [Cymbal, Cymbal, Cymbal]) * 0.14;
        return Master(voices.InRoom(0.16) + rhythm, 24 * Bar);
    }

    /// <summary>
    /// Levelling before Driven makes the drive act alike whatever the mix's loudness; Driven
    /// changes the peak, so it is set again, to 0.85.
    /// </summary>
    private static Signal Master(Signal mix, double seconds) =>
        mix.HighPass(_ => 35).Looped(seconds).AtPeak(1).Driven(1.1).AtPeak(0.85);
}
