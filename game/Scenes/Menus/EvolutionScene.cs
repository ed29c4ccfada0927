using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The evolution tab's two offers. Each says what it gives and what it costs before the player commits.</summary>
internal static class EvolutionScene
{
    private static readonly Place MainButton = Place.Sized(640, 204);

    public static EvolutionsView Build(Element body, TimelineCaption caption, Canvas dialogs)
    {
        var pictures = new TimelineDatabase();
        var view = new EvolutionsView
        {
            Caption = caption,
            EvolutionHolder = Evolve(pictures),
            UpgradeTimelineHolder = Travel(),
            TimelineShowcaseVisual = ShowcaseScene.Build(dialogs, pictures),
            TravelingToNextTimelineView = ShowcaseScene.BuildTravel(dialogs),
            InputShield = dialogs.Add(new EmptyRaycaster("evolution-shield").Hidden()),
        };
        return body.Add(new Element { Children = [view.EvolutionHolder.Group, view.UpgradeTimelineHolder.Group] })
            .Attach(view);
    }

    private static EvolveOffer Evolve(TimelineDatabase pictures)
    {
        var current = new Image { Place = Place.Centre(330, 330, -282, 40) };
        var next = new Image { Place = Place.Centre(400, 400, 238, 40) };
        var currentName = Theme.Heading("", 46, "current-age").At(Place.Centre(360, 64, -282, -166));
        var nextName = Theme.Heading("", 56, "next-age").Coloured(Theme.Gold).At(Place.Centre(440, 76, 238, -204));
        var arrow = Theme.Icon("arrow-right").At(Place.Centre(116, 116, -40, 40));
        var stage = Stage(next, current, arrow, currentName, nextName);
        var button = Theme.Button("", "evolve", tone: Tone.Gold, size: 52).At(MainButton);
        return new EvolveOffer
        {
            Reward = AddReward(stage),
            Group = Group("evolve-offer", stage, Terms("A new age with far stronger units"), button),
            CurrentAgeNameText = currentName,
            NextAgeNameText = nextName,
            CurrentAgeImage = current,
            NextAgeImage = next,
            EvolveButton = button,
            TimelineDatabase = pictures,
        };
    }

    private static TravelOffer Travel()
    {
        var portal = new Image(Sprite.Load("screens/travel")) { Place = Place.Centre(380, 380, y: 66) };
        var destination = Theme
            .Heading("", 64, "destination")
            .Coloured(Theme.Gold)
            .At(Place.MiddleBand(84, y: -170, inset: 30));
        var condition = Theme
            .Heading("Win all six battles of this age first", 42, "travel-condition")
            .At(Place.MiddleBand(56, y: -238, inset: 30));
        var stage = Stage(portal, destination, condition);
        var button = Theme.Button("", "travel", tone: Tone.Gold, size: 84).At(MainButton);
        return new TravelOffer
        {
            Reward = AddReward(stage),
            Group = Group("travel-offer", stage, Terms("A new timeline, from its first age"), button),
            TravelNextTimelineText = destination,
            NotMatchConditionText = condition,
            UpgradeTimelineButton = button,
        };
    }

    private static Element Group(string id, params Node[] children) =>
        new(id)
        {
            Active = false,
            Layout = new Column(24),
            Children = children,
        };

    /// <summary>A window on the night, with rays behind the prize.</summary>
    private static Box Stage(Image prize, params Node[] others)
    {
        var light = new Element
        {
            Place = Place.Fill(Theme.Line),
            Clips = true,
            ClipRadius = 28,
            Children = [ShowcaseScene.Rays(prize.Place with { Size = new(1100) })],
        };
        return new Box(Theme.TrayStyle with { Radius = 34 })
        {
            FlexibleWidth = 1,
            FlexibleHeight = 1,
            Children = [light, prize, .. others],
        };
    }

    private static EraReward AddReward(Element stage)
    {
        var (title, amounts) = (Theme.Heading("Reward", 38, "reward-title"), Theme.Heading("", 42, "era-reward"));
        stage.Add(
            new Element
            {
                Place = Place.TopBand(56, y: -14, inset: 28),
                Layout = new Row(14) { Along = Align.Start },
                Children = [title, amounts],
            }
        );
        return new EraReward(title, amounts);
    }

    private static Box Terms(string gain) =>
        new(Theme.WellStyle)
        {
            FlexibleWidth = 1,
            Layout = new Column(10) { Padding = new(28, 20, 28, 20), Across = Align.Stretch },
            Children =
            [
                Term("star", "You get", gain),
                Term("cards", "You keep", "Gems and cards"),
                Term("coin", "Resets", "Coins, upgrades, units and battles"),
            ],
        };

    private static Element Term(string icon, string heading, string text) =>
        new()
        {
            Place = Place.Sized(0, 84),
            Layout = new Row(18) { Along = Align.Start },
            Children =
            [
                Theme.Icon(icon, 76),
                Theme.Caption(heading, 38).FlushLeft().At(Place.Sized(170, 56)),
                Theme.Body(text, 38),
            ],
        };
}
