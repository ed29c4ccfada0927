using System.Collections.Specialized;
using System.Globalization;
using Kesh.Modules;

namespace Vellmar.Platform.RemoteConfig;

/// <param name="callback">Told whether the call succeeded, and the answer's text.</param>
internal delegate void HTTPClientGet(
    string url,
    string path,
    string login,
    string? password,
    Action<bool, string> callback,
    NameValueCollection queryParameters
);

internal sealed partial class RemoteConfig
{
    private const int NotModified = 304;

    /// <summary>A return from the background fetches again once the last fetch began longer ago than this.</summary>
    private static readonly TimeSpan ExpireTime = TimeSpan.FromSeconds(660);

    private readonly List<NameValueCollection> _customParametersList = [];
    private readonly RemoteConfigApiCredentials _credentials;
    private readonly HTTPClientGet _httpClientGet;
    private bool _isDownloading;
    private bool _shouldDownloadAgain;
    private long _downloadTime;

    public event Action? DownloadStarted;
    public event Action? DownloadFinished;
    public event Action<string>? DownloadFailed;

    public void OnStart()
    {
        Download();
        if (Data is not "")
            _nativeBinding.UpdateData(Data);
    }

    public void OnPause(bool paused)
    {
        if (!paused && _host.Clock.GetElapsedTime(_downloadTime) > ExpireTime)
            Download();
    }

    public void ForceUpdate()
    {
        _shouldDownloadAgain |= _isDownloading;
        Data = "";
        Download();
    }

    public void AddCustomParameters(NameValueCollection? parameters)
    {
        if (parameters?.HasKeys() == true && !_customParametersList.Contains(parameters))
            _customParametersList.Add(parameters);
    }

    public NameValueCollection GetQueryParameters()
    {
        var install = _identification.CurrentInstall;
        var query = new NameValueCollection
        {
            ["region"] = _deviceInfo.Region.CountryCode,
            ["language"] = _deviceInfo.Region.LanguageCode,
            ["os_v"] = _deviceInfo.System.Version,
            ["device_type"] = _deviceInfo.Model,
            ["adid"] = _identification.AdId,
            ["activation_date"] = _identification.FirstInstall.GameInstallDate.ToString(
                "yyyy-MM-dd",
                CultureInfo.InvariantCulture
            ),
            ["fiu"] = _identification.DeviceId,
            ["fresh_install"] = _identification.IsFirstSession.ToString(),
            ["platform"] = _nativeBinding.PlatformIdentifier,
            ["lib_v"] = install.PlatformVersion,
            ["game_v"] = install.GameVersion,
            ["bundle_id"] = _identification.BundleId,
            ["build_n"] = install.GameBuildNumber is "0" ? "1" : install.GameBuildNumber,
            ["player_id"] = _identification.Player.AccountId,
            ["project_id"] = _identification.GameTokenId,
            ["project_environment"] = _environment.ToLowercaseString(),
        };
        _customParametersList.ForEach(query.Add);
        return query;
    }

    private void Download()
    {
        if (_isDownloading)
            return;

        (_isDownloading, _downloadTime) = (true, _host.Clock.GetTimestamp());
        var query = GetQueryParameters();
        DownloadStarted?.Invoke();
        _httpClientGet(_credentials.Endpoint, "/config", _credentials.User, _credentials.Password, OnReply, query);
    }

    private void OnReply(bool success, string text)
    {
        _isDownloading = false;
        if (_shouldDownloadAgain)
        {
            // This answers parameters that have changed since.
            _shouldDownloadAgain = false;
            Download();
        }
        else if (success)
        {
            UpdateLocalConfig(text);
            DownloadFinished?.Invoke();
        }
        else
        {
            DownloadFailed?.Invoke(text);
        }
    }

    private void DefaultGet(
        string url,
        string path,
        string login,
        string? password,
        Action<bool, string> callback,
        NameValueCollection query
    ) =>
        SecureNetworking.Get(
            url,
            path,
            login,
            password,
            reply =>
                callback(reply?.IsSuccess == true, reply?.StatusCode == NotModified ? Data : reply?.DataAsText ?? ""),
            query
        );
}
