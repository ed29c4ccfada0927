/*
 * Builds the quest card on the battle page and the manager behind it. The view gets the card's
 * labels and its two looks, and the manager gets the view and a pool made from the battle, its
 * food progress and its coin wallet. A tap on the card calls CollectDailyQuest on the manager.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.DailyQuests;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The quest widget of the battle page. The whole card is its collect control.</summary>
internal static class DailyQuestScene
{
    private static readonly BoxStyle Finished = Theme.SlipStyle with
    {
        Fill = Color.Rgb(0xe6ffc4),
        FillBottom = Color.Rgb(0xa5ec6d),
        Lip = Color.Rgb(0x5cb833),
    };

    /// <param name="scene">Holds the manager, which must count and watch for midnight while the page is hidden.</param>
    public static void Build(Node scene, Element page, GameplayView battle)
    {
        // At a scale of zero the card does not show until something raises it.
        var card = page.Add(
            new Box(Theme.SlipStyle, "quest")
            {
                Place = Place.TopLeft(600, 156, 28, -24).Centred(),
                LocalScale = Vector3.Zero,
            }
        );
        // It hangs over the card's lower edge: 56 of its 76 lie below, 20 on the card.
        var prompt = new Box(Tone.Green.Tile, "quest-ready")
        {
            Place = Place.Bottom(230, 76, y: -56),
            Children = [Theme.Heading("Collect", 40).At(Place.Inset(14, 4, 14, 14))],
        };
        var view = new DailyQuestView
        {
            DailyQuestProgressText = card.Add(
                Theme.Caption(id: "quest-number").FlushLeft().At(Place.TopLeft(300, 50, 32, -18))
            ),
            UserQuestProgressText = card.Add(
                Theme.Body(id: "quest-text").FlushLeft().At(Place.BottomBand(60, y: 28, inset: 32))
            ),
            RewardText = card.Add(Theme.Body("", 44, "quest-reward").At(Place.TopRight(140, 58, -24, -14))),
            CollectPrompt = card.Add(prompt),
            BackgroundImage = card,
            LockedSprite = Theme.SlipStyle,
            UnlockedSprite = Finished,
        };
        card.Attach(view);

        // The manager needs the view and the button needs the manager, which fixes the order of
        // these steps.
        var manager = new DailyQuestManager(
            new DailyQuestPool(battle, battle.Controls.FoodProgress, battle.WalletCoin),
            view
        );
        card.Attach(new Button(manager.CollectDailyQuest));
        scene.Add(new Node("Daily quests") { Components = [manager] });
    }
}
