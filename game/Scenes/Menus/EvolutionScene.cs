/*
 * Builds the two offers of the evolution tab, evolving to the next age and travelling to the next
 * timeline, and hands their parts to one EvolutionsView. Each offer is a column of a picture
 * window, a list of terms and a button, and starts inactive, so neither shows until its group is
 * switched on. The offers and the caption go under the given body, while the showcase, the travel
 * screen and the input shield go into the dialogs node.
 */
using System.Numerics;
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

    public static EvolutionsView Build(Element body, Node dialogs)
    {
        // One TimelineDatabase serves both the evolve offer and the showcase, so the two share an
        // instance.
        var pictures = new TimelineDatabase();
        var view = new EvolutionsView
        {
            Caption = new TimelineCaption(size: 54).At(Place.TopBand(72, y: -22, inset: 30)),
            EvolutionHolder = Evolve(pictures),
            UpgradeTimelineHolder = Travel(),
            TimelineShowcaseVisual = ShowcaseScene.Build(dialogs, pictures),
            TravelingToNextTimelineView = ShowcaseScene.BuildTravel(dialogs),
            InputShield = dialogs.Add(new EmptyRaycaster("evolution-shield").Hidden()),
        };
        // The caption comes after both groups in the list, so it is drawn over whichever offer is
        // active.
        return body.Add(
                new Element { Children = [view.EvolutionHolder.Group, view.UpgradeTimelineHolder.Group, view.Caption] }
            )
            .Attach(view);
    }

    private static EvolveOffer Evolve(TimelineDatabase pictures)
    {
        var current = new Image { Place = Place.Bottom(300, 300, -276, 110) };
        var next = new Image { Place = Place.Bottom(370, 370, 236, 76) };
        var currentName = Theme.Heading("", 46, "current-age").At(Place.Bottom(340, 70, -276));
        var nextName = Theme.Heading("", 56, "next-age").Coloured(Theme.Gold).At(Place.Bottom(420, 70, 236));
        var arrow = Theme.Icon("arrow-right").At(Place.Bottom(116, 116, -38, 202));
        // The window's focus uses the same x of 236 as the next age's picture and name, so it
        // stays behind them only while these numbers are changed together.
        var stage = Stage(focus: new(236, 0), next, current, arrow, currentName, nextName);
        var terms = Terms("A new age with far stronger units");
        var button = Theme.Button("", "evolve", tone: Tone.Gold, size: 52).At(MainButton);
        return new EvolveOffer
        {
            Group = Group("evolve-offer", stage, terms, button),
            CurrentAgeNameText = currentName,
            NextAgeNameText = nextName,
            CurrentAgeImage = current,
            NextAgeImage = next,
            Reward = AddReward(terms),
            EvolveButton = button,
            TimelineDatabase = pictures,
        };
    }

    private static TravelOffer Travel()
    {
        var portal = new Image(Sprite.Load("screens/travel")) { Place = Place.Top(320, 320) };
        var destination = Theme.Heading("", 64, "destination").Coloured(Theme.Gold);
        var condition = Theme.Heading("Win all six battles of this age first", 40, "travel-condition");
        var stage = Stage(
            focus: new(0, 28),
            portal,
            Theme.Column(0, destination, condition).At(Place.BottomBand(126, inset: 30))
        );
        var terms = Terms("A new timeline, from its first age");
        var button = Theme.Button("", "travel", tone: Tone.Gold, size: 84).At(MainButton);
        return new TravelOffer
        {
            Group = Group("travel-offer", stage, terms, button),
            TravelNextTimelineText = destination,
            NotMatchConditionText = condition,
            Reward = AddReward(terms),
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

    /// <summary>A window on the night, with room for the caption above its pictures.</summary>
    private static Box Stage(Vector2 focus, params Node[] pictures)
    {
        // The stage and the terms share the column's spare height 3 to 1: of 400 spare units the
        // stage takes 300.
        var stage = Theme.Window(Color.Rgb(0x494c98), Color.Rgb(0x32346b), focus);
        (stage.FlexibleWidth, stage.MinHeight, stage.FlexibleHeight) = (1, 564, 3);
        // At the least height of 564 the middle lies 282 down, so a band of 446 moved down by 38
        // starts at 282 + 38 - 223 = 97. That is just below the caption, which ends at 22 + 72 =
        // 94.
        return stage.With(new Element { Place = Place.MiddleBand(446, y: -38), Children = pictures });
    }

    /// <summary>
    /// Only the gain differs between the offers; what is kept and what is reset reads the same in
    /// both.
    /// </summary>
    private static Box Terms(string gain) =>
        new(Theme.WellStyle)
        {
            FlexibleWidth = 1,
            FlexibleHeight = 1,
            Layout = new Column(4) { Padding = new(28, 18, 28, 18), Across = Align.Stretch },
            Children =
            [
                Term("star", "You get", Theme.Body(gain, 40)),
                Term("cards", "You keep", Theme.Body("Gems and cards", 40)),
                Term("coin", "Resets", Theme.Body("Coins, upgrades, units and battles", 40).Coloured(Theme.Warning)),
            ],
        };

    private static EraReward AddReward(Box terms)
    {
        var amounts = Theme.Body("", 40, "amounts");
        var row = terms.Add(Term("elixir", "Reward", amounts).Named("era-reward"));
        // Add puts the row last, at index 3. Index 1 moves it between "You get" and "You keep",
        // which relies on the order of the rows in Terms.
        row.SiblingIndex = 1;
        return new EraReward(row, amounts);
    }

    /// <summary>
    /// The heading's fixed width lines the texts up across rows: each starts 70 + 18 + 170 + 18 =
    /// 276 from the row's left. Rows grow equally from 80, so the four rows with a reward need at
    /// least 4 * 80 + 3 * 4 = 332 before padding.
    /// </summary>
    private static Element Term(string icon, string heading, Label text) =>
        new()
        {
            MinHeight = 80,
            FlexibleHeight = 1,
            Layout = new Row(18) { Along = Align.Start },
            Children = [Theme.Icon(icon, 70), Theme.Caption(heading, 38).FlushLeft().At(Place.Sized(170, 56)), text],
        };
}
