/*
 * Keeps the player id and the two sound switches in the preferences, without a copy in memory.
 * Reading PlayerId has a side effect: the first time it creates the id, after which IsNewUser is
 * false.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Game.Scripts.Metagame;

/// <summary>The local player id and the sound settings.</summary>
internal static class PlayerSettingsStorage
{
    private const string PlayerIdKey = "player_local_uuid";
    private const string SfxKey = "player_local_config_sfx";
    private const string MusicKey = "player_local_config_music";

    /// <summary>
    /// Ask before anything reads PlayerId, or a new player is taken for a known one.
    /// </summary>
    public static bool IsNewUser => Preferences.GetString(PlayerIdKey).Length == 0;

    /// <summary>Made and stored on first reading, which ends <see cref="IsNewUser"/>.</summary>
    public static Guid PlayerId
    {
        get
        {
            if (IsNewUser)
                Preferences.SetString(PlayerIdKey, Guid.NewGuid().ToString());
            return Guid.Parse(Preferences.GetString(PlayerIdKey));
        }
    }

    public static bool Sfx
    {
        // Effects play until they are switched off.
        get => Preferences.GetFlag(SfxKey, fallback: true);
        set => Preferences.SetFlag(SfxKey, value);
    }

    public static bool Music
    {
        // Music, unlike effects, stays off until it is switched on.
        get => Preferences.GetFlag(MusicKey);
        set => Preferences.SetFlag(MusicKey, value);
    }

    private static Preferences Preferences => Host.Current.Preferences;
}
