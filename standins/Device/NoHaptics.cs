using Game.Scripts.Metagame;

namespace Corvane.StandIns.Device;

/// <summary>A desktop has no motor.</summary>
internal sealed class NoHaptics : IHaptics
{
    public void Play(HapticPattern pattern) { }
}
