/*
 * Gathers the balance tables and two settings blocks in one object, which is set only while it is
 * being built. Properties start as empty lists or default records, so a key left out of the
 * document leaves an empty table and not null.
 */
namespace Game.Scripts.Config;

/// <summary>The configuration document: all of the game's balance data. Property names are its keys.</summary>
internal sealed record MetagameConfigData : ISaveModel
{
    public IReadOnlyList<AgeUnitStatsModel> AgeUnitStats { get; init; } = [];
    public IReadOnlyList<TimelineStatsModel> TimelineStats { get; init; } = [];
    public IReadOnlyList<AgeStatsModel> AgeStats { get; init; } = [];
    public IReadOnlyList<DailyMissionStatsModel> DailyMissionStats { get; init; } = [];
    public IReadOnlyList<FoodProductionStatsModel> FoodProductionStats { get; init; } = [];
    /// <summary>
    /// These rows go through the converter on CardStatsModel, so their keys are flat.
    /// </summary>
    public IReadOnlyList<CardStatsModel> CardStats { get; init; } = [];
    public IReadOnlyList<SpawnStatsModel> SpawnStats { get; init; } = [];
    public IReadOnlyList<CardSummonStatsModel> CardSummonStats { get; init; } = [];
    public IReadOnlyList<CardProgressStatsModel> CardProgressStats { get; init; } = [];
    public GlobalConfigModel GlobalConfig { get; init; } = new();
    public SkillsConfigModel SkillsConfig { get; init; } = new();
}
