using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Scenes;

/// <summary>The camera and everything on the field that takes no part in the fight.</summary>
internal static class BattlefieldScenery
{
    private const float CameraDistance = 400;

    /// <summary>How far the backdrop is painted beyond the screen, in canvas units, so that a shake shows no edge.</summary>
    private const float Bleed = 10;

    private static readonly Vector2 Screen = new(1080, 1920);

    public static Camera BuildCamera(Node parent, float zoom = 1)
    {
        var camera = new Camera();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Battlefield.CameraTilt));
        parent.Add(
            new Node("Camera")
            {
                LocalPosition =
                    Battlefield.GroundAt(Screen.X / 2, Screen.Y / 2) + new Vector3(0, sin, -cos) * CameraDistance,
                LocalAngles = new(Battlefield.CameraTilt, 0, 0),
                Components = [camera, new CameraAspect(camera, Screen.Y / 2 * Battlefield.ArtScale / zoom, Screen)],
            }
        );
        return camera;
    }

    /// <summary>The player must exist by now: the field is dressed as soon as it is in the scene.</summary>
    public static EnvironmentManager Build(Node parent, IBaseImages leftTower, IBaseImages rightTower)
    {
        var scenery = new Node("Scenery");
        var environment = new EnvironmentManager([.. Ages.All.Select(EnvironmentOf)])
        {
            Sky = AddSurface(scenery, "Sky", 0, [Facing(0, 0), MirroredAt(-Bleed / 2)]),
            Drift = AddSurface(
                scenery,
                "Drift",
                1,
                [Cloud(640, 140, 0.6f), Cloud(1010, 390, 0.75f), Cloud(190, 270, 1)]
            ),
            Ground = AddSurface(scenery, "Ground", 2, [Facing(0, 0), MirroredAt(Screen.Y + Bleed / 2)]),
            Road = AddSurface(scenery, "Road", 3, [Facing(0, 0)]),
            RoadDetail = AddSurface(scenery, "Road detail", 4, [Facing(0, 0)]),
            PropsManager = AddProps(scenery),
            LeftTower = leftTower,
            RightTower = rightTower,
        };
        scenery.Attach(environment);
        parent.Add(scenery);
        return environment;
    }

    private static EnvironmentConfiguration EnvironmentOf(AgeEntry age) =>
        new(age.Set, age.Age)
        {
            SkyImage = age.Sky,
            DriftImage = age.Drift,
            GroundImage = age.Ground,
            RoadImage = age.Road,
            RoadDetailImage = age.RoadDetail,
            OpponentBaseImage = age.EnemyBase,
            OpponentBaseOLImage = age.EnemyBaseFront,
            Props = [.. age.Props.Select(TemplateOf)],
        };

    private static PropTemplate TemplateOf(Sprite picture) =>
        () =>
            new Node("Prop")
            {
                Components =
                [
                    new SpriteRenderer(picture) { ArtScale = Battlefield.ArtScale },
                    new Billboard(),
                    new SceneProp { SizeVariance = 0.1f, FlipX = true },
                ],
            };

    /// <summary>The strips lie between the bases, clear of the road and of the battle's controls.</summary>
    private static ScenePropsManager AddProps(Node scenery)
    {
        var far = new Node("Far props") { LocalPosition = Battlefield.GroundAt(540, 716), LocalScale = new(0.62f) };
        var near = new Node("Near props") { LocalPosition = Battlefield.GroundAt(540, 1335) };
        return scenery.Attach(
            new ScenePropsManager(scenery.Add(far), scenery.Add(near))
            {
                PropsDistributionWidth = 58,
                PropsDistributionHeight = 11,
                PropsMinDist = 26,
                PropsAmount = 8,
            }
        );
    }

    private static Surface AddSurface(Node scenery, string name, int level, IReadOnlyList<Node> places) =>
        scenery.Add(new Node(name) { Children = places }).Attach(new Surface(level));

    private static Node Facing(float x, float y) =>
        new() { LocalPosition = Battlefield.GroundAt(x, y), LocalAngles = new(Battlefield.CameraTilt, 0, 0) };

    /// <summary>A reflection about a row of the screen, which continues the picture on a screen taller than 9:16.</summary>
    private static Node MirroredAt(float row)
    {
        var place = Facing(0, 2 * row);
        place.LocalScale = new(1, -1, 1);
        return place;
    }

    /// <summary>Smaller ones are further off, and so slower.</summary>
    private static Node Cloud(float x, float y, float size)
    {
        var place = Facing(x, y);
        place.LocalScale = new(size);
        place.Attach(new Drifter(speed: 2.4f * size));
        return place;
    }
}
