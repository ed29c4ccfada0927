/*
 * Links a switch on the screen to one stored setting through a table of readers and writers.
 * Enabling reads the setting into _isToggle and draws it; a completed release flips that copy,
 * redraws the switch and writes the value back. The writers may act at once too: music starts or
 * stops, and vibration gives a sample.
 */
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

internal enum SettingsToggleType
{
    Unknown = 0,
    Vibration = 1,
    Music = 2,
    Sfx = 3,
}

/// <summary>Ties a switch to one of the stored settings.</summary>
internal sealed class SettingsToggleController(Switch view, SettingsToggleType type, AudioClip toggleClip) : Component
{
    /// <summary>
    /// Unknown has no entry, so a controller of that type throws as soon as it is enabled.
    /// </summary>
    private static readonly Dictionary<SettingsToggleType, (Func<bool> Read, Action<bool> Write)> Settings = new()
    {
        [SettingsToggleType.Vibration] = (() => DeviceHaptic.Vibration, SetVibration),
        [SettingsToggleType.Music] = (() => PlayerSettingsStorage.Music, SetMusic),
        [SettingsToggleType.Sfx] = (() => PlayerSettingsStorage.Sfx, SetSfx),
    };

    private bool _isToggle;

    public static void SetVibration(bool isOn)
    {
        DeviceHaptic.Vibration = isOn;
        if (isOn)
            DeviceHaptic.PlayHaptic(HapticPattern.MediumImpact);
    }

    public static void SetMusic(bool isOn)
    {
        PlayerSettingsStorage.Music = isOn;
        if (isOn)
            AudioPlayerController.Instance.StartMusic();
        else
            AudioPlayerController.Instance.StopMusic();
    }

    public static void SetSfx(bool isOn) => PlayerSettingsStorage.Sfx = isOn;

    public void UpdateToggleView() => view.Show(_isToggle);

    protected override void OnCreate() => view.Button.Released += OnReleased;

    protected override void OnEnable()
    {
        // Read again on every enable, so that a change made elsewhere in the meantime is shown.
        _isToggle = Settings[type].Read();
        UpdateToggleView();
    }

    private void OnReleased(PressEnd end)
    {
        // A cancelled press leaves both the switch and the setting as they were.
        if (end == PressEnd.Cancelled)
            return;
        _isToggle = !_isToggle;
        UpdateToggleView();
        Settings[type].Write(_isToggle);
        // Last, so that the sound switch is heard going on and not going off.
        AudioPlayerController.Instance.PlaySfxOnce(toggleClip);
    }
}
