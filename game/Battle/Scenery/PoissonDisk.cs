using System.Numerics;
using Corvane.Engine;

namespace Game.Scripts.Gameplay;

/// <summary>Bridson's sampling: random points, no two of them closer than a given distance.</summary>
internal static class PoissonDisk
{
    private const int AttemptsPerPoint = 15;

    public static List<Vector2> Sample(RandomSource random, Vector2 min, Vector2 max, float minDistance, int limit)
    {
        if (limit <= 0)
            return [];

        List<Vector2> points = [new(random.Between(min.X, max.X), random.Between(min.Y, max.Y))];
        List<Vector2> active = [.. points];
        while (active.Count > 0 && points.Count < limit)
        {
            var index = random.Next(0, active.Count);
            if (FreePointNear(active[index]) is { } point)
            {
                points.Add(point);
                active.Add(point);
            }
            else
            {
                active.RemoveAt(index);
            }
        }
        return points;

        Vector2? FreePointNear(Vector2 centre)
        {
            for (var attempt = 0; attempt < AttemptsPerPoint; attempt++)
            {
                var (sin, cos) = MathF.SinCos(random.Between(0, MathF.Tau));
                var near = centre + new Vector2(cos, sin) * random.Between(minDistance, 2 * minDistance);

                // In a strip narrower than the distance most candidates fall outside; wrapping them keeps it from staying bare.
                var candidate = new Vector2(Wrap(near.X, min.X, max.X), Wrap(near.Y, min.Y, max.Y));

                // With a handful of points, looking at each is cheaper than the usual grid.
                if (points.TrueForAll(other => Vector2.Distance(other, candidate) >= minDistance))
                    return candidate;
            }
            return null;
        }
    }

    private static float Wrap(float value, float min, float max) =>
        max > min ? value - (max - min) * MathF.Floor((value - min) / (max - min)) : min;
}
