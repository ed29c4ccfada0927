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
    private const float CaptionHeight = 136;

    private static readonly Grid Album = new(4, CardTileScene.Width, CardTileScene.Height, Spacing: 16)
    {
        Padding = new(Top: 22, Bottom: 22),
    };

    public static void Build(MenuPage page, Node dialogs, MainMenuHeaderView header)
    {
        var tiles = new Element("collection") { Layout = Album, IgnoresLayout = true };
        var view = new CardTabView
        {
            Content = tiles,
            TileTemplate = () => CardTileScene.Build(new Button()),
            Header = page.Attach(new CardsView(header)),
            CardProgressSlider = new ProgressBar(Tone.Gold, "summon-progress").At(Place.TopLeft(650, 58, 170, -78)),
            CardProgressLevelText = Theme.Heading("", 52, "summon-level").At(Place.Centre(76, 64, y: -4)),
            SummonOneButton = PackButton(CardPack.One, "summon-one", Tone.Green).At(Place.BottomLeft(464, 168, 32, 30)),
            SummonTenButton = PackButton(CardPack.Ten, "summon-ten", Tone.Gold)
                .At(Place.BottomRight(464, 168, -32, 30)),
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
        return Theme
            .Panel()
            .At(Place.Inset(24, HeaderScene.SubtitleHeight + 8, 24, TrayHeight + 40))
            .With(
                Theme.Body("Collection", 56).FlushLeft().At(Place.TopLeft(520, 76, 44, -34)),
                Theme
                    .Button("Bonuses", "show-bonus", totalBonus.Open, size: 42)
                    .WithIcon("star", 54)
                    .At(Place.TopRight(310, 102, -34, -22)),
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

    private static Box Tray(CardTabView view, Dialog odds) =>
        new(Theme.TrayStyle)
        {
            Place = Place.BottomBand(TrayHeight, y: 14, inset: 24),
            Children =
            [
                Theme.Heading("Summon level", 40).FlushLeft().At(Place.TopLeft(500, 54, 178, -22)),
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
        button.Content.Add(Theme.Heading($"Summon x{pack.Size}", 46)).SiblingIndex = 0;
        return button;
    }
}
