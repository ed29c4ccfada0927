using System.Text.RegularExpressions;

namespace Vellmar.Platform.Telemetry;

/// <summary>The collector's rules for names and tags.</summary>
internal static partial class Helpers
{
    [GeneratedRegex("[^a-zA-Z0-9_.]")]
    private static partial Regex NotInName { get; }

    [GeneratedRegex("[^a-zA-Z0-9_./-]")]
    private static partial Regex NotInTag { get; }

    public static string GetMetricFullName(string? name, string? unit) =>
        string.Join('_', new[] { name, unit }.Where(part => !string.IsNullOrWhiteSpace(part)));

    /// <summary>The game is told by a tag, and is no part of the name.</summary>
    public static string GetMetricFullyQualifiedName(string? name, string? unit) =>
        SanitizeMetricName(GetMetricFullName(name, unit));

    public static string SanitizeMetricName(string text) => NotInName.Replace(text.ToLowerInvariant(), "_");

    public static string SanitizeTag(string? text) => NotInTag.Replace(text?.ToLowerInvariant() ?? "", "_");

    /// <exception cref="ArgumentException">A key is in both.</exception>
    public static OrderedDictionary<string, string> MergeTags(
        IReadOnlyDictionary<string, string> tags,
        IReadOnlyDictionary<string, string>? more
    ) => new(more is null ? tags : tags.Concat(more));
}
