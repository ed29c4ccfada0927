/*
 * Builds two full-screen night skies in the dialogs node and returns a view for each. The showcase
 * has a caption, a track with one bead per age and a strip of age panels that scrolls sideways; an
 * AgeShowcaseCarouselView ties slider, strip and panels together. AgePanel makes the bead and the
 * panel of one index in a single call, and the slider's range, the beads and the strip's width all
 * follow from LastIndex.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Menus;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The two whole-screen moments of progress: the parade of a timeline's ages, and the journey to the next.</summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// It also divides the beads' positions, so a timeline needs at least two ages; with one, 0 / 0
    /// would give a position that is not a number.
    /// </summary>
    private const int LastIndex = MetagamePlayer.AgesPerTimeline - 1;
    private const float PanelHeight = 1130;

    public static TimelineShowcaseVisual Build(Node dialogs, TimelineDatabase pictures)
    {
        var screen = dialogs.Add(Theme.NightSky("showcase"));
        var caption = screen.Add(new TimelineCaption(size: 92).At(Place.MiddleBand(130, y: 790, inset: 40)));

        var track = screen.Add(new ProgressBar(Tone.Gold, "age-track").At(Place.Centre(820, 40, y: -566)));
        // The maximum matches the beads' spacing of index / LastIndex, so a slider value equal to
        // an age's index belongs to that age's bead.
        track.Slider.Maximum = LastIndex;
        // The query is run into an array at once because AgePanel also adds a bead to the track;
        // enumerating it again would add a second set of beads.
        AgeShowcaseView[] ages = [.. Enumerable.Range(0, LastIndex + 1).Select(index => AgePanel(index, track))];

        // The width is one margin at each end and a stride between neighbouring panels. With six
        // ages that is two margins and five strides, which leaves the last panel as far from its
        // end as the first.
        var strip = new Element("ages")
        {
            Place = Place.Centre(
                2 * AgeShowcaseCarouselView.Margin + LastIndex * AgeShowcaseCarouselView.Stride,
                PanelHeight
            ),
            Children = [.. ages.Select(age => age.Node)],
        };
        // The initialisers run in the order written, so the scrolling band joins the screen before
        // the Continue button, and the button is drawn over it.
        var carousel = new AgeShowcaseCarouselView
        {
            Ages = ages,
            TimelineDatabase = pictures,
            Content = strip,
            TimelineSlider = track.Slider,
            ScrollRect = screen
                .Add(new Element("carousel") { Place = Place.MiddleBand(PanelHeight + 80, y: 110), Children = [strip] })
                .Attach(new ScrollView(strip, Axis.Horizontal)),
            ContinueButton = screen.Add(
                Theme
                    .Button("Continue", "continue", () => screen.Active = false, Tone.Gold, size: 72)
                    .At(Place.Centre(540, 176, y: -770))
            ),
        };
        return screen.With(carousel).Attach(new TimelineShowcaseVisual(caption, carousel));
    }

    public static TravelingToNextTimelineView BuildTravel(Node dialogs)
    {
        var picture = new Image(Sprite.Load("screens/travel")) { Place = Place.Centre(780, 780) };
        var text = Theme.Heading("", 84, "destination").At(Place.MiddleBand(120, y: -520, inset: 50));
        return dialogs
            .Add(Theme.NightSky("traveling").With(picture, text))
            .Attach(
                new TravelingToNextTimelineView(picture, text)
                {
                    InitPosition = new(0, 1600, 0),
                    EndPosition = new(0, 110, 0),
                }
            );
    }

    private static AgeShowcaseView AgePanel(int index, ProgressBar track)
    {
        // The cast keeps the division from being done in whole numbers, which would put every bead
        // but the last at 0. For index 2 of 5 the x is 0.4, or 328 along the track of 820.
        var spot = new Vector2((float)index / LastIndex, 0.5f);
        // With both anchors on one spot the bead keeps its size of 76 wherever it sits on the
        // track.
        var bead = track.Fill.Add(
            new Box(new BoxStyle(Theme.Ink, Radius: 999))
            {
                Place = Place.Centre(76, 76) with { MinAnchor = spot, MaxAnchor = spot },
            }
        );
        // The picture covers 56 to 716 below the panel's top. The name follows from 730 to 842 and
        // the years from 846, so a change of size here has to move both.
        var picturePlace = Place.Top(660, 660, y: -56).Centred();
        var view = new AgeShowcaseView
        {
            IconImage = new Image { Place = picturePlace },
            NameText = Theme.Body("", 84, "name").At(Place.TopBand(112, y: -730, inset: 36)),
            TimeInitAndTimeEndText = Theme.Caption("", 44, "years").At(Place.TopBand(56, y: -846, inset: 36)),
            DescriptionText = Theme.Paragraph("", 44, "description").At(Place.BottomBand(170, y: 46, inset: 76)),
            PointImage = bead.Add(new Box(Tone.Gold.Bar with { Gloss = 0 }) { Place = Place.Fill(Theme.Line) }),
            LockedIcon = new Box(Theme.LockedStyle, "locked")
            {
                Place = Place.Inset(44, 44, 44, 58),
                Children = [Theme.Icon("lock", 300)],
            },
        };
        // Added after the point image, so that the number is drawn over it. Players count ages
        // from 1, the code from 0.
        bead.Add(Theme.Heading($"{index + 1}", 38).At(Place.Inset(bottom: 2)));

        // With the pivot set to the middle below, this is the panel's centre and not its left
        // edge, measured from the left of the strip.
        var x = AgeShowcaseCarouselView.Margin + index * AgeShowcaseCarouselView.Stride;
        return Theme
            .Panel($"age-{index + 1}")
            .At(Place.Left(790, PanelHeight, x) with { Pivot = new(0.5f) })
            .With(view.IconImage, view.NameText, view.TimeInitAndTimeEndText, view.DescriptionText, view.LockedIcon)
            .Attach(view);
    }
}
