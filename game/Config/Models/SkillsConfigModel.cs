/*
 * Holds the settings of the skills, one optional record for each. The texts and the cooldown they
 * share come from an abstract base record, and each concrete record adds its own numbers as
 * constructor parameters. A skill that is null is left out when this is written, so it is still
 * absent when read back.
 */
using Newtonsoft.Json;

namespace Game.Scripts.Config;

/// <summary>The skills' settings. They are absent after a start from the cached copy.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
internal sealed record SkillsConfigModel : ISaveModel
{
    public FreezeConfig? Freeze { get; init; }
    public ShockwaveConfig? Shockwave { get; init; }
    public DecoyConfig? Decoy { get; init; }
    public MoraleConfig? Morale { get; init; }
    public BuffConfig? Buff { get; init; }
    public MeteorConfig? Meteors { get; init; }
    public PushConfig? Push { get; init; }
    public RecoverConfig? Recover { get; init; }
}

/// <summary>The keys that every skill's record begins with.</summary>
internal abstract record SkillConfig : ISaveModel
{
    /// <summary>
    /// Json.NET gives properties without an order the value -1, so -2 writes the shared keys ahead
    /// of those of the derived record.
    /// </summary>
    [JsonProperty(Order = -2)]
    public string DisplayName { get; init; } = "";

    [JsonProperty(Order = -2)]
    public string Description { get; init; } = "";

    [JsonProperty(Order = -2)]
    public float Cooldown { get; init; }
}

/// <summary>
/// Json.NET matches constructor parameters to keys by name, so renaming one changes the key. A
/// number missing from the document becomes 0.
/// </summary>
internal sealed record FreezeConfig(float FreezeSeconds) : SkillConfig;

internal sealed record ShockwaveConfig(float ProportionalDamage, float ShockwaveRange) : SkillConfig;

internal sealed record DecoyConfig(int DecoysAmount, float ProportionalHealth) : SkillConfig;

internal sealed record MoraleConfig(float DurationSeconds, float ProportionalIncrement) : SkillConfig;

internal sealed record BuffConfig(float ProportionalIncrement) : SkillConfig;

internal sealed record MeteorConfig(float ProportionalDamage, float ShowerSeconds, int MeteoritesAmount) : SkillConfig;

internal sealed record PushConfig(float ProportionalDamage, float PushDistance, float DurationSeconds) : SkillConfig;

internal sealed record RecoverConfig(float ProportionalRefund) : SkillConfig;
