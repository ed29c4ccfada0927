namespace Vellmar.Platform;

/// <summary>Keeps the player's public profile, on the device and in the cloud, and fetches those of others.</summary>
public interface IPlayerProfileManager
{
    /// <summary>The profile last published or fetched, in this run or an earlier one.</summary>
    IPlayerProfile? PlayerProfile { get; }

    void FetchPlayerProfile(Action<IPlayerProfile>? success, Action<IPlatformError>? error);

    /// <summary>Answers the profiles by account id; accounts without one are left out.</summary>
    void FetchPublicPlayerProfiles(
        IEnumerable<string> accountIds,
        Action<IReadOnlyDictionary<string, IPlayerProfile>>? success,
        Action<IPlatformError>? error
    );

    /// <summary>Stamps the profile with the player's account id and keeps it, whatever becomes of the request.</summary>
    void PublishPlayerProfile(IPlayerProfile profile, Action<IPlayerProfile>? success, Action<IPlatformError>? error);
}
