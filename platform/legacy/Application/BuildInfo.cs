using System.Runtime.CompilerServices;
using Corvane.Engine;

namespace Kesh.Core;

/// <summary>Which build is running, from the "BuildInfo" resource, and which one ran last.</summary>
public sealed class BuildInfo : AutoCreateManager<BuildInfo>
{
    private const string LastRunKey = "LastRunBuildNumber";

    private static readonly HostLocal<StrongBox<string?>> LastRun = new(() => new StrongBox<string?>());

    private BuildInfoData? _data;

    /// <summary>None when the resource is missing or malformed.</summary>
    public static BuildInfoData? Data => Instance?._data;

    public static string? BuildNumber => Data is { } data ? data.BuildNumber : "";
    public static string? AppVersion => Data is { } data ? data.AppVersion : "";
    public static bool HasBuildNumberChanged => Data is { } data && data.BuildNumber != LastRunBuildNumber;

    /// <summary>Known once the data has been read.</summary>
    public static string? LastRunBuildNumber
    {
        get => LastRun.Value.Value;
        set => LastRun.Value.Value = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Host.Resources.Load<string>("BuildInfo") is not { } text)
            return;

        _data = new BuildInfoData(text);
        Log.Info(_data.ToString());
        LastRunBuildNumber = Host.Preferences.GetString(LastRunKey);
        Log.Info($"Last run build number: {LastRunBuildNumber}");
        Host.Preferences.SetString(LastRunKey, _data.BuildNumber ?? "");
    }
}
