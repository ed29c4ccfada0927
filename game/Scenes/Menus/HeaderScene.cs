using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The balances, the page's title and a place for the settings button.</summary>
internal static class HeaderScene
{
    /// <summary>What a page leaves free at its top; a subtitle takes <see cref="SubtitleHeight"/> more.</summary>
    public const float Height = 270;
    public const float SubtitleHeight = 56;

    public static readonly Place CoinsPlace = Place.TopLeft(CurrencyPill.Width, CurrencyPill.Height, 28, -32);
    public static readonly Place GemsPlace = Place.TopLeft(CurrencyPill.Width, CurrencyPill.Height, 348, -32);

    /// <summary>Of the settings button, and of whatever takes its place on other screens.</summary>
    public static readonly Place CornerPlace = Place.TopRight(116, 126, -28, -22);

    public static MainMenuHeaderView Build(Node parent, Element? settingsButton = null)
    {
        var coins = new CurrencyPill("coin", "coins").At(CoinsPlace);
        var gems = new CurrencyPill("gem", "gems").At(GemsPlace).Hidden();
        var view = new MainMenuHeaderView
        {
            TitleLabel = Theme.Heading("", 92, "title").At(Place.TopBand(116, y: -146, inset: 60)),
            SubtitleLabel = Theme
                .Heading("", 44, "subtitle")
                .At(Place.TopBand(SubtitleHeight, y: -262, inset: 60))
                .Hidden(),
            SoftCurrenciesLabel = coins.Label,
            HardCurrenciesLabel = gems.Label,
            HardCurrencyPanel = gems,
        };
        var header = Theme.InSafeArea(coins, gems, view.TitleLabel, view.SubtitleLabel).Named("header").With(view);
        if (settingsButton is not null)
            header.Add(settingsButton.At(CornerPlace));
        parent.Add(header);
        return view;
    }
}
