using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vellmar.Platform.Account;

/// <summary>The account on the wire and in its file. The ban and the dates are written but never read back.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
internal sealed class PlayerAccount : IPlayerAccount
{
    public string? TenantId { get; set; }
    public string? Id { get; set; }
    public string? SecurityToken { get; set; }
    public DateTime BannedUntil { get; }
    public string? BanReason { get; }
    public DateTime LastLogin { get; }
    public DateTime CreatedAt { get; }
    public DateTime UpdatedAt { get; }

    [JsonConverter(typeof(ConcreteConverter<PlayerAccountData>))]
    public IPlayerAccountData? AccountData { get; set; } = new PlayerAccountData();

    /// <summary>Id and token go into the headers of every request; stored with a line break, they would stop them all for good.</summary>
    public static bool IsUsable(IPlayerAccount account) =>
        account.Id is [_, ..] && !(account.Id + account.SecurityToken).Any(char.IsControl);
}

[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
internal sealed class PlayerAccountData : IPlayerAccountData
{
    public string? Fiu { get; set; }
    public string? BundleId { get; set; }
    public string? Platform { get; set; }
    public string? BuildNumber { get; set; }
    public string? DeviceType { get; set; }
    public string? ClientVersion { get; set; }
    public string? Language { get; set; }
    public string? OsVersion { get; set; }
    public string? Region { get; set; }
}
