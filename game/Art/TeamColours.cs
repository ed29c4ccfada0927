using Corvane.Engine.Graphics;

namespace Game.Scripts.Art;

internal static class TeamColours
{
    /// <summary>Art is drawn in the player's blue, its shades and its highlight; this turns them to the enemy's reds.</summary>
    public static Palette Enemy { get; } =
        new((0x2f9bff, 0xff4f4f), (0x1c62c4, 0xc22f3f), (0x1f6fd0, 0xc92f45), (0x9bd5ff, 0xffb0a6));
}
