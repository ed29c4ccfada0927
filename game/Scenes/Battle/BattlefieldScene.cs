/*
 * Sets up the physical and visible world of a battle in its constructor and exposes the parts that
 * BattleScene hands to GameplayView. Collision rules come first, then the camera, shared pools and
 * effects, then the two bases that use them, and last the scenery, which needs both towers. Once
 * built, the only action offered is RebuildBases, which passes through the effects recorded for
 * each base.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.World;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Scenes;

/// <summary>The world of a battle: the scenery, the road's edges, both bases, and room for what moves between them.</summary>
internal sealed class BattlefieldScene
{
    public const string VergeName = "Verge";

    /// <summary>Thick, because a crowd can squeeze a unit through a thin one.</summary>
    private const float VergeDepth = 60;
    private const int LeftBaseLayer = 8;
    private const int RightBaseLayer = 9;

    private readonly Node _field;
    private readonly CameraShake _shake;
    private readonly ParticlePool _chips;
    private readonly ParticlePool _rubble;
    private readonly List<TowerEffects> _effects = [];

    public BattlefieldScene(Node parent)
    {
        // Units of one side pass through one another, while opponents still collide. These rules
        // are set on the current physics world, not on this field, so they hold for anything else
        // on the same layers.
        PhysicsWorld.Current.IgnoreCollisions(BaseUnit.PlayerLayer, BaseUnit.PlayerLayer);
        PhysicsWorld.Current.IgnoreCollisions(BaseUnit.EnemyLayer, BaseUnit.EnemyLayer);
        // A base bars the road to its opponents only: its own units set out from inside it.
        PhysicsWorld.Current.IgnoreCollisions(LeftBaseLayer, BaseUnit.PlayerLayer);
        PhysicsWorld.Current.IgnoreCollisions(RightBaseLayer, BaseUnit.EnemyLayer);

        _field = parent.Add(new Node("Field") { Children = [Verge(-1), Verge(1)] });
        var camera = BattlefieldScenery.BuildCamera(_field);
        _shake = _field.Attach(new CameraShake(camera.Node));
        GameplayArea = _field.Add(new Node("Units"));
        // Must come before AddBase, which takes the coin pool from Templates. The shake, chips and
        // rubble are needed there too, so the bases cannot be moved further up.
        Templates = new BattleTemplates(_field, camera);
        DeathParticles = AddParticles(BattleParticles.Death());
        _chips = AddParticles(BattleParticles.BaseHit());
        _rubble = AddParticles(BattleParticles.BaseFall());

        LeftTower = AddBase(PlayerSide.Left);
        RightTower = AddBase(PlayerSide.Right);
        BattlefieldScenery.Build(_field, LeftTower, RightTower);
    }

    public Node GameplayArea { get; }
    public BattleTemplates Templates { get; }
    public ParticlePool DeathParticles { get; }
    public TowerUnit LeftTower { get; }
    public TowerUnit RightTower { get; }

    public void RebuildBases() => _effects.ForEach(effects => effects.Rebuild());

    /// <summary>
    /// The box is centred half its depth beyond the road's edge, so its inner face lies exactly on
    /// the edge. With a half depth of 20 the centre would be at 50 and the box would span 20 to 80.
    /// A direction of -1 or 1 picks the side.
    /// </summary>
    private static Node Verge(int direction) =>
        new(VergeName)
        {
            LocalPosition = new(0, 0, direction * (Battlefield.RoadHalfDepth + VergeDepth / 2)),
            Components = [new BoxCollider(2 * Battlefield.Width, VergeDepth)],
        };

    /// <summary>
    /// A heap of stones that starts inactive and is handed to TowerEffects. It sits 1 unit further
    /// from the camera than the base's own position.
    /// </summary>
    private static Node Ruin()
    {
        (float X, float Y, float Size)[] stones =
        [
            (1, 12, 12),
            (-7, 7, 13),
            (8, 6, 14),
            (-15, 2, 10),
            (16, 1, 9),
            (0, 2, 13),
            (-8, -2, 7),
            (10, -3, 6),
        ];
        return new Node("Ruin")
        {
            Active = false,
            LocalPosition = new(0, 0, 1),
            LocalAngles = BattleTemplates.FacingCamera,
            Components = [new SortGroup()],
            Children =
            [
                .. stones.Select(stone => new Node
                {
                    LocalPosition = new(stone.X, stone.Y, 0),
                    Angle = 4 * stone.X,
                    Components = [new SpriteRenderer(BattleParticles.Stone) { Size = new(stone.Size) }],
                }),
            ],
        };
    }

    private ParticlePool AddParticles(ParticleBurst[] bursts) =>
        _field
            .Add(new Node("Effects") { Components = [new SortGroup { Layer = BattleTemplates.EffectsLayer }] })
            .Attach(new ParticlePool(bursts));

    /// <summary>
    /// Builds one base with its pictures, collider, ruin and health bar, and records its effects
    /// for RebuildBases. The site joins the field only after the tower and its effects are
    /// attached.
    /// </summary>
    private TowerUnit AddBase(PlayerSide side)
    {
        // One sign serves both sides: the left base stands at -BaseX with its picture as drawn,
        // the right one at +BaseX with its picture mirrored by a scale of -1.
        var facing = side == PlayerSide.Left ? 1 : -1;
        var (picture, front) = (Picture(), Picture());
        // Brought forward along the line of sight: it is seen in the same place, but covers those who pass behind it.
        front.Node.LocalPosition = new(0, 0, -Battlefield.BaseFrontDepth / float.CosPi(Battlefield.CameraTilt / 180));
        var building = new Node("Building")
        {
            LocalAngles = BattleTemplates.FacingCamera,
            Children = [picture.Node, front.Node],
        };
        var collider = new BoxCollider(Battlefield.BaseWidth - 4, 2 * Battlefield.Width)
        {
            Layer = side == PlayerSide.Left ? LeftBaseLayer : RightBaseLayer,
        };
        var ruin = Ruin();
        var healthBar = HealthBarScene.ForBase();
        var site = new Node($"{side} base")
        {
            LocalPosition = new(-facing * Battlefield.BaseX, 0, Battlefield.BaseZ),
            Components = [collider],
            Children = [building, ruin, healthBar.Node],
        };

        var tower = site.Attach(
            new TowerUnit(side)
            {
                SpawnPoint = site.Add(new Node("Spawn point") { LocalPosition = new(0, 0, -6) }),
                Collider = collider,
                CameraShake = _shake,
                TowerImage = picture,
                TowerFrontImage = front,
                HealthBar = healthBar,
                Coins = Templates.Coins,
                TowerSprites = AgeArt.Bases,
                TowerFrontSprites = AgeArt.BaseFronts,
            }
        );
        _effects.Add(site.Attach(new TowerEffects(tower, building, ruin, _chips, _rubble)));
        _field.Add(site);
        return tower;

        SpriteRenderer Picture() =>
            new Node { LocalScale = new Vector3(facing, 1, 1) }.Attach(
                new SpriteRenderer { ArtScale = Battlefield.ArtScale }
            );
    }
}
