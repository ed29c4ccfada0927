namespace Corvane.Tools.Sound;

/// <summary>
/// Reads music written one step to a word: a note such as "C5" or "Bb4", several joined by "+", "." to hold the last
/// and "-" to rest. Bar lines are for the reader.
/// </summary>
/// <param name="swing">How late every second step comes, as a share of a step.</param>
internal sealed class Score(double stepSeconds, double swing = 0)
{
    private const string Scale = "C D EF G A B";

    public Signal Play(Instrument instrument, string notes, int transpose = 0)
    {
        var steps = notes.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        return Signal.Mix(
            from step in steps.Index()
            where step.Item is not ("." or "-")
            let end = step.Index + 1 + steps.Skip(step.Index + 1).TakeWhile(next => next == ".").Count()
            from note in step.Item.Split('+')
            select (
                TimeOf(step.Index),
                instrument(Hertz(note, transpose), TimeOf(end) - TimeOf(step.Index)) * Accent(step.Index)
            )
        );
    }

    /// <param name="pattern">A character to a step: "X" is a stroke, "x" a soft one and "." none.</param>
    public Signal Beat(Signal drum, string pattern, int times = 1) =>
        Signal.Mix(
            from step in string.Concat(Enumerable.Repeat(pattern.Replace("|", ""), times)).Index()
            where step.Item != '.'
            select (TimeOf(step.Index), drum * (step.Item == 'X' ? 1 : 0.5))
        );

    /// <summary>A figure for each chord in turn, in which {0}, {1} and {2} are the chord's notes.</summary>
    public static string Over(IEnumerable<string> chords, string figure) =>
        string.Join('|', chords.Select(chord => string.Format(null, figure, chord.Split(' '))));

    private static double Accent(int step) => step % 2 == 0 ? 1 : 0.82;

    private static double Hertz(string note, int transpose)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var semitonesAboveC0 = (note[^1] - '0') * 12 + Scale.IndexOf(note[0]) + accidental + transpose;
        return 440 * Math.Pow(2, (semitonesAboveC0 - 57) / 12.0);
    }

    private double TimeOf(int step) => (step + step % 2 * swing) * stepSeconds;
}
