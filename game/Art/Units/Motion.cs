namespace Game.Scripts.Art.Units;

/// <summary>How a unit's body travels.</summary>
internal enum Gait
{
    Walk,
    Gallop,
    Stomp,
    Roll,
    Hover,
}

/// <summary>How a limb moves.</summary>
internal enum Motion
{
    // While the unit travels.
    Step,
    Wheel,
    Carry,

    // At all times.
    Sway,
    Flap,
    Spin,

    // When it attacks.
    Swing,
    Thrust,
    Throw,
    Draw,
    Shoot,
    Cast,
    Butt,
    Slam,
    Ram,
    Fling,
}

internal static class MotionExtensions
{
    extension(Motion motion)
    {
        public bool IsStrike => motion >= Motion.Swing;
        public bool IsRestless => motion is Motion.Sway or Motion.Flap or Motion.Spin;
        public bool IsOnGround => motion is Motion.Step or Motion.Wheel;

        /// <summary>The name of the nodes that move this way, by which a clip finds them.</summary>
        public string Joint(bool offbeat = false) => offbeat ? $"{motion} offbeat" : motion.ToString();
    }
}
