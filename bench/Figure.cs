using System.Diagnostics;

namespace Corvane.Bench;

/// <summary>One measurement and the most it may be.</summary>
/// <param name="Detail">What it was worked out from.</param>
internal sealed record Figure(string Name, double Value, double Budget, string Unit, string Detail)
{
    /// <summary>What is aimed for, where that is less than the budget.</summary>
    public double? Goal { get; init; }

    public bool IsWithinBudget => Value <= Budget;

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Unlike a mean, it shrugs off the samples during which the machine was busy with something else.</summary>
    public static double Median(IReadOnlyCollection<double> samples) => Percentile(samples, 50);

    public static double Percentile(IReadOnlyCollection<double> samples, int rank) =>
        samples.Order().ElementAt(samples.Count * rank / 100);

    public static double Megabytes(double bytes) => bytes / (1024 * 1024);

    public override string ToString()
    {
        var limits = $"budget {Budget}{Unit}" + (Goal is { } goal ? $", goal {goal}{Unit}" : "");
        return $"{(IsWithinBudget ? "ok  " : "OVER")}  {Name}: {Value:0.##}{Unit} ({limits})\n      {Detail}";
    }
}
