/*
 * Fills the cards page with a scrolling album and a summon tray below it, and connects both to a
 * CardTabView. Build creates the controls that the view needs, then Collection and Tray place them
 * on the page, and the view is attached last. The bonus and odds dialogs go under the separate
 * dialogs node and are opened by buttons on the page.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Cards;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The collection, above a tray with the summon level and the two packs.</summary>
internal static class CardsPageScene
{
    private const float TrayHeight = 356;
    /// <summary>
    /// The album starts this far below the panel's top. The sand line, 5 high at 5 - 146 = -141,
    /// ends exactly there.
    /// </summary>
    private const float CaptionHeight = 146;

    /// <summary>
    /// Tiles and empty slots share this grid, so that a card covers its slot. Four columns take 4 *
    /// 228 + 3 * 16 = 960.
    /// </summary>
    private static readonly Grid Album = new(4, CardTileScene.Width, CardTileScene.Height, Spacing: 16)
    {
        Padding = new(Top: 22, Bottom: 22),
    };

    public static void Build(MenuPage page, MainMenuHeaderView header, Node dialogs)
    {
        // The column that holds both the slots and the tiles leaves the tiles out of its layout,
        // so they lie over the slots instead of below them.
        var tiles = new Element("collection") { Layout = Album, IgnoresLayout = true };
        var view = new CardTabView
        {
            Content = tiles,
            TileTemplate = () => CardTileScene.Build(new Button()),
            Header = page.Attach(new CardsView(header)),
            CardProgressSlider = new ProgressBar(Tone.Gold, "summon-progress").At(Place.TopLeft(626, 58, 180, -76)),
            CardProgressLevelText = Theme.Body("", 50, "summon-level").At(Place.Centre(52, 60, y: -6)),
            SummonOneButton = PackButton(CardPack.One, "summon-one", Tone.Green).At(Place.BottomLeft(466, 168, 32, 30)),
            SummonTenButton = PackButton(CardPack.Ten, "summon-ten", Tone.Gold)
                .At(Place.BottomRight(466, 168, -32, 30)),
        };
        view.SummonTenButton.Add(NotificationDot.Create(NotificationDotKind.CardSummon10Available));
        page.Content.Add(Collection(tiles, dialogs.Add(CardDialogsScene.TotalBonus())));
        page.Content.Add(Tray(view, dialogs.Add(CardDialogsScene.Odds())));
        page.Attach(view);
    }

    private static Box Collection(Element tiles, Dialog totalBonus)
    {
        var slots = new Element { Layout = Album, Place = Place.Sized(0, 0) }.With(new CardSlots(EmptySlot));
        var album = ScrollView.Around(new Element { Layout = new Column(), Children = [slots, tiles] }, name: "album");
        // The tray reaches 22 + 356 = 378 above the bottom, and the inset of 406 leaves a gap of
        // 28 between the two.
        return Theme
            .Panel()
            .At(Place.Inset(MenuPage.Margin, HeaderScene.SubtitleHeight + 8, MenuPage.Margin, TrayHeight + 50))
            .With(
                Theme.Body("Collection", 56).FlushLeft().At(Place.TopLeft(520, 76, 40, -36)),
                Theme
                    .Button("Bonuses", "show-bonus", totalBonus.Open, size: 42)
                    .WithIcon("star", 54)
                    .At(Place.TopRight(310, 102, -32, -24)),
                new Box(Theme.Sand) { Place = Place.TopBand(5, y: 5 - CaptionHeight, inset: Theme.Line) },
                album.At(Place.Inset(Theme.Line, CaptionHeight, Theme.Line, 24))
            );
    }

    private static Box EmptySlot()
    {
        var mark = new Image(Theme.IconSprite("feather").Silhouette)
        {
            Place = Place.Sized(110, 110),
            Color = Color.Rgb(0xe0c795),
        };
        var style = Theme.WellStyle with
        {
            Outline = Color.Rgb(0xe5cfa3),
            OutlineWidth = 5,
            Radius = CardTileScene.Radius,
        };
        return new Box(style) { Children = [mark] };
    }

    /// <summary>
    /// The slider, the level text and the pack buttons are the ones the view already holds, so they
    /// must be set before this runs.
    /// </summary>
    private static Box Tray(CardTabView view, Dialog odds) =>
        new(Theme.DeepTrayStyle)
        {
            Place = Place.BottomBand(TrayHeight, y: 22, inset: MenuPage.Margin),
            Children =
            [
                Theme.Heading("Summon level", 40).FlushLeft().At(Place.TopLeft(500, 54, 186, -20)),
                view.CardProgressSlider,
                Theme.Icon("star").At(Place.TopLeft(136, 136, 28, -12)).With(view.CardProgressLevelText),
                Theme.Button("Odds", "show-odds", odds.Open, size: 42).At(Place.TopRight(160, 104, -32, -32)),
                view.SummonOneButton,
                view.SummonTenButton,
            ],
        };

    private static ChunkyButton PackButton(CardPack pack, string id, Tone tone)
    {
        var button = Theme.Button("", id, tone: tone, size: 52);
        button.Content.Layout = new Column(-4) { Padding = new(20, 4, 20, 8) };
        // Add puts the heading behind what the button already holds, so it is moved to the front,
        // to stand above the button's own label in the column.
        button.Content.Add(Theme.Heading($"Summon x{pack.Size}", 46)).SiblingIndex = 0;
        return button;
    }
}
