namespace Vellmar.Platform;

/// <summary>What other players may know of a player.</summary>
public interface IPlayerProfile
{
    string? Name { get; set; }
    string? AccountID { get; set; }
    string? Region { get; set; }
    string? PictureURL { get; set; }
    Dictionary<string, string>? Metadata { get; set; }
}

/// <inheritdoc cref="IPlayerProfile"/>
public sealed class PlayerProfile : IPlayerProfile
{
    public string? Name { get; set; }
    public string? AccountID { get; set; }
    public string? Region { get; set; }
    public string? PictureURL { get; set; }
    public Dictionary<string, string>? Metadata { get; set; }
}
