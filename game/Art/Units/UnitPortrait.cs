using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Game.Scripts.Art.Units;

/// <summary>A doll at rest, as five layers in one square frame, so that they line up in a rectangle of any shape.</summary>
internal sealed record UnitPortrait(Sprite? Shadow, Sprite? Behind, Sprite? Weapon, Sprite? Body, Sprite? Front)
{
    /// <summary>In the art's units. Most crows on foot fit in it, and so are shown at one size.</summary>
    private const float SmallestSide = 210;

    public static UnitPortrait Of(UnitDoll doll)
    {
        var lift = new Vector2(0, doll.Lift);
        var weapon = doll.Weapon;
        SpritePart[][] layers =
        [
            [Part(doll.Shadow, Vector2.Zero)],
            [.. doll.Limbs.Where(limb => limb.IsBehind && limb != weapon).SelectMany(Parts)],
            [.. weapon.IsBehind ? Parts(weapon) : []],
            [Part(doll.Body, lift)],
            [.. doll.Limbs.Where(limb => !limb.IsBehind).SelectMany(Parts)],
        ];
        var frame = FrameAround(Sprite.Compose(doll.Design.Name, layers.SelectMany(parts => parts)));
        return new UnitPortrait(Layer(0), Layer(1), Layer(2), Layer(3), Layer(4));

        IEnumerable<SpritePart> Parts(Limb limb)
        {
            yield return Part(limb.Sprite, limb.At + lift);
            if (limb == weapon && doll.Missile is { IsHeld: true } missile)
                yield return Part(missile.Sprite, limb.At + missile.At + lift);
        }

        Sprite? Layer(int index) => layers[index] is [] ? null : Sprite.Compose(doll.Design.Name, layers[index], frame);
    }

    private static SpritePart Part(Sprite sprite, Vector2 at) => new(sprite, Matrix3x2.CreateTranslation(at));

    private static SKRect FrameAround(Sprite whole)
    {
        var (size, pivot) = (whole.Size, whole.Pivot);
        var side = Math.Max(SmallestSide, Math.Max(size.X, size.Y));
        var (middle, bottom) = ((0.5f - pivot.X) * size.X, pivot.Y * size.Y);
        return SKRect.Create(middle - side / 2, bottom - side, side, side);
    }
}
