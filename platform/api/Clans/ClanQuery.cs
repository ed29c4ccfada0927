namespace Vellmar.Platform.Clans;

/// <summary>The orders a search can ask for.</summary>
public enum OrderSettings
{
    SlotsAvailable,
}

/// <summary>A clan search. The service is sent the name alone.</summary>
public record struct ClanQuery
{
    public string? Name { get; set; }
    public int Limit { get; set; }
    public OrderSettings OrderBy { get; set; }
}
