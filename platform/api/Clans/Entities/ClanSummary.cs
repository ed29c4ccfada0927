namespace Vellmar.Platform.Clans.Entities;

/// <summary>A clan found by a search or recommended.</summary>
public interface IReadOnlyClanSummary
{
    string? ClanID { get; }
    string? ClanName { get; }
    int MembershipCount { get; }
    string? Region { get; }
    string? Description { get; }
    PrivacySettings PrivacySettings { get; }
    IReadOnlyDictionary<string, string>? Metadata { get; }
}

/// <inheritdoc cref="IReadOnlyClanSummary"/>
public record struct ClanSummary(
    string? ClanID,
    string? ClanName,
    int MembershipCount,
    string? Region,
    string? Description,
    PrivacySettings PrivacySettings,
    IReadOnlyDictionary<string, string>? Metadata,
    int MaxMembers
) : IReadOnlyClanSummary;

internal interface IReadOnlyClanRecommendationFilter
{
    string? Region { get; }
    string? Description { get; }
    int MaxResults { get; }
}

/// <summary>What recommended clans should be like. An empty text does not narrow them.</summary>
/// <param name="MaxResults">20 unless positive.</param>
public record struct ClanRecommendationFilter(string? Region, string? Description, int MaxResults)
    : IReadOnlyClanRecommendationFilter;
