/*
 * Pictures the cards and shop pages in each state worth seeing. Cards relies on its order: the
 * empty page comes first, then gems are granted and spent on summons, and last Hold sets every
 * card's progress directly.
 */
using Game.Scripts.Service;

namespace Corvane.Tools.Screens;

internal sealed partial class ScreenTour
{
    private void Cards()
    {
        Open("tab-cards", "cards-none");
        Peek("show-bonus", "total-bonus-none");
        Peek("show-odds", "odds");

        game.Player.AddHardCurrencies(3000);
        Open("summon-ten", "summon-ten-dealing", after: 0.5);
        FinishSummon("summon-ten");
        game.Player.SpawnedCardsAmount = 700;
        game.Tap("summon-ten");
        // Stops at a halo while the cards are being dealt, or at the end of the deal if none
        // shows, so the wait ends either way.
        game.RunUntil(() => game.Shows("ten-cards/halo") || game.CanTap("received-cards"));
        Shoot("summon-ten-special", after: 0.3);
        FinishSummon("summon-ten-late");
        Open("summon-one", "summon-one-face-down", after: 0.25);
        FinishSummon("summon-one");
        Shoot("cards-some");

        // One level short of the highest, with copies in hand, a card can still be upgraded, which
        // the taps below need.
        Hold(level: CardProgressService.MaxLevel - 1, copies: 8888);
        Shoot("cards-ready");
        game.Wheel("album", -20);
        Open("collection/card", "card-ready");
        Open("upgrade", "card-upgraded", after: 0.25);
        game.Tap("close");

        Hold(level: CardProgressService.MaxLevel, copies: 0);
        Peek("show-bonus", "total-bonus");
        // The received cards are left open here, so a step added after this one would first have
        // to dismiss them, as FinishSummon does.
        Open("summon-one", "cards-highest");
    }

    private void Shop()
    {
        Open("tab-shop", "shop");
        Open("free-gems", "ad", after: 1.5);
        Shoot("shop-reward", after: 2);
        // Tapped without a picture, since the one wanted is of the offer used up.
        game.Tap("free-gems");
        Shoot("shop-sold-out", after: 6);
    }

    private void Peek(string control, string picture)
    {
        Open(control, picture);
        game.Tap("close");
    }

    /// <summary>
    /// Expects a summon under way, and dismisses its cards so that the page can be tapped again.
    /// </summary>
    private void FinishSummon(string picture)
    {
        game.RunUntil(() => game.CanTap("received-cards"));
        Shoot(picture);
        game.Tap("received-cards");
    }

    /// <summary>Gives the player every card, and opens the page anew.</summary>
    private void Hold(int level, int copies)
    {
        // Progress is changed while another tab is open, so that the cards page is entered with
        // the new values.
        game.Tap("tab-battle");
        foreach (var card in game.Player.GetCardNames())
        {
            game.Player.SetCardLevelProgress(card, level);
            game.Player.SetCardUnretrievedProgress(card, copies);
        }
        game.Tap("tab-cards");
    }
}
