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

    /// <summary>A long mount that leant as far as a crow does would lift off its legs.</summary>
    private const float MountedLean = 0.25f;

    public static AnimationClip Of(IEnumerable<Motion> motions, bool isMounted) =>
        new(Seconds, [.. motions.SelectMany(motion => TracksOf(motion, isMounted ? MountedLean : 1))])
        {
            Loops = false,
        };

    private static Track[] TracksOf(Motion motion, float leanShare)
    {
        var limb = motion.Joint();
        // csharpier-ignore
        return motion switch
        {
            Motion.Swing => [Turn(74, -26, -36), Raise(38, 26, 24), Push(4, 6, 6), .. Lunge(lean: 9, reach: 12)],
            Motion.Thrust => [Turn(-16, -32, -30), Raise(14, 36, 32), Push(-30, 14, 10), .. Lunge(lean: 5, reach: 14)],
            Motion.Throw => [Turn(120, 30, -24), Raise(62, 24, 6), Push(-14, 18, 8), .. Lunge(lean: 11, reach: 6)],
            Motion.Cast => [Turn(14, -18, -22), Raise(22, 22, 18), Push(6, 8, 8), .. Lunge(lean: 6, reach: 4)],
            Motion.Butt => [Turn(18, -14, -8), Push(-4, 6, 4), .. Lunge(lean: 12, reach: 24)],
            Motion.Slam => [Turn(22, -50, -58), Raise(10, 0, 0), .. Lunge(lean: 18, reach: 14)],
            Motion.Ram => [Push(-18, 42, 36), .. Lunge(lean: 6, reach: 12)],
            Motion.Fling => [Turn(22, -42, -56), Lean(3, -4, -10)],
            Motion.Draw => [Turn(2, 2, -8), Push(-4, -6, 14), Lean(8, 9, -5)],
            Motion.Shoot => [Turn(2, 2, 8), Push(5, 5, -16), Lean(-3, -3, 8), Key(UnitClips.Stance, X, 2, 2, -9)],
            _ => throw new ArgumentOutOfRangeException(nameof(motion), motion, "Not a strike."),
        };

        Track Turn(float back, float blow, float after) => Key(limb, Angle, back, blow, after);
        Track Raise(float back, float blow, float after) => Key(limb, Y, back, blow, after);
        Track Push(float back, float blow, float after) => Key(limb, X, back, blow, after);
        Track Lean(float back, float blow, float after) =>
            Key(UnitClips.Torso, Angle, back * leanShare, blow * leanShare, after * leanShare);
        Track[] Lunge(float lean, float reach) =>
            [Lean(lean, -lean, -lean * 0.8f), Key(UnitClips.Stance, X, -reach / 2, reach, reach * 0.8f)];
    }

    private static Track Key(string joint, Channel channel, float woundUp, float atBlow, float followedThrough) =>
        new(
            joint,
            channel,
            new Curve((0, 0), (WoundUp, woundUp), (Blow, atBlow), (FollowedThrough, followedThrough), (1, 0))
        );
}
