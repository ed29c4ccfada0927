/*
 * Applies a set of multipliers to a UnitStats in place and divides them out again. Update only
 * counts the time down; the owner has to watch IsActive and call RemoveBoost itself, once for each
 * ApplyBoost and on the same stats.
 */
using Game.Scripts.Config;

namespace Game.Scripts.Gameplay;

/// <summary>Multiplies unit stats for a while.</summary>
/// <param name="boostStats">Holds the multipliers; a field left at zero changes nothing.</param>
internal sealed class UnitStatsBoost(float duration, UnitStats boostStats)
{
    private float _duration = duration;

    public bool IsActive => _duration > 0;

    private int CoinFactor => Math.Max(1, boostStats.CoinValue);

    public void Update(float dt) => _duration -= dt;

    public void ApplyBoost(UnitStats stats)
    {
        Scale(stats, static (value, factor) => value * factor);
        // Multiplied as long, then clamped to int.MaxValue, so a huge coin value cannot wrap round
        // to a negative one.
        stats.CoinValue = int.CreateSaturating((long)stats.CoinValue * CoinFactor);
    }

    public void RemoveBoost(UnitStats stats)
    {
        Scale(stats, static (value, factor) => value / factor);
        stats.CoinValue /= CoinFactor;
    }

    private void Scale(UnitStats stats, Func<float, float, float> scale)
    {
        stats.Health = By(stats.Health, boostStats.Health);
        stats.MoveSpeed = By(stats.MoveSpeed, boostStats.MoveSpeed);
        stats.AttackPower = By(stats.AttackPower, boostStats.AttackPower);
        stats.AttackRadius = By(stats.AttackRadius, boostStats.AttackRadius);
        stats.AttackDistance = By(stats.AttackDistance, boostStats.AttackDistance);
        stats.ProjectileSpeed = By(stats.ProjectileSpeed, boostStats.ProjectileSpeed);

        // Skipping factors of zero or less also keeps RemoveBoost from dividing by zero.
        float By(float value, float factor) => factor > 0 ? scale(value, factor) : value;
    }
}
