/*
 * Assembles the main menu: five pages on one canvas, a second canvas for dialogs, a header shared
 * by the pages and a bottom bar that pairs each page with a tab. The empty pages are made first
 * because the canvas takes them as children; the header follows, since the page builders need it.
 * Both canvases go off when a battle opens and come back when it closes.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Menus;
using Game.Scripts.Metagame;

namespace Game.Scripts.Scenes;

/// <summary>Everything the player sees between battles. It gives way to the battle screen while one is fought.</summary>
internal static class MenuScene
{
    public static void Build(Node scene, GameplayView battle)
    {
        var dungeons = new MenuPage("dungeons-page");
        var upgrades = new MenuPage("upgrades-page");
        // A MenuPage starts inactive, so one has to be switched on here for the menu to open with
        // a page showing.
        var home = new MenuPage("battle-page", coversField: false) { Active = true };
        var cards = new MenuPage("cards-page");
        var shop = new MenuPage("shop-page");

        var menu = scene.Add(
            new Canvas("menu", CanvasOrder.Menu) { Children = [dungeons, upgrades, home, cards, shop] }
        );
        var dialogs = scene.Add(new Canvas("menu-dialogs", CanvasOrder.Dialogs));
        battle.OpenGameplay += () => menu.Active = dialogs.Active = false;
        battle.CloseGameplay += () => menu.Active = dialogs.Active = true;

        // Added after the pages, the header is drawn over them. The settings dialog itself goes to
        // the other canvas; only its button lands in the header.
        var header = HeaderScene.Build(menu, SettingsScene.Build(dialogs));
        // A battle is counted after the menu is back, and that count may be the one that brings the gems out.
        MetagamePlayer.Instance.OnBattleCountChange += header.Refresh;

        DungeonsPageScene.Build(dungeons, header);
        UpgradesPageScene.Build(upgrades, header, dialogs);
        BattlePageScene.Build(home, header, battle);
        DailyQuestScene.Build(scene, home.Content, battle);
        CardsPageScene.Build(cards, header, dialogs);
        ShopPageScene.Build(shop, header);

        BottomBarScene.Build(
            menu,
            [
                new("Dungeons", "dungeon", FeatureFlag.Events, dungeons),
                new("Upgrades", "arrow-up", FeatureFlag.Upgrades, upgrades)
                {
                    Dot = NotificationDotKind.UpgradeViewAction,
                },
                new("Battle", "swords", FeatureFlag.Open, home),
                new("Cards", "cards", FeatureFlag.Cards, cards) { Dot = NotificationDotKind.CardsViewAction },
                new("Shop", "gem", FeatureFlag.Shop, shop) { Dot = NotificationDotKind.ShopViewAction },
            ]
        );
    }
}
