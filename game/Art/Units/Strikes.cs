using Corvane.Engine.World;
using static Corvane.Engine.World.Channel;

namespace Game.Scripts.Art.Units;

/// <summary>The attack animations: each winds up, lands its blow, follows through and comes to rest.</summary>
internal static class Strikes
{
    /// <summary>The share of the clip at which the weapon is drawn back furthest.</summary>
    public const float WoundUp = Blow - 0.16f;

    /// <summary>
    /// The share of the clip at which the hit is dealt. A unit starts the clip 8/15 of its delay ahead of the hit, at
    /// a speed of one clip second to 3/4 of that delay.
    /// </summary>
    public const float Blow = 8f / 15 / 0.75f / Seconds;

    public const float FollowedThrough = Blow + 0.1f;

    private const float Seconds = 1.2f;

    public static AnimationClip Of(IEnumerable<Motion> motions) =>
        new(Seconds, [.. motions.SelectMany(TracksOf)]) { Loops = false };

    private static Track[] TracksOf(Motion motion)
    {
        const string torso = UnitClips.Torso;
        var limb = motion.Joint();
        // csharpier-ignore
        return motion switch
        {
            Motion.Swing => [Key(limb, Angle, 78, -38, -44), Key(limb, Y, 30, 24, 22), Key(limb, X, 0, 8, 8), .. Lunge(9, 12)],
            Motion.Thrust => [Key(limb, Angle, -14, -34, -32), Key(limb, Y, 8, 26, 24), Key(limb, X, -26, 20, 16), .. Lunge(5, 14)],
            Motion.Throw => [Key(limb, Angle, 125, 22, -24), Key(limb, Y, 44, 22, 6), Key(limb, X, -14, 12, 8), .. Lunge(11, 6)],
            Motion.Draw => [Key(limb, Angle, 12, 10, 2), Key(limb, X, -8, -10, 14), Key(torso, Angle, 7, 8, -4)],
            Motion.Shoot => [Key(limb, Angle, 3, 3, 15), Key(limb, X, 5, 5, -16), Key(torso, Angle, -2, -2, 5), Key(torso, X, 2, 2, -7)],
            Motion.Cast => [Key(limb, Angle, 14, -18, -22), Key(limb, Y, 22, 16, 14), Key(limb, X, 4, 8, 8), .. Lunge(6, 4)],
            Motion.Butt => [Key(limb, Angle, 18, -14, -8), Key(limb, X, -4, 8, 6), .. Lunge(4, 22)],
            Motion.Ram => [Key(limb, X, -18, 30, 24), .. Lunge(3, 10)],
            Motion.Fling => [Key(limb, Angle, 22, -48, -60), Key(torso, Angle, 1, -2, -3)],
            _ => throw new ArgumentOutOfRangeException(nameof(motion), motion, "Not a strike."),
        };
    }

    private static Track[] Lunge(float lean, float reach) =>
        [
            Key(UnitClips.Torso, Angle, lean, -lean, -lean * 0.8f),
            Key(UnitClips.Torso, X, -reach / 2, reach, reach * 0.8f),
        ];

    private static Track Key(string joint, Channel channel, float woundUp, float atBlow, float followedThrough) =>
        new(
            joint,
            channel,
            new Curve((0, 0), (WoundUp, woundUp), (Blow, atBlow), (FollowedThrough, followedThrough), (1, 0))
        );
}
