namespace Game.Scripts.Service;

internal static class Growth
{
    /// <summary>Keeps a product such as 100 × 1.1 from being rounded up to 111.</summary>
    private const float Slack = 0.00001f;

    /// <summary>The initial value grown by a rate for each level, rounded up; never infinite.</summary>
    public static double Compound(double initial, float rate, int level) =>
        initial == 0 ? 0 : Math.Min(Math.Ceiling(Math.Pow(1 + rate, level) * initial - Slack), double.MaxValue);
}
