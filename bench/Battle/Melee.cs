using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Headless;
using Game.Scripts.Config;
using Game.Scripts.DailyQuests;
using Game.Scripts.Domain;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Scenes;
using static Game.Scripts.Gameplay.GameplayState;

namespace Corvane.Bench.Battle;

/// <summary>
/// An endless battle in the real scene. The fallen are replaced at once, and the road is as deep as it takes to
/// give every unit the same room whatever their number.
/// </summary>
internal sealed class Melee : IDisposable
{
    /// <summary>So many units fill the game's own road.</summary>
    private const int UnitsOnOneRoad = 75;
    private const float HalfLength = 62;
    private const int WarmUpSeconds = 30;

    /// <summary>The shipped document without waves, with bases that never fall, and cards that favour no side.</summary>
    private static readonly MetagameConfigData Document = Veteran
        .Document.WithScript("")
        .WithEras(era => era with { BaseHealth = 100_000_000 }) with
    {
        CardStats =
        [
            .. Veteran.Document.CardStats.Select(card =>
                card with
                {
                    Buffs = [.. card.Buffs.Select(buff => buff with { UnitHp = 0, UnitDamage = 0 })],
                }
            ),
        ],
    };

    /// <summary>Three fighters and two shooters to each big one.</summary>
    private static readonly int[] Slots = [0, 0, 0, 1, 1, 2];

    private static readonly ProduceFoodDailyQuest FoodQuest = new();

    private readonly int _unitsPerSide;
    private readonly float _halfDepth;

    /// <param name="withFoodQuest">Food comes at the highest rate there is, and a quest counts and saves each piece.</param>
    public Melee(int units, int seed = 1, bool withFoodQuest = false)
    {
        _unitsPerSide = units / 2;
        _halfDepth = Battlefield.RoadHalfDepth * units / UnitsOnOneRoad;
        Game = HeadlessGame.Start(seed, new GameOptions { Document = Document, Save = Save });
        WidenRoad();
        DealQuests(withFoodQuest ? [FoodQuest] : []);
        Game.Tap("battle");

        Reinforce(nearest: 0);
        for (var frame = 0; frame < WarmUpSeconds * 60; frame++)
            Step();

        void Save(MetagamePlayer player)
        {
            (player.TotalBattleCount, player.SecondUnitUnlocked, player.ThirdUnitUnlocked) = (3, true, true);
            if (withFoodQuest)
                Veteran.FeedToTheFull(player);
        }
    }

    public HeadlessGame Game { get; }

    /// <summary>How many units have been replaced or first fielded.</summary>
    public int Spawns { get; private set; }

    private static DailyQuestManager Quests => DailyQuestManager.Instance!;

    public void Step(double seconds = HeadlessHost.FrameSeconds)
    {
        Reinforce(nearest: HalfLength - 10);
        Game.Step(seconds);

        // A finished quest would have nothing more to save.
        var player = Game.Battle.GetPlayerState(PlayerSide.Left);
        if (player.FoodAmount < FoodQuest.TotalProgressToComplete - 1)
            return;
        player.FoodAmount = 0;
        Quests.UserDailyQuestService.ResetDailyQuests();
    }

    public void Dispose() => Game.Dispose();

    private void DealQuests(IDailyQuest[] order)
    {
        Quests.UserDailyQuestInfoService.SaveInfo(new(0, order.Length, Game.Host.LocalNow, order));
        Quests.ResetApp();
    }

    private void WidenRoad()
    {
        foreach (
            var verge in Game
                .Host.Scene.FindAll<BoxCollider>()
                .Where(box => box.Node.Name == BattlefieldScene.VergeName)
        )
        {
            var z = verge.Node.Position.Z;
            verge.Enabled = false;
            verge.Node.Position = new Vector3(0, 0, z + Math.Sign(z) * (_halfDepth - Battlefield.RoadHalfDepth));
            verge.Enabled = true;
        }
    }

    /// <param name="nearest">How near to the middle of the field a newcomer may be put.</param>
    private void Reinforce(float nearest)
    {
        var random = Game.Host.Random;
        foreach (var side in (ReadOnlySpan<PlayerSide>)[PlayerSide.Left, PlayerSide.Right])
        {
            for (var army = Game.Battle.GetPlayerState(side).PlayerUnits; army.Count < _unitsPerSide; Spawns++)
            {
                var slot = random.Pick(Slots);
                var unit = side == PlayerSide.Left ? Game.View.SpawnLeftUnit(slot, 0) : Game.View.SpawnRightUnit(slot);
                var x = random.Between(nearest, HalfLength) * (side == PlayerSide.Left ? -1 : 1);
                unit.Node.Position = new Vector3(x, 0, random.Between(-1, 1) * (_halfDepth - unit.GetRadius()));
            }
        }
    }
}
