/*
 * Builds the full-screen overlay for summoned cards, with one spread for a single card and one for
 * ten. Spread works out the places and makes a background and a tile for each, and
 * ReceivedCardsView gets both spreads, the sounds and the close button. The button and the view
 * sit on the overlay itself. Closing deactivates the overlay but keeps its cards.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Cards;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The night sky on which summoned cards are dealt. A tap anywhere closes it once they all lie face up.</summary>
internal static class SummonScene
{
    private const float Gap = 26;

    public static ReceivedCardsView Build(Node parent)
    {
        var close = new Button();
        var view = new ReceivedCardsView
        {
            OneCardPanel = Spread("one-card", scale: 2.2f, rows: [1]),
            TenCardsPanel = Spread("ten-cards", scale: 1.12f, rows: [2, 3, 3, 2]),
            CloseButtonOverlay = close,
            NormalCardSfx = Sounds.CardFlip,
            SpecialCardSfx = Sounds.CardSpecial,
        };
        var prompt = Theme.Heading("Tap to continue", 56, "continue").At(Place.BottomBand(80, y: 64, inset: 60));
        var title = Theme.Heading("Summoned!", 92).Coloured(Theme.Gold).At(Place.TopBand(116, y: -56, inset: 60));
        var overlay = Theme.NightSky("received-cards").With(close).With(view);
        overlay.With(view.OneCardPanel.Panel, view.TenCardsPanel.Panel, Theme.InSafeArea(title, prompt));
        // The prompt follows the button whenever its state changes, so that it invites a tap when
        // one would close the screen.
        close.InteractableChanged += () => prompt.Active = close.Interactable;
        close.Clicked += () => overlay.Active = false;
        parent.Add(new Canvas("summoning", CanvasOrder.Dialogs) { Children = [overlay] });
        return view;
    }

    /// <param name="rows">How many cards lie in each row, from the top.</param>
    private static CardSpread Spread(string id, float scale, int[] rows)
    {
        var step = new Vector2(CardTileScene.Width + Gap, CardTileScene.Height + Gap);
        // Places are centred on the panel, row by row from the top. With rows of 2, 3, 3 and 2 and
        // a step of 254 by 346, the first row lies at x -127 and 127, y 519, and the second at x
        // -254, 0 and 254, y 173. The 2f keeps the halves that integer division would drop.
        Place[] places =
        [
            .. from row in rows.Index()
            from column in Enumerable.Range(0, row.Item)
            let cell = new Vector2(column - (row.Item - 1) / 2f, (rows.Length - 1) / 2f - row.Index)
            select CardTileScene.Size with
            {
                Position = cell * step,
            },
        ];
        // Backgrounds and tiles are matched by index. The panel takes all backgrounds before the
        // first tile, so that no halo comes after a neighbour's card.
        var backgrounds = Array.ConvertAll(places, place => Background().At(place));
        var tiles = Array.ConvertAll(places, _ => CardTileScene.Build());
        var panel = new Element(id)
        {
            LocalScale = new(scale),
            Children = [.. backgrounds, .. tiles.Zip(places, (tile, place) => tile.Element.At(place))],
        };
        return new CardSpread(panel, backgrounds, tiles);
    }

    private static CardBackground Background()
    {
        var background = new CardBackground
        {
            Halo = Theme.Rays(620, Color.White, degreesPerSecond: -16).Named("halo"),
            Flash = new Box(new BoxStyle(Color.White, CardTileScene.Radius)) { Place = Place.Fill(6) },
            Sparkles = new SparkleBurst(reach: 290),
            Back = CardTileScene.Back(),
        };
        return background.With(background.Halo, background.Flash, background.Sparkles, background.Back);
    }
}
