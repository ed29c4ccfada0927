using Corvane.Headless;
using Corvane.Tools.Document;
using Game.Scripts.Art;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Tools.Pace;

/// <summary>A wave of one kind of unit, and how the same food fares against it when spent on each of the three.</summary>
/// <param name="Margins">By slot: the share of its health that the winning army kept, negative when that was the wave.</param>
internal sealed record Duel(int WaveSlot, int WaveCount, IReadOnlyList<double> Margins)
{
    public int BestBuy => Margins.Index().MaxBy(margin => margin.Item).Index;
}

/// <summary>Sets armies of equal worth against each other on the real field.</summary>
internal static class Duels
{
    /// <summary>The food on each side: from a skirmish to a crowd. Every unit's worth divides each.</summary>
    private static readonly int[] Stakes = [30, 60, 90];

    private const double SecondsBetweenUnits = 0.2;

    public static List<Duel> Of(AgeEntry age, MetagameConfigData document)
    {
        using var game = HeadlessGame.Start(
            options: new()
            {
                Document = document.WithScript(""),
                Save = player => (player.Timeline, player.OwnedAge, player.BattleAgeWon) = (age.Set, age.Age, age.Age),
            }
        );
        game.Tap("battle");
        // The armies are to be measured, so no base may end the battle.
        game.View.LeftSpawnPoint.CurrentHealth = game.View.RightSpawnPoint.CurrentHealth = float.MaxValue;
        var slots = Enumerable.Range(0, SummonSlots);
        return
        [
            .. from food in Stakes
            from wave in slots
            select new Duel(wave, food / Curves.Worth[wave], [.. slots.Select(slot => Margin(game, food, slot, wave))]),
        ];
    }

    private static double Margin(HeadlessGame game, int food, int slot, int waveSlot)
    {
        var own = game.Battle.GetPlayerState(PlayerSide.Left).PlayerUnits;
        var wave = game.Battle.GetPlayerState(PlayerSide.Right).PlayerUnits;
        var (ownCount, waveCount) = (food / Curves.Worth[slot], food / Curves.Worth[waveSlot]);
        for (var sent = 0; sent < Math.Max(ownCount, waveCount); sent++)
        {
            if (sent < ownCount)
                game.View.SpawnLeftUnit(slot, foodCost: 0);
            if (sent < waveCount)
                game.View.SpawnRightUnit(waveSlot);
            game.Advance(SecondsBetweenUnits);
        }

        game.RunUntil(
            () => own.Count == 0 || wave.Count == 0,
            withinSeconds: 120,
            what: $"slot {slot} to decide its duel with {waveCount} of slot {waveSlot}"
        );

        var margin = Left(own) / ownCount - Left(wave) / waveCount;
        foreach (var unit in own.Concat(wave).ToList())
            unit.Kill();
        // Lets the last shots land.
        game.Advance(1);
        return margin;

        static double Left(List<BaseUnit> army) => army.Sum(unit => unit.CurrentHealth / unit.Stats.Health);
    }
}
