namespace Vellmar.Platform.Account;

/// <summary>An account of the authentication service.</summary>
public interface IPlayerAccount
{
    string? TenantId { get; set; }
    string? Id { get; set; }

    /// <summary>A credential: never log it, and store it only protected.</summary>
    string? SecurityToken { get; set; }
    DateTime BannedUntil { get; }
    string? BanReason { get; }
    DateTime LastLogin { get; }
    DateTime CreatedAt { get; }
    DateTime UpdatedAt { get; }
    IPlayerAccountData? AccountData { get; set; }
}

/// <summary>The device and the application that an account was last used from.</summary>
public interface IPlayerAccountData
{
    /// <summary>The device id.</summary>
    string? Fiu { get; set; }
    string? BundleId { get; set; }
    string? Platform { get; set; }
    string? BuildNumber { get; set; }
    string? DeviceType { get; set; }
    string? ClientVersion { get; set; }
    string? Language { get; set; }
    string? OsVersion { get; set; }
    string? Region { get; set; }
}
