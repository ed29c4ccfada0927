using Corvane.Engine.Graphics;

namespace Game.Scripts.Art;

/// <summary>An age's pictures. They are handles: nothing is read or baked until one is drawn.</summary>
internal static class AgeArt
{
    private const int PropsPerAge = 5;

    /// <summary>The player's bases, six for each set in the order of the ages.</summary>
    public static IReadOnlyList<Sprite> Bases => [.. Ages.All.Select(age => age.Base)];
    public static IReadOnlyList<Sprite> BaseFronts => [.. Ages.All.Select(age => age.BaseFront)];

    private static Sprite Load(AgeEntry age, string name) => Sprite.Load($"ages/{age.Id}/{name}");

    extension(AgeEntry age)
    {
        /// <summary>The framed square view for the menus.</summary>
        public Sprite Picture => Load(age, "picture");

        /// <summary>Faces right, flies the player's blue and is pivoted on the foot of its front wall.</summary>
        public Sprite Base => Load(age, "base");

        /// <summary>What stands before the base, with the same frame and pivot.</summary>
        public Sprite BaseFront => Load(age, "base-front");
        public Sprite EnemyBase => age.Base.Recoloured(TeamColours.Enemy);
        public Sprite EnemyBaseFront => age.BaseFront.Recoloured(TeamColours.Enemy);

        // These four share one space: that of the 1080 by 1920 screen, from its top left.
        public Sprite Sky => Load(age, "sky");
        public Sprite Ground => Load(age, "ground");
        public Sprite Road => Load(age, "road");
        public Sprite RoadDetail => Load(age, "road-detail");

        /// <summary>What crosses the sky from left to right: a cloud, a shoal, a satellite.</summary>
        public Sprite Drift => Load(age, "drift");
        public IReadOnlyList<Sprite> Props => [.. Enumerable.Range(1, PropsPerAge).Select(n => Load(age, $"prop-{n}"))];
    }
}
