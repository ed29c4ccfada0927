using Corvane.Engine;

namespace Vellmar.Platform.Identification;

internal interface IPlayerNativeBinding
{
    string PlayerName { get; }
}

internal sealed class PlayerAndroidBinding(IIdentityLibrary library) : IPlayerNativeBinding
{
    public string PlayerName => library.GetDeviceName();
}

/// <summary>For running without a device.</summary>
internal sealed class PlayerEditorBinding : IPlayerNativeBinding
{
    public string PlayerName => "player-editor";
}

internal interface IPlayerPrefsProvider
{
    bool HasKey(string key);
    string GetString(string key);
}

internal sealed class PlayerPrefsProvider : IPlayerPrefsProvider
{
    public bool HasKey(string key) => Host.Current.Preferences.Has(key);

    public string GetString(string key) => Host.Current.Preferences.GetString(key);
}
