/*
 * Starts games for the menu tests and adds shortcuts to HeadlessGame. Start writes a save of three
 * battles and no coins, and OnUpgrades goes on from there to the upgrades page; the caller
 * disposes the game that either returns.
 */
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Menus;

internal static class MenuGame
{
    /// <summary>A player who has fought enough battles to have every feature, on the battle page.</summary>
    public static HeadlessGame Start(Action<MetagamePlayer>? save = null, MetagameConfigData? document = null) =>
        HeadlessGame.Start(
            options: new()
            {
                Document = document ?? TestDocument.Small,
                Save = player =>
                {
                    (player.TotalBattleCount, player.SoftCurrencies) = (3, 0);
                    // Runs last, so a test can override the battle count and the coins.
                    save?.Invoke(player);
                },
            }
        );

    public static HeadlessGame OnUpgrades(Action<MetagamePlayer>? save = null, MetagameConfigData? document = null)
    {
        var game = Start(save, document);
        game.Tap("tab-upgrades");
        return game;
    }

    extension(HeadlessGame game)
    {
        public string Title => game.TextOf("header/title");

        public void PlayBattle()
        {
            game.Tap("tab-battle");
            game.Tap("battle");
            game.FightToTheEnd();
            game.Tap("collect");
            game.Advance(0.5);
        }

        // Takes the control's own label or the first one below it, and throws if there is none.
        public Label LabelOf(string id) => game.Find(id).SelfAndDescendants().OfType<Label>().First();
    }
}
