using Corvane.Engine.Graphics;

namespace Game.Scripts.Art;

internal static class TeamColours
{
    /// <summary>Art is drawn in the player's blue and its shade; this turns both to the enemy's red.</summary>
    public static Palette Enemy { get; } = new((0x2f9bff, 0xff4f4f), (0x1c62c4, 0xc22f3f));
}
