using Corvane.Engine;

namespace Vellmar.Platform.Identification;

internal sealed class PlatformIdentificationOptions(string? fileName = null, string? storagePath = null)
{
    public const string DefaultIdentificationFileName = "PLATFORM_IDENTIFICATION_STORAGE.json";

    public static string DefaultStoragePath => Host.Current.DataFolder;

    public string PlatformIdentificationFileName { get; } = fileName ?? DefaultIdentificationFileName;
    public string StoragePath { get; } = storagePath ?? DefaultStoragePath;
}

internal interface IGameData
{
    string Version { get; }
    string BundleId { get; }
}

internal sealed class GameData : IGameData
{
    public string Version { get; } = Host.Current.Application.Version;
    public string BundleId { get; } = Host.Current.Application.Identifier;
}
