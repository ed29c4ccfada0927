/*
 * Fills the shop page with the stall's picture and a panel of free gems, then attaches a ShopView.
 * The panel's ShopGridCell holds the button, its icons and the note, and handles the clicks. The
 * number shown in the window is the same constant the cell is built with, so the two agree.
 */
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
        var stall = new Image(Sprite.Load("screens/shop")) { Place = Place.Sized(1040, 624) };
        // The negative gap pulls the panel up over the stall's lower edge. Together they take 624
        // + 780 - 56 = 1348, within the 1424 the content has on a 9:16 screen.
        page.Content.Add(Theme.Column(-56, stall, FreeGems()));
        page.Attach(new ShopView(header));
    }

    private static Box FreeGems()
    {
        var cell = new ShopGridCell(ShopGridCell.AdPackSize)
        {
            Button = Theme.Button("", "free-gems", size: 64).At(Place.Bottom(500, 156, y: 48)),
            ButtonAdImage = Theme.Icon("ad", 88),
            LoadingHolder = Theme.Icon("sparkle", 76).With(new Spinner(degreesPerSecond: 300)),
            Note = Theme.Caption("", 42, "offer-note").At(Place.BottomBand(60, y: 224, inset: 48)),
        };
        cell.Button.Content.Add(cell.ButtonAdImage).SiblingIndex = 0;
        // This second insert at index 0 pushes the ad icon back, so the order is spinner, ad icon,
        // then the button's own content.
        cell.Button.Content.Add(cell.LoadingHolder).SiblingIndex = 0;
        cell.Button.Add(NotificationDot.Create(NotificationDotKind.GemAdsAvailable));
        cell.Button.Button.Clicked += cell.OnClick;

        // The banner rises 44 above the panel and ends 84 below its top edge, clear of the window
        // that starts at 108.
        var banner = Theme.Banner(Theme.Heading("Free gems", 68), Tone.Gold).At(Place.Top(560, 128, y: 44));
        return Theme.Panel().At(Place.Sized(880, 780)).With(Showcase(), banner, cell.Note, cell.Button).With(cell);
    }

    private static Box Showcase() =>
        Theme
            .Window(Color.Rgb(0x8a4be0), Color.Rgb(0x4f2c9c), focus: new(-170, 0))
            .At(Place.TopBand(364, y: -108, inset: 44))
            .With(
                Theme.Icon("gems-pile").At(Place.Centre(320, 320, -170)),
                Theme.Heading($"+{ShopGridCell.AdPackSize}", 140).At(Place.Centre(350, 170, 180, 4))
            );
}
