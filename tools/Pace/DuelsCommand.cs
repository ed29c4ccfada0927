/*
 * Prints how each unit of an age fares against each wave when the same food is spent on both
 * sides. Print runs one age's duels and counts the units that are never the best buy, and the sum
 * of those counts decides the exit code.
 */
using System.CommandLine;
using Corvane.Tools.Document;
using Game.Scripts.Art;

namespace Corvane.Tools.Pace;

internal static class DuelsCommand
{
    public static Command Create()
    {
        var command = new Command("duels", "Measures which of an age's units is the best buy against which wave.");
        // Sum goes through all the ages, so a miss in one does not keep the rest from being
        // printed.
        command.SetAction(_ => AgeTable.Ages.Sum(Print) == 0 ? 0 : 1);
        return command;
    }

    /// <returns>How many of the age's units are the best buy against no wave.</returns>
    private static int Print(AgePlan age)
    {
        var duels = Duels.Of(Ages.Named(age.Name), DocumentGenerator.Generate());
        Console.WriteLine($"{age.Name, -22}{string.Concat(age.Units.Select(unit => $"{unit.Name, 14} "))}");
        foreach (var duel in duels)
        {
            // A margin of 0.25 prints as +25% and one of -0.5 as -50%. The space in place of the
            // star keeps the columns in line.
            var margins = duel.Margins.Select(
                (margin, slot) => $"{margin, 14:+0%;-0%;0%}{(slot == duel.BestBuy ? '*' : ' ')}"
            );
            Console.WriteLine($"  vs {duel.WaveCount, 2} {age.Units[duel.WaveSlot].Name, -14}{string.Concat(margins)}");
        }

        var idle = age.Units.Where((_, slot) => duels.All(duel => duel.BestBuy != slot)).ToList();
        foreach (var unit in idle)
            Console.WriteLine($"  MISSED: {unit.Name} is the best buy against no wave");
        return idle.Count;
    }
}
