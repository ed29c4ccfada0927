using Corvane.Engine.Tweening;
using Corvane.Engine.World;
using static Corvane.Engine.World.Channel;

namespace Game.Scripts.Art.Units;

/// <summary>The animations of one kind of unit. Distances are in the art's units; angles lean back when positive.</summary>
internal sealed class UnitClips(Gait gait, IReadOnlyList<Motion> motions, bool isMounted)
{
    /// <summary>The node that carries the whole unit, shadow and all.</summary>
    public const string Stance = "Stance";

    /// <summary>The node that carries the body and every limb that is off the ground.</summary>
    public const string Torso = "Torso";

    public AnimationClip Stand { get; } =
        new(1.2f, [gait == Gait.Hover ? Loop(Torso, Y, 0, 6) : Loop(Torso, ScaleY, 1, 0.975f)]);

    public AnimationClip Travel { get; } = TravelOf(gait);
    public AnimationClip Attack { get; } = Strikes.Of(motions.Where(motion => motion.IsStrike), isMounted);

    /// <summary>Wings, tails and propellers, which go on whatever else the unit does.</summary>
    public AnimationClip? Fidget { get; } = motions.Any(motion => motion.IsRestless) ? FidgetClip() : null;

    private static AnimationClip TravelOf(Gait gait) =>
        gait switch
        {
            Gait.Walk => new(0.5f, [.. Bob(6, rock: 3), .. Legs(swing: 38, lift: 6), Carry()]),
            Gait.Gallop => new(0.56f, [.. Bob(6, rock: 2), .. Legs(swing: 28, lift: 6), Wheels()]),
            Gait.Stomp => new(0.9f, [.. Bob(8, rock: 3), .. Legs(swing: 24, lift: 10)]),
            Gait.Roll => new(0.9f, [.. Bob(3, rock: 1.2f), .. Legs(swing: 30, lift: 0), Wheels()]),
            _ => new(1.1f, [Loop(Torso, Y, 0, 9), Loop(Torso, Angle, -5, -2), Carry()]),
        };

    private static AnimationClip FidgetClip() =>
        new(
            0.9f,
            [
                Loop(Motion.Sway.Joint(), Angle, -9, 9),
                Loop(Motion.Flap.Joint(), Angle, -12, 34),
                Loop(Motion.Flap.Joint(), ScaleY, 1, 0.75f),
                Loop(Motion.Spin.Joint(), ScaleY, 1, 0.15f, 1, 0.15f, 1, 0.15f),
            ]
        );

    private static Track[] Bob(float height, float rock) =>
        [Loop(Torso, Y, 0, height, 0, height), Loop(Torso, Angle, -rock - 1, rock - 1)];

    // A foot is lifted on its way forward and stays down on its way back.
    private static Track[] Legs(float swing, float lift) =>
        [
            Loop(Motion.Step.Joint(), Angle, -swing, swing),
            Loop(Motion.Step.Joint(), Y, 0, lift, 0, 0),
            Loop(Motion.Step.Joint(offbeat: true), Angle, swing, -swing),
            Loop(Motion.Step.Joint(offbeat: true), Y, 0, 0, 0, lift),
        ];

    private static Track Carry() => Loop(Motion.Carry.Joint(), Angle, 8, -12);

    // Every wheel looks the same after half a turn.
    private static Track Wheels() =>
        new(Motion.Wheel.Joint(), Angle, new Curve((0, 0), (1, -180)) { Easing = Ease.Linear });

    /// <summary>Through evenly spaced values and back to the first.</summary>
    private static Track Loop(string joint, Channel channel, params float[] values) =>
        new(
            joint,
            channel,
            new Curve([.. values.Append(values[0]).Select((value, index) => ((float)index / values.Length, value))])
        );
}
