/*
 * Shapes signals with moving filters and a hall echo. The three passes share Filter and differ in
 * the output they pick; InRoom sums the delay lines of Echoes and uses the passes to thin the
 * echo. State lives in the closures handed to Map, so samples have to be visited once and in
 * order.
 */
namespace Corvane.Tools.Sound;

internal static class Filters
{
    private const double RoomSeconds = 1.2;

    private static readonly double[] EchoSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619];

    public static Signal LowPass(this Signal signal, Contour hertz, double q = 0.7) =>
        Filter(signal, hertz, q, (low, _, _) => low);

    /// <summary>
    /// Band output reaches q at the centre frequency; dividing brings that to 1, so a narrower band
    /// is not louder there.
    /// </summary>
    public static Signal BandPass(this Signal signal, Contour hertz, double q) =>
        Filter(signal, hertz, q, (_, band, _) => band / q);

    public static Signal HighPass(this Signal signal, Contour hertz) =>
        Filter(signal, hertz, 0.7, (_, _, high) => high);

    /// <summary>Adds the echoes of a small hall: parallel feedback delays that share no rhythm.</summary>
    public static Signal InRoom(this Signal signal, double share)
    {
        // Added silence lengthens the signal by 1.2 seconds, so echoes can ring out after the
        // sound ends.
        var padded = (signal + Signal.Generate(signal.Seconds + RoomSeconds, _ => 0)).HighPass(_ => 250);
        var echoes = Signal.Mix(EchoSeconds.Select(delay => (0.0, Echoes(padded, delay))));
        return signal + echoes.LowPass(_ => 3500) * (share / Math.Sqrt(EchoSeconds.Length));
    }

    private static Signal Echoes(Signal signal, double delay)
    {
        var line = new double[(int)(delay * Signal.Rate)];
        // An echo falls to a thousandth after RoomSeconds whatever the delay: 0.0297 gives 0.84
        // per pass, 0.0619 gives 0.70.
        var feedback = Math.Pow(0.001, delay / RoomSeconds);
        var place = 0;
        return signal.Map(
            (sample, _) =>
            {
                var echo = line[place];
                line[place] = sample + echo * feedback;
                place = (place + 1) % line.Length;
                return echo;
            }
        );
    }

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable while its cut-off moves.</summary>
    private static Signal Filter(Signal signal, Contour hertz, double q, Func<double, double, double, double> pick)
    {
        var (bandState, lowState) = (0.0, 0.0);
        return signal.Map(
            (sample, t) =>
            {
                // The limit keeps the tangent clear of its pole at half the sample rate.
                var g = Math.Tan(Math.PI * Math.Min(hertz(t) / Signal.Rate, 0.45));
                var high = (sample - (1 / q + g) * bandState - lowState) / (1 + g / q + g * g);
                var band = g * high + bandState;
                var low = g * band + lowState;
                (bandState, lowState) = (g * high + band, g * band + low);
                return pick(low, band, high);
            }
        );
    }
}
