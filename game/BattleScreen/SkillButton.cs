/*
 * Counts a skill's cooldown down each frame and shows the remaining share on the progress image.
 * Setup must come first, since the kind it stores selects the picture, the configured cooldown and
 * the effect. ActivateSkill then acts on one side's GameplayState and starts the cooldown again.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;

namespace Game.Scripts.BattleScreen;

/// <summary>A battle skill with a cooldown, on which it also starts.</summary>
/// <param name="skillSprites">One picture for each kind after <see cref="SkillKind.None"/>.</param>
internal sealed class SkillButton(Image skillImage, Graphic progressImage, IReadOnlyList<Sprite> skillSprites)
    : Component
{
    private SkillKind _kind;
    /// <summary>
    /// Seconds left. The last step may take it below zero, which counts as ready.
    /// </summary>
    private float _cooldown;

    public enum SkillKind
    {
        None,
        Freeze,
        Shockwave,
        Decoy,
        Morale,
        Buff,
        Meteors,
        Push,
        Recover,
    }

    public void Setup(SkillKind kind)
    {
        // Stored first because GetCooldownTime reads it.
        _kind = kind;
        _cooldown = GetCooldownTime();
        // None has no picture, hence the shift by one: Freeze (1) takes picture 0 and Recover (8)
        // picture 7. A kind inserted in the enum needs its picture at the same place.
        skillImage.Sprite = skillSprites[(int)kind - 1];
    }

    public float GetCooldownTime()
    {
        var skills = ConfigService.MetagameConfigData.SkillsConfig;
        SkillConfig? skill = _kind switch
        {
            SkillKind.Freeze => skills.Freeze,
            SkillKind.Shockwave => skills.Shockwave,
            SkillKind.Decoy => skills.Decoy,
            SkillKind.Morale => skills.Morale,
            SkillKind.Buff => skills.Buff,
            SkillKind.Meteors => skills.Meteors,
            SkillKind.Push => skills.Push,
            SkillKind.Recover => skills.Recover,
            _ => throw new ArgumentOutOfRangeException(null, _kind, "Unknown skill."),
        };
        // A skill absent from the config fails here by name.
        return skill?.Cooldown ?? throw new InvalidOperationException($"The document has no {_kind} skill.");
    }

    public void ActivateSkill()
    {
        if (_cooldown > 0)
            return;

        _cooldown = GetCooldownTime();
        var player = GameplayState.Instance.GetPlayerState(PlayerSide.Left);
        var enemy = GameplayState.Instance.GetPlayerState(PlayerSide.Right);
        Action effect = _kind switch
        {
            SkillKind.Freeze => enemy.ApplyFreeze,
            SkillKind.Morale => player.ApplyMoraleBoost,
            SkillKind.Push => enemy.ApplyPushBack,
            SkillKind.Recover => player.ApplyRecoverUnits,
            _ => throw new NotImplementedException($"The {_kind} skill has no effect."),
        };
        effect();
    }

    protected override void OnFrame()
    {
        if (_cooldown > 0)
            _cooldown -= Time.Delta;
        // With 2.5 of 10 seconds left the fill is 0.25. At zero or below, the config is not
        // consulted and the fill is 0.
        progressImage.FillAmount = _cooldown > 0 ? _cooldown / GetCooldownTime() : 0;
    }
}
