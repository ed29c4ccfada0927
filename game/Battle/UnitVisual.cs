using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;
using Game.Scripts.Art.Units;
using Game.Scripts.Audio;

namespace Game.Scripts.Gameplay;

/// <summary>The look of one kind of unit. A template reads and builds nothing until it is copied.</summary>
internal sealed class UnitVisual(string ageName, int index, Lazy<UnitDoll> doll) : Component
{
    /// <summary>Each way: up to white, and back.</summary>
    private const float FlashSeconds = 0.1f;

    private static readonly Color FrozenTint = new(0, 1, 1);

    private float _flashLevel;
    private float _flashRiseLeft;

    // What the animators and the tint were last given. A unit gives them at every step and frame, and visiting an
    // animator costs a miss of the cache in a crowd, so only a change is passed on.
    private (bool Attacking, bool Travelling, float Delay)? _animated;
    private BaseUnit.UnitStatus? _status;

    public string AgeName => ageName;

    /// <summary>The summon slot, 0 to 2.</summary>
    public int Index => index;
    public Sprite? UnitSprite => Rig.UnitImage.Sprite;
    public Sprite? WeaponSprite => Rig.UnitWeapon.Sprite;

    /// <summary>What a ranged kind shoots. Its node is inactive where the shot is not seen before it flies.</summary>
    public SpriteRenderer? UnitWeaponRange => Rig.Missile;
    public UnitRig Rig => field ??= new UnitRig(Node, doll.Value);

    private AudioClip HitSound => field ??= AudioClip.Load(doll.Value.Design.HitSound);

    public Sprite? GetSprite() => UnitSprite;

    /// <summary>A visual of the same kind, facing the camera, on a new child of the given node.</summary>
    public UnitVisual Copy(Node parent)
    {
        var copy = new UnitVisual(ageName, index, doll);
        parent.Add(new Node(Node.Name) { Components = [copy, new Billboard()] });
        copy.Setup(flip: false);
        return copy;
    }

    /// <param name="flip">Faces left and wears the enemy's colours.</param>
    public void Setup(bool flip)
    {
        Node.LocalScale = Node.LocalScale with { X = float.CopySign(Node.LocalScale.X, flip ? -1 : 1) };
        Rig.Dress(asEnemy: flip);

        var (body, flash) = (Rig.UnitImage.Node, Rig.UnitImageFlash.Node);
        Rig.UnitImageFlash.Sprite = UnitSprite;
        flash.LocalPosition = body.LocalPosition;
        flash.LocalScale = body.LocalScale;
        flash.LocalAngles = body.LocalAngles;
        _flashRiseLeft = 0;
        ShowFlash(0);
        SetAttacking(false, 1);

        // A unit from the pool must not finish the swing that it died in.
        Rig.Animators[0].Progress = 1;
    }

    /// <param name="delay">Divides the playback speed. It is below 1 exactly while the unit has a target in reach.</param>
    public void SetAttacking(bool attacking, float delay) => Animate(attacking, travelling: delay >= 1, delay);

    public void UpdateStatus(BaseUnit.UnitStatus status)
    {
        if (status != _status)
            Rig.UnitImage.Color = status == BaseUnit.UnitStatus.Frozen ? FrozenTint : Color.White;
        _status = status;
        if (status != BaseUnit.UnitStatus.Default)
            Animate(attacking: false, travelling: false, delay: 1);
    }

    public void PlayHitSound() => AudioPlayerController.Instance.PlaySfxOnce(HitSound);

    public void ReceiveDamageVfx()
    {
        _flashRiseLeft = FlashSeconds;
        Enabled = true;
    }

    // The flash is counted here rather than tweened: a crowded battle deals hundreds of hits a second. Between
    // flashes the visual is disabled, so that a frame of a crowd does not visit every unit's only to find nothing.
    protected override void OnFrame()
    {
        if (_flashRiseLeft <= 0 && _flashLevel <= 0)
        {
            Enabled = false;
            return;
        }
        var rising = Math.Min(Time.Delta, _flashRiseLeft);
        _flashRiseLeft -= rising;
        var peak = Math.Min(_flashLevel + rising / FlashSeconds, 1);
        ShowFlash(Math.Max(peak - (Time.Delta - rising) / FlashSeconds, 0));
    }

    private void ShowFlash(float level)
    {
        _flashLevel = level;
        Rig.UnitImageFlash.Color = Color.Lerp(Color.Clear, Color.White, level);
        Rig.UnitImageFlash.Node.Active = level > 0;
    }

    private void Animate(bool attacking, bool travelling, float delay)
    {
        if (_animated == (attacking, travelling, delay))
            return;
        _animated = (attacking, travelling, delay);
        foreach (var animator in Rig.Animators)
        {
            animator.SetBool(UnitRig.ParameterAttacking, attacking);
            animator.SetBool(UnitRig.ParameterTravelling, travelling);
            animator.Speed = delay > 0 ? 1 / delay : 1;
        }
    }
}
