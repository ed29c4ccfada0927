namespace Core.Services.Ads;

/// <summary>The ad mediation SDK. It raises its events on the main thread, once per outcome, each with its ad unit.</summary>
internal interface IAdMediation
{
    event Action? Initialised;
    event Action<string, AdDetails>? Loaded;
    event Action<string, AdFailure>? LoadFailed;
    event Action<string, AdFailure, AdDetails>? DisplayFailed;
    event Action<string, AdDetails>? Hidden;
    event Action<string, AdReward, AdDetails>? RewardReceived;

    string Version { get; }
    string Key { set; }
    string UserId { set; }
    bool UserConsents { set; }

    void Initialise();

    bool IsReady(string adUnit);

    void Load(string adUnit);

    void Show(string adUnit, string placement);
}

/// <summary>The device's identifier for advertisers.</summary>
internal interface IAdvertisingIdentifier
{
    void Request(Action<AdvertisingIdentity> onAnswer);
}

internal sealed record AdvertisingIdentity(string Id, bool IsTrackingEnabled, string Error);

internal sealed record AdDetails(
    string Format,
    string? Network,
    string NetworkPlacement,
    string Placement,
    double Revenue,
    Waterfall? Waterfall = null
);

internal sealed record AdFailure(string Message, Waterfall? Waterfall = null);

internal sealed record AdReward(string Label, int Amount);

/// <summary>The networks that were asked for an ad, in turn, and what each answered.</summary>
internal sealed record Waterfall(
    string? Name,
    string? TestName,
    long LatencyMilliseconds,
    IReadOnlyList<NetworkResponse>? Responses
);

internal sealed record NetworkResponse(
    string? Network,
    AdLoadState LoadState,
    long LatencyMilliseconds,
    IReadOnlyDictionary<string, string>? Credentials = null,
    string? Error = null
);

internal enum AdLoadState
{
    NotAttempted,
    Loaded,
    Failed,
}
