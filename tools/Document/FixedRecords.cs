/*
 * Keeps the settings that follow no table or curve and so are typed in by hand. DocumentGenerator
 * places both objects in the document as they are, without scaling or tidying, so a number changed
 * here reaches the configuration as written. Each is built once and shared by its readers.
 */
using Game.Scripts.Config;

namespace Corvane.Tools.Document;

/// <summary>The document's two records. The outside links are left empty.</summary>
internal static class FixedRecords
{
    /// <summary>
    /// A member that is not set here keeps its model's default and may still be written out, so
    /// leaving one out is not the same as removing it from the document.
    /// </summary>
    public static GlobalConfigModel Global { get; } =
        new()
        {
            RvFoodMultiplier = 30,
            BaseHealthValueIncrementRate = 0.15f,
            BaseHealthPriceIncrementRate = 0.4f,
            InitialHC = 300,
            InitialSC = 0,
            SpeedUpConfig = new() { AvailableSeconds = 600, AvailableBattles = 5 },
            EnemyBaseMultiplier = 5,
            PityReward = 30,
            MinimumVersion = "1.0.0",
            DailyFoodRewards = 5,
        };

    /// <summary>
    /// Some descriptions restate the numbers beside them and must change with them: Champion's
    /// "twice the crow" is the increment of 2, and Home to Roost's "most of its food" is the refund
    /// of 0.75. Durations and cooldowns are both in seconds here, so Battle Caw lasts 8 of its 40.
    /// </summary>
    public static SkillsConfigModel Skills { get; } =
        new()
        {
            Freeze = new(FreezeSeconds: 4)
            {
                DisplayName = "Cold Snap",
                Description = "Freezes every enemy in its tracks.",
                Cooldown = 30,
            },
            Shockwave = new(ProportionalDamage: 2, ShockwaveRange: 40)
            {
                DisplayName = "Wingbeat",
                Description = "Strikes the enemies nearest your base.",
                Cooldown = 25,
            },
            Decoy = new(DecoysAmount: 3, ProportionalHealth: 1.5f)
            {
                DisplayName = "Straw Crows",
                Description = "Sets up decoys that draw the blows.",
                Cooldown = 35,
            },
            Morale = new(DurationSeconds: 8, ProportionalIncrement: 1.5f)
            {
                DisplayName = "Battle Caw",
                Description = "Your flock is stronger for a while.",
                Cooldown = 40,
            },
            Buff = new(ProportionalIncrement: 2)
            {
                DisplayName = "Champion",
                Description = "Your next unit is twice the crow.",
                Cooldown = 30,
            },
            Meteors = new(ProportionalDamage: 1.5f, ShowerSeconds: 3, MeteoritesAmount: 12)
            {
                DisplayName = "Falling Stars",
                Description = "Rains rocks on the road.",
                Cooldown = 45,
            },
            Push = new(ProportionalDamage: 0.5f, PushDistance: 1500, DurationSeconds: 1)
            {
                DisplayName = "Gale",
                Description = "Blows the enemy back.",
                Cooldown = 30,
            },
            Recover = new(ProportionalRefund: 0.75f)
            {
                DisplayName = "Home to Roost",
                Description = "Calls your flock back for most of its food.",
                Cooldown = 60,
            },
        };
}
