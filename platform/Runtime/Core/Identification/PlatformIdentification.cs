using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.Account;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Identification;

/// <summary>Keeps the installations and the sessions. Making one counts a session and saves at once.</summary>
internal sealed class PlatformIdentification : IPlatformIdentificationInternal
{
    public const string PLATFORM_VERSION = "1.27.0";

    private readonly IIdentificationService _service;
    private readonly IIdentificationBinding _binding;
    private readonly IGameData _gameData;
    private readonly IDateGenerator _dateGenerator;
    private readonly IIdGenerator _idGenerator;
    private StoredIdentification _data;

    public PlatformIdentification(
        string gameTokenId,
        PlatformEnvironment environment,
        IPlatformPlayer player,
        PlatformIdentificationOptions? options = null,
        IIdentificationService? service = null,
        IGameData? gameData = null,
        IDateGenerator? dateGenerator = null,
        IIdGenerator? idGenerator = null
    )
    {
        ArgumentNullException.ThrowIfNull(player);
        GameTokenId = gameTokenId;
        Environment = environment;
        Player = player;
        options ??= new PlatformIdentificationOptions();
        _service = service ?? new IdentificationService(options.PlatformIdentificationFileName, options.StoragePath);
        _gameData = gameData ?? new GameData();
        _dateGenerator = dateGenerator ?? new DateGenerator();
        _idGenerator = idGenerator ?? new GuidGenerator();
        _binding = new IdentificationAndroidBinding(Host.Current.Seams.Get<IIdentityLibrary>());

        Log.Info($"[Identification] Platform running for TenantID {TenantId}");
        PlayerUpdated += updated => Log.Info($"[Identification] Player's AccountID is now {updated.AccountId}");
        _data = LoadOrGenerate();
        if (!_service.VerifyIdentificationData(this))
            Log.Error("[Identification] Data verification failed.");
        PlayerUpdated.Invoke(player);
        UpdateIdentificationData();
    }

    public event Action<IPlatformPlayer>? PlayerUpdated;

    public IPlatformPlayer Player { get; }
    public string DeviceId => _data.FirstInstall.GameInstallId;
    public string AdId => _binding.AdId;
    public string BundleId => _gameData.BundleId;
    public string GameTokenId { get; }
    public string TenantId => $"{GameTokenId}:{Environment.ToLowercaseString()}";
    public PlatformEnvironment Environment { get; }
    public IInstallInfo CurrentInstall => _data.CurrentInstall.For(Player);
    public IInstallInfo FirstInstall => _data.FirstInstall.For(Player);
    public bool IsReinstall => _data.CurrentInstall.GameInstallId != _data.FirstInstall.GameInstallId;
    public bool IsFirstSession => SessionCount == 1;
    public long SessionCount => _data.SessionCount;
    public DateTime CurrentSessionStartDate => UnixTime.ToDate(_data.CurrentSessionStartTimestamp);
    public DateTime PreviousSessionStartDate => UnixTime.ToDate(_data.LastSessionStartTimestamp);
    public TimeSpan SessionDuration => _dateGenerator.Now.UtcDateTime - CurrentSessionStartDate;

    public static string GetPlatformVersion() => PLATFORM_VERSION;

    public void UpdatePlayer(IPlayerAccount account)
    {
        ((IPlatformPrivatePlayer)Player).UpdatePlayer(account);
        PlayerUpdated?.Invoke(Player);
        Save();
    }

    public void HookToAccountManager(IPlatformAccountManagerInternal accountManager) =>
        accountManager.OnPlayerAccountDataReceived += UpdatePlayer;

    /// <summary>Starts a new installation when a version has changed, and counts a session.</summary>
    public void UpdateIdentificationData()
    {
        var now = _dateGenerator.NowUnixTimeInSeconds;
        var install = _data.CurrentInstall;
        var isSameVersion = install.GameVersion == _gameData.Version && install.PlatformVersion == PLATFORM_VERSION;
        var lastStart = _data.CurrentSessionStartTimestamp;
        _data = _data with
        {
            CurrentInstall = isSameVersion ? install : NewInstall(now),
            SessionCount = _data.SessionCount + 1,
            LastSessionStartTimestamp = lastStart != 0 ? lastStart : _data.LastSessionStartTimestamp,
            CurrentSessionStartTimestamp = now,
        };
        Save();
    }

    public override string ToString() =>
        $"PlatformIdentification: Player={{ {Player} }}, DeviceId={DeviceId}, AdId={AdId}, BundleId={BundleId}, "
        + $"CurrentInstall={{ {CurrentInstall} }}, FirstInstall={{ {FirstInstall} }}, IsReinstall={IsReinstall}, "
        + $"IsFirstSession={IsFirstSession}, SessionCount={SessionCount}, "
        + $"CurrentSessionStartDate={CurrentSessionStartDate}, PreviousSessionStartDate={PreviousSessionStartDate}";

    private StoredIdentification LoadOrGenerate()
    {
        if (_service.FetchIdentificationData() is { } text && _service.LoadIdentificationData(text) is { } stored)
        {
            Log.Info("[Identification] Loading stored data.");
            return stored;
        }

        Log.Info("[Identification] No data found on storage. Generating new identification data.");
        var now = _dateGenerator.NowUnixTimeInSeconds;
        var current = NewInstall(now);
        var first = current;
        if ((_binding.DeviceId ?? _binding.LegacyDeviceId) is { } knownId)
        {
            var installed = _binding.FirstInstallDate ?? _binding.LegacyFirstInstallDate;
            first = current with
            {
                GameInstallId = knownId,
                GameInstallTimestamp = installed?.ToUnixTimeSeconds() ?? now,
            };
        }
        return new StoredIdentification
        {
            CurrentInstall = current,
            FirstInstall = first,
            LastSessionStartTimestamp = now,
            CurrentSessionStartTimestamp = now,
        };
    }

    private StoredInstall NewInstall(long now) =>
        new()
        {
            PlatformVersion = PLATFORM_VERSION,
            GameVersion = _gameData.Version,
            GameBuildNumber = _binding.BuildNumber,
            GameInstallId = _idGenerator.GenerateId(),
            GameInstallTimestamp = now,
        };

    private void Save()
    {
        if (!_service.StoreIdentificationData(_data))
            Log.Warning("[Identification] Identification will run in memory-only mode. No data will be stored.");
        var installed = FirstInstall.GameInstallDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        _binding.StoreIdentificationData(DeviceId, installed);
    }
}
