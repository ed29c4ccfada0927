/*
 * Finds an age's stats by its exact name; an unknown name throws.
 */
using Game.Scripts.Config;

namespace Game.Scripts.Service;

internal sealed class AgeStatsService
{
    public AgeStatsModel GetAgeByName(string name) =>
        ConfigService.MetagameConfigData.AgeStats.First(row => row.AgeName == name);
}
