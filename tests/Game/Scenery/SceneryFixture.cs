/*
 * Builds the camera and the scenery in the host's scene and steps once, so that a test starts with
 * a dressed field. Tests then change Player, directly or through Select, and read the outcome from
 * Props, Camera, Environment and the two bases. The bases draw nothing and only hold the last
 * values they were given.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;

namespace Corvane.Tests.Game.Scenery;

/// <summary>The dressed field of a new player, with bases that only note what they are told.</summary>
internal sealed class SceneryFixture : StageHost
{
    public SceneryFixture()
    {
        Camera = BattlefieldScenery.BuildCamera(Host.Scene);
        Environment = BattlefieldScenery.Build(Host.Scene, Left, Right);
        Step();
    }

    /// <summary>
    /// Property initializers run before the constructor's body, so the player and both bases exist
    /// when the scenery is built and looks for them.
    /// </summary>
    public MetagamePlayer Player { get; } = MetagamePlayer.CreateInstance();
    public NotedBase Left { get; } = new();
    public NotedBase Right { get; } = new();
    public Camera Camera { get; }
    public EnvironmentManager Environment { get; }
    /// <summary>
    /// Searches the scene again on each read and leaves out nodes that are no longer live, so keep
    /// the list in a local when comparing props with each other.
    /// </summary>
    public List<Node> Props =>
        [.. Host.Scene.FindAll<SceneProp>().Select(prop => prop.Node).Where(node => node.IsLive)];

    /// <summary>
    /// The two assignments run one after the other, and the step follows only when both are in
    /// place.
    /// </summary>
    public void Select(AgeEntry age)
    {
        (Player.Timeline, Player.BattleAgeSelected) = (age.Set, age.Age);
        Step();
    }

    internal sealed class NotedBase : IBaseImages
    {
        public (int Age, int Timeline) Era { get; private set; }
        public (string Base, string Front) Pictures { get; private set; }

        public void UpdateImages(int battleAge, int timeline) => Era = (battleAge, timeline);

        public void UpdateImages(Sprite baseImage, Sprite overlayImage) =>
            Pictures = (baseImage.Name, overlayImage.Name);
    }
}
