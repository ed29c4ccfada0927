/*
 * Describes the bursts that BattlefieldScene turns into particle pools: one set for a unit's
 * death, one for a hit on a base and one for its fall. Each method returns a new array that pairs
 * dust puffs with feathers or stones, and nothing here plays them. Ranges in brackets are a lowest
 * and a highest value.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;

namespace Game.Scripts.Scenes;

/// <summary>The battle's bursts of feathers, dust and rubble.</summary>
internal static class BattleParticles
{
    private static readonly Color Dust = Color.Rgb(0xcdb8a6);
    /// <summary>
    /// Pairs are a moment of the particle's life, from 0 to 1, and a size factor. A puff of size 10
    /// starts at 4, swells to 10 a quarter of the way through, and shrinks to 3 by the end.
    /// </summary>
    private static readonly Curve Billowing = new((0, 0.4f), (0.25f, 1), (1, 0.3f));

    private static Sprite Puff => Sprite.Load("icons/puff");

    /// <summary>
    /// Painted once, when the class is initialized, and shared by the bursts here and the heap that
    /// BattlefieldScene shows as a ruin.
    /// </summary>
    public static Sprite Stone { get; } =
        Sprite.FromSvg(
            "stone",
            """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
              <path d="M5 16 17 4l17 7 2 16-15 9-14-6Z" fill="#b49a7c" stroke="#231a33" stroke-width="5" stroke-linejoin="round"/>
              <path d="m11 17 7-7 10 4-9 2Z" fill="#e6d3b5"/>
            </svg>
            """
        );

    public static ParticleBurst[] Death() =>
        [
            new(Puff, 5)
            {
                Offset = Up(8),
                Radius = 4,
                Size = (8, 12),
                Speed = (10, 18),
                Seconds = (0.35f, 0.5f),
                Drag = 4,
                SizeOverLife = Billowing,
            },
            new(Sprite.Load("icons/feather"), 7)
            {
                Offset = Up(10),
                Radius = 2,
                Size = (4.5f, 6.5f),
                Speed = (30, 55),
                Velocity = Up(18),
                Seconds = (0.8f, 1.2f),
                Spin = (-260, 260),
                Gravity = 55,
                Drag = 4.5f,
            },
        ];

    /// <summary>
    /// Small and short: three stones and two puffs. Leaving out the random Speed, a stone thrown up
    /// at 30 against a gravity of 190 turns after about 0.16 seconds, so it spends most of its life
    /// falling.
    /// </summary>
    public static ParticleBurst[] BaseHit() =>
        [
            new(Stone, 3)
            {
                Offset = Up(24),
                Radius = 12,
                Size = (2.5f, 4),
                Speed = (15, 30),
                Velocity = Up(30),
                Seconds = (0.5f, 0.65f),
                Spin = (-400, 400),
                Gravity = 190,
            },
            new(Puff, 2)
            {
                Offset = Up(12),
                Radius = 12,
                Size = (6, 9),
                Seconds = (0.3f, 0.45f),
                Color = Dust,
                SizeOverLife = Billowing,
            },
        ];

    /// <summary>
    /// Far heavier than a hit, with 22 puffs and 18 stones. The puffs live up to 2.3 seconds and
    /// the stones at most 1.5, so dust still hangs after the last stone has gone.
    /// </summary>
    public static ParticleBurst[] BaseFall() =>
        [
            new(Puff, 22)
            {
                Offset = Up(14),
                Radius = 20,
                Size = (16, 30),
                Speed = (10, 32),
                Velocity = Up(14),
                Seconds = (1.3f, 2.3f),
                Spin = (-30, 30),
                Drag = 1.5f,
                Color = Dust,
                SizeOverLife = Billowing,
            },
            new(Stone, 18)
            {
                Offset = Up(28),
                Radius = 14,
                Size = (4, 8),
                Speed = (25, 55),
                Velocity = Up(55),
                Seconds = (1.1f, 1.5f),
                Spin = (-400, 400),
                Gravity = 130,
            },
        ];

    private static Vector3 Up(float height) => new(0, height, 0);
}
