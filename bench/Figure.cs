using System.Diagnostics;

namespace Corvane.Bench;

/// <summary>One measurement and the most it may be.</summary>
/// <param name="Detail">What it was worked out from.</param>
internal sealed record Figure(string Name, double Value, double Budget, string Unit, string Detail)
{
    public bool IsWithinBudget => Value <= Budget;

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Unlike a mean, it shrugs off the samples during which the machine was busy with something else.</summary>
    public static double Median(IReadOnlyCollection<double> samples) => samples.Order().ElementAt(samples.Count / 2);

    public override string ToString() =>
        $"{(IsWithinBudget ? "ok  " : "OVER")}  {Name}: {Value:0.##}{Unit} (budget {Budget}{Unit})\n      {Detail}";
}
