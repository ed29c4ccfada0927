/*
 * Builds the summon odds dialog, a pager over a table of chances, and the total bonus dialog, a
 * fan of cards over the list of boosts. Both methods return the dialog without adding it to a
 * parent or opening it, which is left to the caller. The labels that change start empty and are
 * held by the views attached to the dialogs.
 */
using Corvane.Engine.Ui;
using Game.Scripts.Cards;
using Game.Scripts.Config;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The two dialogs that the cards page opens.</summary>
internal static class CardDialogsScene
{
    public static Dialog Odds()
    {
        var (previous, next) = (Arrow("arrow-left", "previous"), Arrow("arrow-right", "next"));
        var table = Theme.Column(20);
        // Initialisers run from top to bottom and AddChance also adds its row to the table, so the
        // order of these lines is the order of the rows, from Common down to Legendary.
        var view = new CardSummoningStatsModalView
        {
            SelectedLevelText = Theme.Heading("", 64, "odds-level"),
            CommonChanceText = AddChance(table, CardRarity.Common),
            RareChanceText = AddChance(table, CardRarity.Rare),
            EpicChanceText = AddChance(table, CardRarity.Epic),
            LegendaryChanceText = AddChance(table, CardRarity.Legendary),
            PreviousLevelButton = previous.Button,
            NextLevelButton = next.Button,
        };
        var pager = Theme.Row(24, previous, Theme.Tag(view.SelectedLevelText).At(Place.Sized(400, 104)), next);
        var note = Theme.Caption("Summon more cards to raise your odds.");
        return Theme.Dialog("Summon odds", "odds", pager, table, note).With(view);
    }

    public static Dialog TotalBonus()
    {
        var lines = Theme.Heading("", 50, "boosts");
        var picture = Theme.Prize(height: 290, raysSize: 520, CardTileScene.Fan(0.8f));
        var note = Theme.Caption("All your cards count, in every battle.");
        return Theme
            .Dialog("Total bonus", "total-bonus", picture, Theme.Plate(lines), note)
            .With(new CardTotalBonusView(lines));
    }

    private static ChunkyButton Arrow(string icon, string id)
    {
        // The dialog clicks when a page turns.
        var arrow = Theme.IconButton(icon, id);
        arrow.Custom.OnClickSfxClip = null;
        return arrow;
    }

    /// <summary>
    /// The row goes into the table here, and its still empty label is returned for the view. Common
    /// gets the id chance-common.
    /// </summary>
    private static Label AddChance(Element table, CardRarity rarity)
    {
        var chance = Theme.Body("", 48, $"chance-{rarity}".ToLowerInvariant()).At(Place.Right(290, 80, -36, 4));
        chance.Align = Align.End;
        table.Add(Theme.TableRow(new Image(CardTileScene.FrameOf(rarity)), $"{rarity}", chance));
        return chance;
    }
}
