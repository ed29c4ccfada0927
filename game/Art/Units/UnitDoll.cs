using System.Numerics;
using Corvane.Engine.Graphics;

namespace Game.Scripts.Art.Units;

/// <summary>A picture that turns about a joint. Places are in the art's units from between the feet, y up.</summary>
internal sealed record Limb(Sprite Sprite, Vector2 At, Motion Motion, bool IsBehind, bool IsOffbeat = false);

/// <param name="At">From the weapon's joint.</param>
internal sealed record Missile(Sprite Sprite, Vector2 At, bool IsHeld);

/// <summary>
/// A design put together, in the player's colours. Whatever never moves against the body is merged into it, since
/// hundreds of units are drawn at once. It holds handles only: pixels are baked and let go by the stage.
/// </summary>
internal sealed class UnitDoll
{
    private const float CrowShadow = 50;
    private const float HoverHeight = 14;

    private static readonly Vector2 FarShoulder = new(6, 44);
    private static readonly Vector2 NearShoulder = new(-6, 42);
    private static readonly Vector2 ShoulderToGrip = new(66, -8);
    private static readonly Vector2 FarHip = new(14, 24);
    private static readonly Vector2 NearHip = new(-13, 24);

    private readonly AgeEntry _age;

    public UnitDoll(AgeEntry age, UnitDesign design)
    {
        _age = age;
        Design = design;
        Shadow = Merge([new(Art("crow/shadow"), ShadowScale(design.Mount?.Shadow ?? CrowShadow))]);
        Body = Merge(BodyParts());
        Limbs = [.. MountLimbs(), .. CrowLimbs()];
        Weapon = Limbs.Last(limb => limb.Motion.IsStrike);
        Clips = new UnitClips(design.Gait, [.. Limbs.Select(limb => limb.Motion).Distinct()], design.Mount is not null);
        if (design.Projectile is { } shot)
        {
            var grip = Crow.Strike is null ? Vector2.Zero : ShoulderToGrip * Crow.Scale;
            Missile = new Missile(Art(shot.Art), grip + Point(shot.At), shot.Held);
        }
    }

    public UnitDesign Design { get; }
    public Sprite Shadow { get; }
    public Sprite Body { get; }

    /// <summary>From back to front on their side of the body.</summary>
    public IReadOnlyList<Limb> Limbs { get; }
    public Limb Weapon { get; }
    public Missile? Missile { get; }
    public UnitClips Clips { get; }

    /// <summary>How far it floats above its shadow.</summary>
    public float Lift => Design.Gait == Gait.Hover ? HoverHeight : 0;

    /// <summary>From the ground to the top of its body or headgear.</summary>
    public float Height => Lift + Body.Size.Y * (1 - Body.Pivot.Y);

    private CrowDesign Crow => Design.Crow;
    private Matrix3x2 CrowScale => Matrix3x2.CreateScale(Crow.Scale);
    private Matrix3x2 Seat => CrowScale * Matrix3x2.CreateTranslation(Point(Crow.At));

    public static Lazy<UnitDoll> Of(AgeEntry age, int slot) => new(() => new UnitDoll(age, UnitDesign.Of(age)[slot]));

    private static Vector2 Point(float[] at) => new(at[0], -at[1]);

    // A long shadow grows less in depth than in length.
    private static Matrix3x2 ShadowScale(float halfWidth) =>
        Matrix3x2.CreateScale(halfWidth / CrowShadow, MathF.Sqrt(halfWidth / CrowShadow));

    private IEnumerable<SpritePart> BodyParts() =>
        [
            .. Parts(Matrix3x2.Identity, Design.Mount?.Body),
            .. Parts(Seat, Crow.Back, Crow.Body, Crow.Outfit, "crow/scarf", Crow.Face, Crow.Headgear),
            .. Parts(Matrix3x2.CreateTranslation(NearShoulder) * Seat, Design.Mount is null ? null : Crow.OffHand),
            .. Parts(Matrix3x2.Identity, Design.Mount?.Front),
        ];

    private IEnumerable<Limb> MountLimbs() =>
        (Design.Mount?.Limbs ?? []).Select(limb => new Limb(
            Art(limb.Art),
            Point(limb.At),
            limb.Motion,
            limb.Behind,
            limb.Offbeat
        ));

    private IEnumerable<Limb> CrowLimbs()
    {
        // A gun is held low in the near wing. Any other weapon is in the far one, so it cannot cover the face.
        var holdsGun = Crow.Strike == Motion.Shoot;
        if (Design.Mount is null)
        {
            yield return new Limb(Art(Crow.Legs), FarHip, Motion.Step, IsBehind: true, IsOffbeat: true);
            yield return new Limb(Art(Crow.Legs), NearHip, Motion.Step, IsBehind: true);
            if (!holdsGun)
                yield return new Limb(Art(Crow.OffHand), NearShoulder, Motion.Carry, IsBehind: false);
        }
        if (Crow.Strike is not { } strike)
            yield break;

        var grip = Matrix3x2.CreateTranslation(ShoulderToGrip) * CrowScale;
        var arm = Merge([.. Parts(grip, Crow.Weapon), .. Parts(CrowScale, Crow.Arm)]);
        var shoulder = Vector2.Transform(holdsGun ? NearShoulder : FarShoulder, Seat);
        yield return new Limb(arm, shoulder, strike, IsBehind: !holdsGun);
    }

    private IEnumerable<SpritePart> Parts(Matrix3x2 place, params string?[] names) =>
        names.OfType<string>().Select(name => new SpritePart(Art(name), place));

    private Sprite Merge(IEnumerable<SpritePart> parts) => Sprite.Compose(Design.Name, parts);

    private Sprite Art(string name) => Sprite.Load(name.Contains('/') ? $"units/{name}" : $"units/{_age.Id}/{name}");
}
