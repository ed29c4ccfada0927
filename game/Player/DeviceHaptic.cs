/*
 * Plays vibration patterns through the host's IHaptics, but only while the player's switch is on.
 * The switch is read from the preferences for each pattern, so a change counts from the next one.
 */
using Corvane.Engine;

namespace Game.Scripts.Metagame;

internal enum HapticPattern
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>The device's vibration motor.</summary>
internal interface IHaptics
{
    void Play(HapticPattern pattern);
}

internal static class DeviceHaptic
{
    private const string VibrationKey = "player_local_config_haptic_feedback";

    public static bool Vibration
    {
        // Vibration is on until the player turns it off.
        get => Host.Current.Preferences.GetFlag(VibrationKey, fallback: true);
        set => Host.Current.Preferences.SetFlag(VibrationKey, value);
    }

    public static void PlayHaptic(HapticPattern pattern)
    {
        if (Vibration)
            Host.Current.Seams.Get<IHaptics>().Play(pattern);
    }
}
