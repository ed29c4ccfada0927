/*
 * Builds the bar of tabs at the bottom of the menu and switches between their pages. Build makes a
 * title and a button for each tab, and MainMenuTabController gets the two looks and the rise of
 * the selected button. A click runs Show, which leaves one page active and then resizes the
 * titles. Title size is read from Page.Active, so the state of the pages on entry decides the
 * first sizes.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Menus;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>
/// Tabs are records, so they are compared by value. They serve as dictionary keys in Build, and two
/// tabs with equal members would make it throw.
/// </summary>
internal sealed record MenuTab(string Title, string Icon, FeatureFlag Feature, MenuPage Page)
{
    /// <summary>
    /// Optional: a tab that leaves it out gets the enum's default value.
    /// </summary>
    public NotificationDotKind Dot { get; init; }
}

internal static class BottomBarScene
{
    /// <summary>Up to the top of the selected button.</summary>
    public const float Height = RestingHeight + Rise;

    private const float RestingHeight = 186;
    private const float Rise = 40;

    /// <summary>
    /// Selected is copied from this one, and static fields are initialised from top to bottom, so
    /// this must stay first.
    /// </summary>
    private static readonly BoxStyle Unselected = Theme.TrayStyle with
    {
        Radius = 32,
        FillBottom = Color.Rgb(0x1f2050),
    };
    private static readonly BoxStyle Selected = Unselected with
    {
        Fill = Color.Rgb(0x74a4ff),
        FillBottom = Color.Rgb(0x2f4fd8),
        Gloss = 0.16f,
    };

    public static void Build(Element menu, IReadOnlyList<MenuTab> tabs)
    {
        var titles = tabs.ToDictionary(tab => tab, tab => Theme.Heading(tab.Title, TitleSize(tab)));

        // Neighbours overlap by an outline, and the outer outlines lie off the screen.
        var bar = new Element("bar")
        {
            Place = Place.BottomBand(Height, inset: -Theme.Line),
            Layout = new Row(-Theme.Line) { Across = Align.End },
            Children = [.. tabs.Select(tab => TabButton(tab, titles[tab], () => Show(tab)))],
            Components =
            [
                new MainMenuTabController
                {
                    SelectedSprite = Selected,
                    UnselectedSprite = Unselected,
                    OffsetOnSelected = new Vector3(0, Rise, 0),
                },
            ],
        };
        menu.Add(Theme.InSafeArea(bar));

        void Show(MenuTab chosen)
        {
            // The other pages go first, so that two are not active together. The sizes come last,
            // because TitleSize reads Page.Active and would still see the old page here.
            foreach (var tab in tabs.Where(tab => tab != chosen))
                tab.Page.Active = false;
            chosen.Page.Active = true;
            foreach (var (tab, title) in titles)
                title.FontSize = TitleSize(tab);
        }
    }

    private static float TitleSize(MenuTab tab) => tab.Page.Active ? 44 : 28;

    private static Element TabButton(MenuTab tab, Label title, Action showPage)
    {
        var iconPlace = Place.Inset(top: 24, bottom: 66);
        var view = new MainMenuHUBButtonView
        {
            Button = new Button(showPage),
            // It runs off the screen, through whatever lies below the safe area.
            BackgroundImage = new Box(Unselected) { Place = Place.Inset(bottom: -160) },
            Icon = Theme.Icon(tab.Icon).At(iconPlace),
            LockedIcon = Theme.Icon("lock", id: "lock").At(iconPlace).Hidden(),
            FeatureFlag = tab.Feature,
            GuidedPlay = Theme.Icon("hint", id: "hint").At(Place.Bottom(140, 140)),
            ClickSound = Sounds.Click,
        };
        title.Place = Place.BottomBand(56, y: 12, inset: 16);
        // The lock fades along with the title. This runs when the state changes, not at the start.
        view.Button.InteractableChanged += () =>
            title.Opacity = view.LockedIcon.Opacity = view.Button.Interactable ? 1 : 0.6f;

        // With no width of its own and the same flexible width as the others, a tab takes an equal
        // share of the bar. Its height of 186 leaves 40 above it for the rise.
        return new Element($"tab-{tab.Title.ToLowerInvariant()}")
        {
            Place = Place.Sized(0, 0),
            FlexibleWidth = 1,
            MinHeight = RestingHeight,
            Components = [view.Button, view],
            Children =
            [
                view.BackgroundImage,
                view.Icon,
                view.LockedIcon,
                title,
                NotificationDot.Create(tab.Dot).At(Place.Inset(top: 8, right: 20)),
                new Element { Place = Place.Top(0, 0, y: -16), Children = [view.GuidedPlay] },
            ],
        };
    }
}
