using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Identification;

/// <summary>The player's identity on this device: loaded from its file, or generated at the first start.</summary>
internal sealed class PlatformPlayer : IPlatformPlayer, IPlatformPrivatePlayer
{
    public const string PlayerSaveFilename = "player_data.json";
    public const string LegacyCorePlayerIdKey = "Kesh.Core.PlayerProfile.PlayerId";
    public const string LegacyPlayerProfilePlayerIdKey = "Vellmar.PlayerProfile.PlayerId";

    private readonly IFilePersistency? _accountPersistence;
    private readonly IFileSaver _fileSaver;
    private readonly IIdGenerator _idGenerator;
    private readonly IPlayerPrefsProvider _preferences;
    private StoredPlayer _data = new();

    public PlatformPlayer(
        string? accountId,
        string? persistentStoragePath,
        bool shouldCheckForCachedInformation,
        IFilePersistency? accountPersistence,
        IFileSaver? fileSaver = null,
        IIdGenerator? idGenerator = null,
        IPlayerPrefsProvider? playerPrefsProvider = null
    )
    {
        _accountPersistence = accountPersistence;
        _fileSaver = fileSaver ?? new FileSaver(PlayerSaveFilename, persistentStoragePath ?? Host.Current.DataFolder);
        _idGenerator = idGenerator ?? new GuidGenerator();
        _preferences = playerPrefsProvider ?? new PlayerPrefsProvider();

        if (!shouldCheckForCachedInformation)
            GenerateAndSave(accountId);
        else if (_fileSaver.ReadOrSetAside(Json.Read<StoredPlayer>) is { } stored)
            Load(stored, accountId);
        else
            ReplaceMissingRecord(accountId);
    }

    public string Name => _data.Name;
    public string PrivatePlayerId => _data.PrivateId;
    public string PublicPlayerId => _data.AccountId;
    public string AccountId => _data.AccountId;
    public bool IsProvisional { get; private set; }

    public string AuthenticationToken
    {
        get => _data.AuthenticationToken;
        set => _data = _data with { AuthenticationToken = value };
    }

    public DateTime BannedUntil
    {
        get => _data.BannedUntil;
        set => _data = _data with { BannedUntil = value };
    }

    public string BanReason
    {
        get => _data.BanReason;
        set => _data = _data with { BanReason = value };
    }

    public void UpdatePlayer(IPlayerAccount account)
    {
        _data = _data with { AccountId = account.Id ?? "", PublicId = account.Id ?? "" };
        AuthenticationToken = account.SecurityToken ?? "";
        BannedUntil = account.BannedUntil;
        BanReason = account.BanReason ?? "";
        IsProvisional = false;
        Save();
    }

    public override string ToString() =>
        $"PlatformPlayer: AccountId={AccountId}, Name={Name}, BannedUntil={BannedUntil}, BanReason={BanReason}";

    private void Load(StoredPlayer stored, string? accountId)
    {
        _data = stored with { AuthenticationToken = RevealToken(stored.AuthenticationToken) };
        if (AccountId.Length == 0)
        {
            Log.Info("[Player] Error when loading data: Player AccountId is null or empty");
            Log.Error("[Player] Data verification failed.");
            return;
        }

        if (!string.IsNullOrWhiteSpace(_data.PublicId) && _data.PublicId != AccountId)
        {
            _data = _data with { AccountId = _data.PublicId };
            _accountPersistence?.Delete();
            Save();
        }

        if (!UUIDValidator.IsValidUUID(AccountId))
        {
            Log.Info("[Player] Cached AccountID is not UUID-compliant, ignoring cache");
            GenerateAndSave(accountId);
        }
    }

    /// <summary>A stored account is deleted when its id is not the player's, so the new record takes that id.</summary>
    private void ReplaceMissingRecord(string? accountId)
    {
        Log.Info("[Player] No data found on storage. Generating new player data.");
        PlayerAccount? account = null;
        IsProvisional = _accountPersistence?.TryRead(out account) == false;
        Generate(accountId ?? UuidOrNone(account?.Id));
        // The next start may be able to read the account's id.
        if (!IsProvisional)
            Save();
    }

    private void GenerateAndSave(string? accountId)
    {
        Generate(accountId);
        Save();
    }

    private void Generate(string? accountId)
    {
        IPlayerNativeBinding binding = Host.Current.Seams.Find<IIdentityLibrary>() is { } library
            ? new PlayerAndroidBinding(library)
            : new PlayerEditorBinding();
        var privateId = _idGenerator.GenerateId();
        accountId ??= GeneratePublicPlayerId();
        _data = new StoredPlayer
        {
            Name = binding.PlayerName,
            AccountId = accountId,
            PrivateId = privateId,
            PublicId = accountId,
        };
    }

    private string GeneratePublicPlayerId()
    {
        var legacyKey = _preferences.HasKey(LegacyCorePlayerIdKey)
            ? LegacyCorePlayerIdKey
            : LegacyPlayerProfilePlayerIdKey;
        return UuidOrNone(_preferences.GetString(legacyKey)) ?? _idGenerator.GenerateId();
    }

    private void Save()
    {
        try
        {
            var token = AuthenticationToken.Length == 0 ? "" : Secrets.Protect(AuthenticationToken);
            _fileSaver.Write(Json.Write(_data with { AuthenticationToken = token }));
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            Log.Warning($"[Player] Failed to save data due to IO error: {error.Message}");
        }
    }

    private static string RevealToken(string stored)
    {
        try
        {
            return Secrets.Reveal(stored);
        }
        catch (Exception error) when (error is KeyStoreUnavailableException || DamagedData.IsDamage(error))
        {
            Log.Warning("[Player] The stored token could not be decrypted; going on without it.");
            return "";
        }
    }

    private static string? UuidOrNone(string? id) => UUIDValidator.IsValidUUID(id) ? id : null;
}
