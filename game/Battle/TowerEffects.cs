using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Game.Scripts.Audio;

namespace Game.Scripts.Gameplay;

/// <summary>What a base's troubles look and sound like: it flinches and sheds chips, and in the end it caves in.</summary>
/// <param name="building">Holds the base's pictures, with its origin at their foot.</param>
/// <param name="ruin">What is left, behind the building.</param>
internal sealed class TowerEffects(TowerUnit tower, Node building, Node ruin, ParticlePool chips, ParticlePool rubble)
    : Component
{
    private const float FlinchSeconds = 0.22f;
    private const float FallSeconds = 0.55f;

    private static readonly Vector3 Flinched = new(1.05f, 0.93f, 1);

    private float _flinch;

    /// <summary>Raises a fallen base again.</summary>
    public void Rebuild()
    {
        if (building.LocalScale.Y >= Flinched.Y)
            return;

        building.KillTweens();
        (building.Active, ruin.Active) = (true, false);
        building.ScaleTo(1, 0.45f).Eased(Ease.OutBack);
    }

    protected override void OnCreate() => tower.OnHit += Suffer;

    protected override void OnFrame()
    {
        if (_flinch <= 0)
            return;

        _flinch = Math.Max(0, _flinch - Time.Delta / FlinchSeconds);
        building.LocalScale = Vector3.Lerp(Vector3.One, Flinched, float.SinPi(_flinch));
    }

    private void Suffer()
    {
        if (!tower.IsAlive)
        {
            Fall();
        }
        // A besieging crowd hits many times a second; one flinch at a time is all the eye can follow.
        else if (_flinch <= 0)
        {
            _flinch = 1;
            chips.Play(building.Position);
            AudioPlayerController.Instance.PlaySfxOnce(Sounds.BaseHit);
        }
    }

    private void Fall()
    {
        _flinch = 0;
        ruin.Active = true;
        rubble.Play(building.Position);
        AudioPlayerController.Instance.PlaySfxOnce(Sounds.BaseFall);
        building
            .ScaleTo(new Vector3(1.2f, 0.05f, 1), FallSeconds)
            .Eased(Ease.InBack)
            .OnComplete(() => building.Active = false);
    }
}
