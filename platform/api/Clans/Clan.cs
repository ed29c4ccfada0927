namespace Vellmar.Platform.Clans;

/// <summary>How players join a clan.</summary>
public enum PrivacySettings
{
    /// <summary>An application is accepted at once.</summary>
    Public,

    /// <summary>An application waits for the clan's approval.</summary>
    Private,
}

/// <summary>A clan as a game creates, updates and reads it.</summary>
public record struct Clan
{
    /// <summary>A clan with a random id.</summary>
    public Clan(
        string? name,
        PrivacySettings privacySettings,
        IDictionary<string, string>? metadata,
        string? region,
        string? description
    )
        : this(Guid.NewGuid().ToString(), name, privacySettings, metadata, region, description) { }

    public Clan(
        string? identifier,
        string? name,
        PrivacySettings privacySettings,
        IDictionary<string, string>? metadata,
        string? region,
        string? description,
        int maxMembers = 0
    )
    {
        Id = identifier;
        Name = name;
        PrivacySettings = privacySettings;
        Metadata = metadata;
        Region = region;
        Description = description;
        MaxMembers = maxMembers;
    }

    public string? Id { get; internal set; }
    public string? Name { get; set; }
    public PrivacySettings PrivacySettings { get; set; }
    public int MembershipCount { get; internal set; }
    public string? OwnerID { get; internal set; } = "";
    public string? OwnerName { get; internal set; } = "";

    /// <summary>The owner first, then the other members.</summary>
    public ClanMember[] Roster { get; internal set; } = [];

    public IDictionary<string, string>? Metadata { get; set; }
    public string? Region { get; set; }
    public string? Description { get; set; }

    /// <summary>0 until the game's clan rules have arrived.</summary>
    public int MaxMembers { get; internal set; }
}

/// <summary>One entry of a clan's roster.</summary>
public record struct ClanMember
{
    /// <summary>The title's number in the game's level table; 0 when the table lacks it.</summary>
    public int MembershipLevel { get; set; }

    [Obsolete("MembershipLevelString is deprecated, please use MembershipLevelTitle instead.")]
    public string? MembershipLevelString { get; set; }

    public string? MembershipLevelTitle { get; set; }
    public string? MemberID { get; set; }
    public string? MemberName { get; set; }
    public string? ApproverID { get; set; }
    public string? ApproverName { get; set; }
}
