using Vellmar.Platform.CloudSave;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform;

/// <inheritdoc cref="IPlayerProfileManager"/>
internal sealed class PlayerProfileManager : IPlayerProfileManager
{
    public const string DocumentId = "vellmar-platform-player-profile";

    private readonly string _storageKey;
    private readonly IPlatformCloudSaveInternal _cloudSaveClient;
    private readonly IPlatformIdentification _identification;

    public PlayerProfileManager(
        string storagePath,
        IPlatformCloudSaveInternal cloudSaveClient,
        IPlatformIdentification identification
    )
    {
        _storageKey = $"{storagePath}-playerProfile";
        _cloudSaveClient = cloudSaveClient;
        _identification = identification;
        PlayerProfile = StoredProfile.Load(_storageKey);
    }

    public IPlayerProfile? PlayerProfile { get; private set; }

    public void FetchPlayerProfile(Action<IPlayerProfile>? success, Action<IPlatformError>? error) =>
        FetchPublicPlayerProfiles(
            [_identification.Player.AccountId],
            profiles =>
            {
                if (!profiles.TryGetValue(_identification.Player.AccountId, out var own))
                {
                    error?.Invoke(new CloudSaveError(404, "Player Profile not found"));
                    return;
                }
                Keep(own);
                success?.Invoke(own);
            },
            error
        );

    public void FetchPublicPlayerProfiles(
        IEnumerable<string> accountIds,
        Action<IReadOnlyDictionary<string, IPlayerProfile>>? success,
        Action<IPlatformError>? error
    ) =>
        _cloudSaveClient.FetchPublicDocuments<PlayerProfile>(
            DocumentId,
            accountIds,
            documents =>
            {
                var profiles = new Dictionary<string, IPlayerProfile>();
                foreach (var document in documents)
                {
                    if (document is { AccountId: { } accountId, Data: { } profile })
                        profiles[accountId] = profile;
                }
                success?.Invoke(profiles);
            },
            error
        );

    public void PublishPlayerProfile(
        IPlayerProfile profile,
        Action<IPlayerProfile>? success,
        Action<IPlatformError>? error
    )
    {
        profile.AccountID = _identification.Player.AccountId;
        Keep(profile);
        _cloudSaveClient.PublishPublicDocument(DocumentId, profile, _ => success?.Invoke(PlayerProfile!), error);
    }

    private void Keep(IPlayerProfile profile)
    {
        PlayerProfile = profile;
        StoredProfile.Save(_storageKey, profile);
    }
}
