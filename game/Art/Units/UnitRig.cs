/*
 * Builds the node tree that shows one doll. The root scales art units to world units, the stance
 * beneath it stays at ground level, and the torso inside the stance is raised by the doll's lift.
 * The constructor adds body, limbs and missile through AddPicture, which also records both
 * colourings of each, and Dress later switches between them.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;

namespace Game.Scripts.Art.Units;

/// <summary>A doll on the battlefield: its nodes, renderers and animators.</summary>
internal sealed class UnitRig
{
    public const string ParameterAttacking = "attacking";
    public const string ParameterTravelling = "travelling";

    /// <summary>World units per unit of the art: a crow in a hat is drawn 160 high and stands 20.</summary>
    private const float ArtScale = 1f / 8;

    private const int ShadowOrder = -100;
    /// <summary>
    /// A limb's index in the doll's list is added to this or to FrontOrder. A crow on foot with a
    /// weapon other than a gun has legs at -50 and -49, its off hand at 12 and its weapon arm at
    /// -47. A back limb's index must stay under 50 to remain below the body at 0.
    /// </summary>
    private const int BehindOrder = -50;
    private const int FlashOrder = 1;
    private const int FrontOrder = 10;

    private readonly List<(SpriteRenderer Renderer, Sprite Player, Sprite Enemy)> _liveries = [];

    public UnitRig(Node parent, UnitDoll doll)
    {
        var root = new Node("Rig") { LocalScale = new Vector3(ArtScale), Components = [new SortGroup()] };
        var stance = root.Add(new Node(UnitClips.Stance));
        stance.Attach(new SpriteRenderer(doll.Shadow) { Order = ShadowOrder });

        var torso = stance.Add(new Node(UnitClips.Torso) { LocalPosition = new Vector3(0, doll.Lift, 0) });
        UnitImage = AddPicture(torso, "Body", doll.Body, Vector2.Zero, order: 0);
        // Starts without a sprite and is not among the liveries, so Dress leaves it alone.
        UnitImageFlash = torso
            .Add(new Node("Flash"))
            .Attach(new SpriteRenderer { Order = FlashOrder, IsSilhouette = true });

        // Limbs are records compared by value, so two equal in every field would clash as keys and
        // throw.
        var limbs = doll.Limbs.Index().ToDictionary(entry => entry.Item, entry => AddLimb(entry.Item, entry.Index));
        UnitWeapon = limbs[doll.Weapon];
        if (doll.Missile is { } missile)
        {
            // A child of the weapon's node, since its place is measured from the weapon's joint
            // and it must move along.
            Missile = AddPicture(UnitWeapon.Node, "Missile", missile.Sprite, missile.At, UnitWeapon.Order);
            Missile.Node.Active = missile.IsHeld;
        }

        Clips = doll.Clips;
        var main = new Animator(
            Clips.Stand,
            new(ParameterAttacking, Clips.Attack),
            new(ParameterTravelling, Clips.Travel)
        );
        Animators = Clips.Fidget is null ? [main] : [main, new Animator(Clips.Fidget)];
        foreach (var animator in Animators)
            root.Attach(animator);
        parent.Add(root);
        Height = doll.Height * ArtScale;

        // Legs stay on the stance only when the doll has no lift; a hovering one carries them on
        // its torso.
        SpriteRenderer AddLimb(Limb limb, int index) =>
            AddPicture(
                limb.Motion.IsOnGround && doll.Lift == 0 ? stance : torso,
                limb.Motion.Joint(limb.IsOffbeat),
                limb.Sprite,
                limb.At,
                (limb.IsBehind ? BehindOrder : FrontOrder) + index
            );
    }

    public SpriteRenderer UnitImage { get; }
    public SpriteRenderer UnitImageFlash { get; }
    public SpriteRenderer UnitWeapon { get; }

    /// <summary>In world units.</summary>
    public float Height { get; }
    public SpriteRenderer? Missile { get; }

    public UnitClips Clips { get; }

    /// <summary>The first stands, travels and attacks.</summary>
    public Animator[] Animators { get; }

    public void Dress(bool asEnemy)
    {
        foreach (var (renderer, player, enemy) in _liveries)
            renderer.Sprite = asEnemy ? enemy : player;
    }

    private SpriteRenderer AddPicture(Node parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var renderer = new SpriteRenderer(sprite) { Order = order };
        parent.Add(new Node(name) { LocalPosition = new Vector3(at, 0), Components = [renderer] });
        _liveries.Add((renderer, sprite, sprite.Recoloured(TeamColours.Enemy)));
        return renderer;
    }
}
