/*
 * Runs the groups of benchmarks named in the arguments, or all in the order listed, and exits with
 * 0 if every figure is within budget, 1 if any is over and 2 for an unknown name.
 */
using System.Globalization;
using Corvane.Bench;
using Corvane.Bench.Battle;
using Corvane.Bench.Launch;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var groups = new OrderedDictionary<string, Func<IEnumerable<Figure>>>
{
    ["frames"] = FrameBenchmarks.Run,
    ["battle"] = BattleBenchmarks.Run,
    ["launch"] = LaunchBenchmarks.Run,
};
if (!args.All(groups.ContainsKey))
{
    Console.Error.WriteLine($"The groups are: {string.Join(", ", groups.Keys)}.");
    return 2;
}

var isAnyOver = false;
// The groups are lazy, so each figure is printed as soon as it is measured.
foreach (var figure in (args.Length > 0 ? args : [.. groups.Keys]).SelectMany(name => groups[name]()))
{
    Console.WriteLine(figure);
    isAnyOver |= !figure.IsWithinBudget;
}
return isAnyOver ? 1 : 0;
