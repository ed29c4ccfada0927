using System.Numerics;

namespace Corvane.Engine;

/// <summary>The game's chance: the same seed gives the same play. For the main thread, and never for secrets.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>Uniform from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Between(float min, float max) =>
        float.Lerp(min, max, _random.Next(FloatSteps + 1) / (float)FloatSteps);

    /// <summary>Uniform from <paramref name="min"/> up to, and without, <paramref name="limit"/>.</summary>
    public int Next(int min, int limit) => _random.Next(min, limit);

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(0, items.Count)];

    public Vector2 InsideUnitCircle() => InsideUnitBall(flat: true).AsVector2();

    public Vector3 InsideUnitSphere() => InsideUnitBall(flat: false);

    private Vector3 InsideUnitBall(bool flat)
    {
        while (true)
        {
            var point = new Vector3(Between(-1, 1), Between(-1, 1), flat ? 0 : Between(-1, 1));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
