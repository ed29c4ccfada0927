using Corvane.Engine;

namespace Kesh;

/// <summary>The player id that this library keeps in the preferences.</summary>
public static class PlayerProfile
{
    private static readonly HostLocal<PlayerInfo> Id = new(() => new PlayerInfo("Kesh.Core.PlayerProfile.PlayerId"));

    public static event Action? PlayerIdChanged
    {
        add => Id.Value.Changed += value;
        remove => Id.Value.Changed -= value;
    }

    /// <inheritdoc cref="PlayerInfo.Info"/>
    public static string PlayerId
    {
        get => Id.Value.Info;
        set => Id.Value.Info = value;
    }

    /// <summary>One stored text about the player.</summary>
    public sealed class PlayerInfo(string key)
    {
        public event Action? Changed;

        public string Key { get; } = key;

        /// <summary>Empty until it is set. Setting it to nothing is ignored.</summary>
        public string Info
        {
            get => string.IsNullOrEmpty(field) ? field = Host.Current.Preferences.GetString(Key) : field;
            set
            {
                if (string.IsNullOrEmpty(value) || value == field)
                    return;
                field = value;
                Host.Current.Preferences.SetString(Key, value);
                Changed?.Invoke();
            }
        }

        public bool InfoAsBool
        {
            get => Info == bool.TrueString;
            set => Info = value.ToString();
        }
    }
}
