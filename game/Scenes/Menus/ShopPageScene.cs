using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Menus;
using Game.Scripts.Shop;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The gem dealer's stall, with the day's offer in front of it.</summary>
internal static class ShopPageScene
{
    public static void Build(MenuPage page, MainMenuHeaderView header)
    {
        var stall = new Image(Sprite.Load("screens/shop")) { Place = Place.Sized(1030, 618) };
        page.Content.Add(Theme.Column(-56, stall, FreeGems()));
        page.Attach(new ShopView(header));
    }

    private static Box FreeGems()
    {
        var cell = new ShopGridCell(ShopGridCell.AdPackSize)
        {
            Button = Theme.Button("", "free-gems", size: 64).At(Place.Bottom(500, 156, y: 52)),
            ButtonAdImage = Theme.Icon("ad", 88),
            LoadingHolder = Theme.Icon("sparkle", 76).With(new Spinner(degreesPerSecond: 300)),
            Note = Theme.Caption("", 42, "offer-note").At(Place.BottomBand(60, y: 226, inset: 48)),
        };
        cell.Button.Content.Add(cell.ButtonAdImage).SiblingIndex = 0;
        cell.Button.Content.Add(cell.LoadingHolder).SiblingIndex = 0;
        cell.Button.Add(NotificationDot.Create(NotificationDotKind.GemAdsAvailable));
        cell.Button.Button.Clicked += cell.OnClick;

        var banner = new Box(Tone.Gold.Tile)
        {
            Place = Place.Top(560, 124, y: 44),
            Children = [Theme.Heading("Free gems", 64).At(Place.Inset(30, 8, 30, 22))],
        };
        return Theme.Panel().At(Place.Sized(880, 780)).With(Showcase(), banner, cell.Note, cell.Button).With(cell);
    }

    private static Box Showcase()
    {
        var window = new Element
        {
            Place = Place.Fill(Theme.Line),
            Clips = true,
            ClipRadius = 26,
            Children =
            [
                Theme
                    .Rays(1100, Color.White with { A = 0.45f }, degreesPerSecond: 10)
                    .At(Place.Centre(1100, 1100, -170)),
                Theme.Icon("gems-pile").At(Place.Centre(320, 320, -170)),
                Theme.Heading($"+{ShopGridCell.AdPackSize}", 140).At(Place.Centre(350, 170, 180, 4)),
            ],
        };
        var velvet = Theme.Framed(Color.Rgb(0x8a4be0), radius: 32) with { FillBottom = Color.Rgb(0x4f2c9c) };
        return new Box(velvet) { Place = Place.TopBand(368, y: -106, inset: 44), Children = [window] };
    }
}
