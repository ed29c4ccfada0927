/*
 * Plain data that EnvironmentManager picks by Timeline and Age: five pictures go to its surfaces,
 * the two opponent pictures to the right tower, and Props supplies the templates that are copied
 * at random.
 */
using Corvane.Engine.Graphics;

namespace Game.Scripts.Gameplay;

/// <summary>The look of the field for one battle of one timeline.</summary>
internal sealed record EnvironmentConfiguration(int Timeline, int Age)
{
    public required Sprite SkyImage { get; init; }
    public required Sprite DriftImage { get; init; }
    public required Sprite GroundImage { get; init; }
    public required Sprite RoadImage { get; init; }
    public required Sprite RoadDetailImage { get; init; }
    public required Sprite OpponentBaseImage { get; init; }
    public required Sprite OpponentBaseOLImage { get; init; }
    public required IReadOnlyList<PropTemplate> Props { get; init; }
}
