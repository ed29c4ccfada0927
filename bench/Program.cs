using System.Globalization;
using Corvane.Bench;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

Func<Figure>[] benchmarks =
[
    BattleBenchmarks.FrameAgainstBareDraw,
    BattleBenchmarks.StepScaling,
    BattleBenchmarks.Allocation,
    BattleBenchmarks.CardBonuses,
];

var missed = 0;
foreach (var benchmark in benchmarks)
{
    var figure = benchmark();
    Console.WriteLine(figure);
    missed += figure.IsWithinBudget ? 0 : 1;
}
return missed;
