using System.Globalization;

namespace Corvane.Tools.Document;

/// <summary>The shapes of the enemy's attacks. <see cref="Curves.EnemyFood"/> gives them their size.</summary>
internal static class WaveTable
{
    /// <summary>A crowd leaves the base in ranks of this many, a moment apart.</summary>
    private const int Rank = 2;
    private const double RankSeconds = 0.3;

    /// <summary>Every battle opens with one fighter, whom the player's first meets halfway and just beats.</summary>
    private const int ScoutSecond = 3;

    // csharpier-ignore
    /// <summary>Each wave: the second it starts, and its fighters, ranged units and big ones, in proportion.</summary>
    private static readonly (int Second, int Fighters, int Ranged, int Big)[][] Shapes =
    [
        // Probes that grow into a push.
        [(10, 1, 0, 0), (15, 2, 0, 0), (22, 2, 1, 0), (30, 3, 2, 1)],
        // An early rush, a lull, and a second rush.
        [(11, 4, 0, 0), (21, 1, 1, 0), (29, 6, 1, 0), (35, 4, 1, 0)],
        // Archers behind a thin screen.
        [(11, 1, 1, 0), (18, 1, 1, 0), (24, 2, 2, 0), (33, 3, 3, 0)],
        // Big ones, one after another.
        [(10, 1, 0, 0), (15, 0, 0, 1), (21, 2, 0, 0), (27, 0, 0, 1), (34, 2, 1, 2)],
        // A steady stream with a closing wave.
        [(8, 1, 0, 0), (13, 1, 1, 0), (17, 2, 0, 0), (21, 1, 1, 0), (24, 2, 0, 0), (29, 1, 1, 0), (35, 3, 1, 1)],
        // Two great hosts with a long quiet between them.
        [(11, 1, 1, 0), (19, 3, 1, 1), (35, 5, 2, 1)],
        // Each kind in its turn, then all together.
        [(11, 3, 0, 0), (18, 0, 2, 0), (24, 0, 0, 1), (32, 4, 2, 1)],
    ];

    // A crowd goes out in this order, so that the big ones lead and the ranged follow.
    private static readonly int[] MarchingOrder = [2, 0, 1];

    /// <summary>The spawn script of one battle. Within a timeline no two battles share a shape.</summary>
    public static string Script(int timeline, int age)
    {
        var shape = Shapes[(age - 1 + 3 * (timeline - 1)) % Shapes.Length];
        var scale =
            Curves.EnemyFood(timeline, age)
            / shape.Sum(wave => Counts(wave).Zip(Curves.Worth, (count, worth) => count * worth).Sum());
        var rules = new List<string> { Rule(ScoutSecond, slot: 0, count: 1) };
        double now = ScoutSecond;
        // What rounding leaves over goes into the next wave, so that the battle as a whole keeps its size.
        var owed = new double[Curves.Worth.Count];
        foreach (var wave in shape)
        {
            var wait = Math.Max(wave.Second * Curves.Haste(timeline) - now, RankSeconds);
            foreach (var slot in MarchingOrder)
            {
                owed[slot] += Counts(wave)[slot] * scale;
                while (Math.Min((int)Math.Round(owed[slot]), Rank) is > 0 and var count)
                {
                    rules.Add(Rule(wait, slot, count));
                    owed[slot] -= count;
                    now += wait;
                    wait = RankSeconds;
                }
            }
        }
        return string.Join(';', rules);
    }

    private static int[] Counts((int Second, int Fighters, int Ranged, int Big) wave) =>
        [wave.Fighters, wave.Ranged, wave.Big];

    private static string Rule(double wait, int slot, int count) =>
        string.Create(CultureInfo.InvariantCulture, $"delay:{wait:0.#};unit{slot + 1}:{count}");
}
