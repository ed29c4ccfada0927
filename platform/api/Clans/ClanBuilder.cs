namespace Vellmar.Platform.Clans;

/// <summary>Describes a clan to create or update. The service validates it; the builder does not.</summary>
public sealed class ClanBuilder(string? name)
{
    private string? _region;
    private string? _description;
    private IDictionary<string, string>? _metadata;
    private PrivacySettings _privacySettings = PrivacySettings.Public;

    public ClanBuilder WithRegion(string? region) => Set(out _region, region);

    public ClanBuilder WithDescription(string? description) => Set(out _description, description);

    public ClanBuilder WithMetadata(IDictionary<string, string>? metadata) => Set(out _metadata, metadata);

    public ClanBuilder WithPrivacySettings(PrivacySettings privacySettings) =>
        Set(out _privacySettings, privacySettings);

    /// <summary>A clan with a new random id each time.</summary>
    public Clan Build() => Build(Guid.NewGuid().ToString());

    public Clan Build(string? identifier) => new(identifier, name, _privacySettings, _metadata, _region, _description);

    private ClanBuilder Set<T>(out T part, T value)
    {
        part = value;
        return this;
    }
}
