/*
 * Builds the upgrades page: a panel with two tabs across its top edge and one body that holds the
 * content of both. The first tab's content is a column of three unit cards and two level rows; the
 * second's comes from EvolutionScene, which builds into the same body. An UpgradesView attached to
 * the page gathers the parts, and the evolution view gets a reference back to it at the end.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Menus;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>A panel under two tabs, and the first tab's content: the age's units, food and the base's health.</summary>
internal static class UpgradesPageScene
{
    public static void Build(MenuPage page, MainMenuHeaderView header, Node dialogs)
    {
        var panel = page.Content.Add(Theme.Panel().At(Place.Inset(MenuPage.Margin, 88, MenuPage.Margin, 22)));

        var body = panel.Add(new Element { Place = Place.Inset(34, 80, 34, 48) });

        // Kept as an array so that the row of cards and the UpgradesView use the same three views.
        // Their order here is the order on screen and decides which is first, second and third.
        UnitUnlockerView[] units = [UnitCard(1, "Fighter"), UnitCard(2, "Ranged"), UnitCard(3, "Heavy")];
        var armyTitle = Theme.Body("", 42, "army");
        var upgrades = body.Add(
            new Element("upgrades")
            {
                Layout = new Column(20) { Across = Align.Stretch },
                Children =
                [
                    Section(armyTitle),
                    new Element
                    {
                        MinHeight = 520,
                        FlexibleHeight = 2,
                        Layout = new Row(18) { Across = Align.Stretch },
                        Children = [.. units.Select(unit => unit.Node)],
                    },
                    Section(Theme.Body("Your base", 42)),
                    LevelRow(
                        "food",
                        "food",
                        "Food production",
                        "Summon units sooner",
                        (button, icon, value) => new FoodProductionUpgradeView(button, icon, value)
                    ),
                    LevelRow(
                        "health",
                        "heart",
                        "Base health",
                        "Hold out for longer",
                        (button, icon, value) => new BaseHealthUpgradeView(button, icon, value)
                    ),
                ],
            }
        );

        // Equal and opposite offsets set the tabs evenly about the strip's centre.
        var upgradesTab = Tab("Upgrades", "show-upgrades", -UpgradesView.TabOffset);
        var evolutionTab = Tab("Evolution", "show-evolution", UpgradesView.TabOffset)
            .With(NotificationDot.Create(NotificationDotKind.EvolutionAvailable));
        // The button lookups rely on Theme.Tab giving its box a Button; the "!" only silences the
        // compiler, and a tab without one would pass null on. The evolution content is added to
        // the body before AddStrip runs, so the tabs are added to the panel last and drawn over
        // the rest.
        var view = new UpgradesView
        {
            MainMenuHeaderView = header,
            UpgradeButton = upgradesTab.Component<Button>()!,
            EvolutionButton = evolutionTab.Component<Button>()!,
            FirstUnitUnlocker = units[0],
            SecondUnitUnlocker = units[1],
            ThirdUnitUnlocker = units[2],
            ArmyTitle = armyTitle,
            UpgradeHolder = upgrades,
            EvolutionHolder = EvolutionScene.Build(body, dialogs),
            InnerTabController = AddStrip(panel, upgradesTab, evolutionTab),
        };
        // The two views refer to each other, and the evolution view is made inside the other's
        // initialiser, so this half of the link has to wait. It is set only after Attach has
        // returned.
        view.EvolutionHolder.UpgradesView = page.Attach(view);
    }

    /// <summary>
    /// The size is left at 0 because the InnerTabController is given the sizes for the selected and
    /// unselected states.
    /// </summary>
    private static Box Tab(string text, string id, float x) => Theme.Tab(text, id).At(Place.Centre(0, 0, x));

    /// <summary>
    /// The strip is a point 10 above the panel's top edge. A selected tab, 122 high, therefore
    /// reaches 71 above that edge and 51 below it, within the 88 left free over the panel and the
    /// 80 the body leaves free inside.
    /// </summary>
    private static InnerTabController AddStrip(Element panel, params Box[] tabs) =>
        panel
            .Add(new Element { Place = Place.Top(0, 0, y: 10), Children = tabs })
            .Attach(
                new InnerTabController(tabs)
                {
                    SelectedSprite = Theme.SelectedTabStyle,
                    UnselectedSprite = Theme.UnselectedTabStyle,
                    SelectedFontSize = 52,
                    UnselectedFontSize = 42,
                    SelectedTabSize = new(296, 122),
                    UnselectedTabSize = new(276, 104),
                }
            );

    /// <summary>
    /// A title between two rules. The rules take equal shares of the spare width, which keeps the
    /// title in the middle whatever its length; the column stretches the section itself, hence its
    /// width of 0.
    /// </summary>
    private static Element Section(Label title)
    {
        return new Element
        {
            Place = Place.Sized(0, 52),
            Layout = new Row(22),
            Children = [Rule(), title, Rule()],
        };

        static Box Rule() =>
            new(new BoxStyle(Theme.CardStyle.Lip, Radius: 3)) { Place = Place.Sized(1, 6), FlexibleWidth = 1 };
    }

    /// <summary>
    /// Builds one card and its view together. The children are listed from back to front, shadow
    /// first and button last, and the equal FlexibleWidth gives the cards the same width in the
    /// row.
    /// </summary>
    private static UnitUnlockerView UnitCard(int number, string role)
    {
        var view = new UnitUnlockerView
        {
            Shadow = new Box(new BoxStyle(Theme.Ink with { A = 0.25f }, Theme.CardStyle.Radius))
            {
                // The negative bottom inset goes past the card's edge, so the shadow keeps the
                // card's size and lies 10 lower.
                Place = Place.Inset(top: 10, bottom: -10),
            },
            BackgroundImage = Theme.Card(),
            UnitView = MetagameBaseUnitView.Create(Place.Centre(270, 270, y: 30)),
            UnlockCover = Theme.Icon("lock", id: "cover").At(Place.Centre(80, 80, 96, -62)),
            UnitName = Theme.Body("", 46, "name").At(Place.BottomBand(100, y: 38, inset: 18)),
            UnlockButton = Theme.PriceButton($"unlock-{number}").At(Place.BottomBand(124, y: 28, inset: 18)),
            DeactivateImage = Theme.LockedStyle,
            ActivateImage = Theme.PictureStyle,
        };
        var tag = Theme.Tag(Theme.Body(role, 32).Coloured(Theme.Cream)).At(Place.Top(180, 52, y: -24));
        return new Element($"unit-{number}")
        {
            FlexibleWidth = 1,
            Children =
            [
                view.Shadow,
                view.BackgroundImage,
                tag,
                view.UnitView.Element,
                view.UnlockCover,
                view.UnitName,
                view.UnlockButton,
            ],
        }.Attach(view);
    }

    /// <summary>
    /// The rows differ in their texts, icon and component, so the caller passes a function that
    /// makes the component. It is called last, once the button, icon and value label it needs
    /// exist.
    /// </summary>
    private static Box LevelRow(
        string id,
        string iconName,
        string title,
        string benefit,
        Func<ChunkyButton, Node, Label, LevelUpgradeView> view
    )
    {
        var icon = Theme.Icon(iconName).At(Place.Left(156, 156, 26, 4).Centred());
        var value = Theme.Heading("", 60, $"{id}-value").FlushLeft().At(Line(80, y: 2));
        value.SpacesColours = true;
        var button = Theme.PriceButton($"buy-{id}").At(Place.Right(290, 140, -26, 4));
        return new Box(Theme.CardStyle) { MinHeight = 226, FlexibleHeight = 1 }
            .With(
                icon,
                Theme.Body(title, 42).FlushLeft().At(Line(52, y: 66)),
                value,
                Theme.Caption(benefit, 32).FlushLeft().At(Line(42, y: -60)),
                button
            )
            .With(view(button, icon, value));

        // The lines start at 204, clear of the icon, which ends at 26 + 156 = 182. Their y is
        // measured from the row's middle: title, value and benefit run from 92 above it to 81
        // below, inside the 113 either way that the least height of 226 gives.
        static Place Line(float height, float y) => Place.Left(424, height, 204, y);
    }
}
