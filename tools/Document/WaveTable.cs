using System.Globalization;

namespace Corvane.Tools.Document;

/// <summary>The shapes of the enemy's attacks.</summary>
internal static class WaveTable
{
    /// <summary>A crowd leaves the base in ranks of this many, a moment apart.</summary>
    private const int Rank = 2;
    private const double RankSeconds = 0.4;

    // csharpier-ignore
    /// <summary>Each wave: the second it starts, and its fighters, ranged units and big ones at strength 1.</summary>
    private static readonly (int Second, int Fighters, int Ranged, int Big)[][] Shapes =
    [
        // Probes that grow into a push.
        [(4, 1, 0, 0), (14, 2, 0, 0), (26, 2, 1, 0), (42, 3, 1, 0), (56, 3, 1, 1)],
        // An early rush, a lull, and a second rush.
        [(4, 1, 0, 0), (14, 4, 0, 0), (38, 1, 1, 0), (52, 7, 1, 0)],
        // Archers behind a thin screen.
        [(4, 1, 0, 0), (15, 1, 1, 0), (28, 1, 2, 0), (42, 1, 1, 0), (55, 2, 3, 0)],
        // Big ones, one at a time.
        [(4, 1, 0, 0), (18, 0, 0, 1), (32, 2, 0, 0), (42, 0, 0, 1), (56, 1, 1, 1)],
        // A steady stream with a closing wave.
        [(4, 1, 0, 0), (12, 1, 0, 0), (19, 1, 1, 0), (27, 2, 0, 0), (35, 1, 1, 0), (43, 1, 0, 0), (54, 2, 1, 1)],
        // A long quiet, then everything at once.
        [(4, 1, 0, 0), (16, 1, 1, 0), (36, 3, 1, 1), (58, 3, 2, 1)],
        // Waves that take turns.
        [(4, 1, 0, 0), (14, 3, 0, 0), (27, 0, 2, 0), (40, 0, 0, 1), (55, 4, 2, 0)],
    ];

    /// <summary>The spawn script of one battle. Within a timeline no two battles share a shape.</summary>
    public static string Script(int timeline, int age)
    {
        var strength = Curves.WaveStrength(timeline, age);
        var rules = new List<string>();
        var now = 0.0;
        foreach (var (second, fighters, ranged, big) in Shapes[(age - 1 + 3 * (timeline - 1)) % Shapes.Length])
        {
            // The opening stays gentle, since the player has had no time to gather food.
            var scale = double.Lerp(1, strength, Math.Min(1, second / 30.0));
            var wait = Math.Max(second - now, RankSeconds);
            foreach (var (slot, count) in new[] { (3, big), (1, fighters), (2, ranged) })
            {
                for (var left = (int)Math.Round(count * scale); left > 0; left -= Rank)
                {
                    rules.Add(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"delay:{wait:0.#};unit{slot}:{Math.Min(left, Rank)}"
                        )
                    );
                    now += wait;
                    wait = RankSeconds;
                }
            }
        }
        return string.Join(';', rules);
    }
}
