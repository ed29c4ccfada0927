/*
 * Lays out the timeline's ages as a row of panels and moves the row so that one age is centred.
 * Ages are numbered from 1, while the panels, the eras and the slider count from 0, hence the
 * subtractions. OnEnable fills the panels from the player's progress and jumps to the owned age.
 * PlayEvolveAgeAnimation is a routine that acts out the step from one age to another, with
 * dragging and the continue button off until near its end.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>A strip of the timeline's ages that the player can drag, over a track that shows how far they have come.</summary>
internal sealed class AgeShowcaseCarouselView : Component
{
    /// <summary>From either end of the strip to the middle of the nearest panel.</summary>
    public const float Margin = 630;
    public const float Stride = 850;

    private Color _buttonOriginalColor;

    public required IReadOnlyList<AgeShowcaseView> Ages { get; init; }
    public required TimelineDatabase TimelineDatabase { get; init; }
    public required Element Content { get; init; }
    public required Slider TimelineSlider { get; init; }
    public required ChunkyButton ContinueButton { get; init; }
    public required ScrollView ScrollRect { get; init; }

    /// <summary>
    /// Kept once it is above 0; a width of 0 is not kept, so the next call measures again.
    /// </summary>
    public float ContentWidth => field > 0 ? field : field = Content.Size.X;

    /// <summary>Brings an age's panel to the middle; at once for a duration of 0.</summary>
    public void SetTarget(int age, float animationDuration)
    {
        // Each further age shifts the strip one Stride to the left. On a strip 5510 wide, age 1
        // gives 2755 - 630 = 2125 and age 6 gives 2125 - 5 * 850 = -2125.
        var target = Content.LocalPosition with { X = ContentWidth / 2 - Margin - (age - 1) * Stride };
        if (animationDuration == 0)
            Content.LocalPosition = target;
        else
            Content.MoveLocalTo(target, animationDuration).Eased(Ease.OutQuad);
    }

    public IEnumerator<Wait> PlayEvolveAgeAnimation(int fromAge, int toAge)
    {
        var reached = Ages[toAge - 1];
        ContinueButton.Active = ScrollRect.Interactable = false;
        SetTarget(fromAge, 0);
        // OnEnable locks the panels beyond the owned age, so the reached one is opened here,
        // before the strip slides to it.
        reached.Show();
        TimelineSlider.Value = fromAge - 1;
        yield return Wait.Seconds(1);

        AudioPlayerController.Instance.PlayOpenUiSfx();
        TimelineSlider.ValueTo(toAge - 1, 1.3f).Eased(Ease.OutQuint);
        SetTarget(toAge, 0.8f);
        yield return Wait.Seconds(1);

        AudioPlayerController.Instance.PlaySfxOnce(Sounds.Evolve);
        var icon = reached.GetIconImage();
        // A copy of the icon that grows and fades over the real one. Its longest tween takes 0.4
        // s, and the two waits below leave it 0.6 s before it is destroyed.
        var echo = reached.Node.Add(new Image(icon.Sprite) { Place = icon.Place });
        echo.TintTo(Color.White with { A = 0 }, 0.3f).Eased(Ease.OutCubic);
        echo.ScaleTo(new Vector3(1.4f, 1.4f, 0), 0.4f);
        yield return Wait.Seconds(0.2f);

        RevealContinueButton(seconds: 0.5f);
        ScrollRect.Interactable = true;
        yield return Wait.Seconds(0.4f);

        echo.Destroy();
    }

    protected override void OnStart()
    {
        // Kept because RevealContinueButton overwrites the face's colour and then needs this one
        // to tint back to.
        _buttonOriginalColor = ContinueButton.Custom.GetImage().Color;
        if (Ages.Count != MetagamePlayer.AgesPerTimeline)
            throw new InvalidOperationException("Ages should be 6");
    }

    protected override void OnEnable()
    {
        var owned = MetagamePlayer.Instance.OwnedAge;
        var eras = new TimelineService().GetAllAgesFromCurrentTimeline();
        for (var index = 0; index < Ages.Count; index++)
        {
            var name = eras[index].AgeName;
            var (picture, age) = (TimelineDatabase.GetSpriteByAgeName(name), new AgeStatsService().GetAgeByName(name));
            // With 3 ages owned, panels 0 to 2 are open and 3 to 5 are locked.
            Ages[index].Setup(name, picture, age.TimeInit, age.TimeEnd, age.Description, locked: index >= owned);
        }
        SetTarget(owned, 0);
        TimelineSlider.Value = owned - 1;
    }

    private void RevealContinueButton(float seconds)
    {
        var face = ContinueButton.Custom.GetImage();
        face.Color = new Color(0, 0, 0, 0);
        face.TintTo(_buttonOriginalColor, seconds);

        // The label and the button's side take no colour from its face.
        ContinueButton.Opacity = 0;
        ContinueButton.FadeTo(1, seconds);
        ContinueButton.Active = true;
    }
}
