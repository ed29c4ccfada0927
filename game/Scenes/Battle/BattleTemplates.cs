/*
 * Creates units, shots and coins together with the components they need. Shots and coins come from
 * two pools whose nodes are added to the field, and every unit is given the same two pools, so
 * units draw on shared stock. Unit itself is a plain factory that is called for each new unit and
 * leaves its parent to the caller.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Tweening;
using Corvane.Engine.World;
using Game.Scripts.Audio;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Scenes;

/// <summary>Makes the objects that a battle needs many of: units, their shots and the coins they drop.</summary>
internal sealed class BattleTemplates
{
    // What stands on the road is on layer 0.
    public const int EffectsLayer = 1;
    public const int HealthLayer = 2;
    private const int CoinLayer = 3;

    private const float CoinSize = 10;

    public static readonly Vector3 FacingCamera = new(Battlefield.CameraTilt, 0, 0);

    // Depth stands in for height here: the coin is tossed up the screen, falls to its place and bounces once.
    private static readonly Easing BounceUp = Toss(apex: 1.45f, apexAt: 0.38f, rebound: 1.13f);
    private static readonly Easing BounceDown = Toss(apex: -0.45f, apexAt: 0.24f, rebound: 0.85f);

    private readonly Pool<BaseProjectile> _projectiles;

    public BattleTemplates(Node field, Camera camera)
    {
        // The pool hands itself to the factory, so that each object it makes holds a reference to
        // the pool it belongs to.
        _projectiles = new(field.Add(new Node("Shots")), Projectile);
        Coins = new(field.Add(new Node("Coins")), pool => Coin(camera, pool));
    }

    public Pool<DroppedCoin> Coins { get; }

    public BaseUnit Unit()
    {
        // The body, collider and health bar are given to the unit and also placed on its node
        // below. Both must refer to the same objects, or the unit would steer parts that are not
        // in the scene.
        var unit = new BaseUnit
        {
            UnitBody = new Body(),
            UnitCollider = new CircleCollider(radius: 1),
            HealthBar = HealthBarScene.ForUnit(),
            Coins = Coins,
            Projectiles = _projectiles,
        };
        unit.OnUnitKilled += static _ => AudioPlayerController.Instance.PlaySfxOnce(Sounds.Death);
        var node = new Node("Unit")
        {
            Components = [unit.UnitBody, unit.UnitCollider],
            Children = [unit.HealthBar.Node],
        };
        return node.Attach(unit);
    }

    private static BaseProjectile Projectile(Pool<BaseProjectile> pool)
    {
        var image = new Node().Attach(new SpriteRenderer { Layer = EffectsLayer });
        return new Node("Shot") { Children = [image.Node] }.Attach(new BaseProjectile(image, pool));
    }

    private static DroppedCoin Coin(Camera camera, Pool<DroppedCoin> pool)
    {
        var picture = new SpriteRenderer(Sprite.Load("icons/coin")) { Size = new(CoinSize), Layer = CoinLayer };
        var node = new Node("Coin") { LocalAngles = FacingCamera, Components = [picture] };
        return node.Attach(new DroppedCoin(camera, pool) { BounceUp = BounceUp, BounceDown = BounceDown });
    }

    /// <summary>
    /// Makes an easing that starts at 0, reaches apex at apexAt, lands on 1 at 0.7, and swings to
    /// rebound and back in a half sine. BounceUp gives 1.45 at 0.38, 1 at 0.7, 1.13 at 0.85 and 1
    /// at the end; BounceDown dips to -0.45 first. apexAt must lie between 0 and 0.7, since both
    /// spans are divisors.
    /// </summary>
    private static Easing Toss(float apex, float apexAt, float rebound)
    {
        const float LandsAt = 0.7f;
        return t =>
            t < apexAt ? apex * Ease.OutQuad(t / apexAt)
            : t < LandsAt ? float.Lerp(apex, 1, Ease.InQuad((t - apexAt) / (LandsAt - apexAt)))
            : float.Lerp(1, rebound, float.SinPi((t - LandsAt) / (1 - LandsAt)));
    }
}
