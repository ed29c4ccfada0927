/*
 * Composes a card's front from a frame image with layers added to it, and its back from a single
 * image. Build gives the layers to a CardUnitView, attaches that to the frame and returns it, so
 * callers reach the element through the view. Fan lays out three backs with Tilted.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Cards;
using Game.Scripts.Config;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>A card from the front and from the back, at the size of the collection. Other screens scale it up.</summary>
internal static class CardTileScene
{
    public const float Width = 228;
    public const float Height = 320;
    public const float Radius = 28;

    private const int BonusSlots = 5;
    private const float BonusSize = 44;

    public static readonly Place Size = Place.Sized(Width, Height);

    public static CardUnitView Build(Button? detailButton = null)
    {
        var frame = new Image(name: "card") { Place = Size };
        var level = Theme.Heading("", 36, "level").At(Place.Inset(7, 4, 7, 10));
        var view = new CardUnitView
        {
            RarityImage = frame,
            RaritySprites = [.. Enum.GetValues<CardRarity>().Select(FrameOf)],
            CardImage = frame.Add(new Image { Place = Place.Top(176, 176, y: -26) }),
            BuffImages = [.. Enumerable.Range(0, BonusSlots).Select(slot => frame.Add(BonusSlot(slot)))],
            NameText = frame.Add(Theme.Heading("", 30, "name").At(Place.BottomBand(42, y: 68, inset: 11))),
            ProgressSlider = frame.Add(
                new ProgressBar(Tone.Blue, "copies", 28).At(Place.BottomBand(46, 22, inset: 16))
            ),
            UpgradeImage = frame.Add(Theme.Icon("arrow-up", 60, "ready").At(Place.BottomLeft(60, 60, -2, 17))),
            CurrentLevelText = level,
            NotificationDot = frame.Add(Theme.Dot().Hidden()),
            DetailButton = detailButton,
        };
        view.ProgressSlider.Label.Place = Place.Inset(left: 38, right: 38, bottom: 2);
        view.NameText.IsPlain = true;
        frame.Add(
            new Box(Theme.Framed(Theme.Night, 22) with { OutlineWidth = 5 })
                .At(Place.TopLeft(66, 62, 1, -1))
                .With(level)
        );
        // Without a button the view's DetailButton stays null and the tile takes no clicks of its
        // own.
        if (detailButton is not null)
            frame.Attach(detailButton);
        return frame.Attach(view);
    }

    /// <summary>
    /// Common loads frames/common. Build loads one frame for each value of the enum, so a new
    /// rarity needs a sprite of its lower-case name.
    /// </summary>
    public static Sprite FrameOf(CardRarity rarity) => Sprite.Load($"frames/{rarity.ToString().ToLowerInvariant()}");

    public static Image Back() => new(Sprite.Load("screens/card-back")) { Place = Size };

    /// <summary>Three backs held like a hand of cards.</summary>
    public static Element Fan(float scale) =>
        new()
        {
            Place = Place.Sized(2 * Width * scale, Height * scale),
            Children = [Tilted(-1, scale), Tilted(1, scale), Tilted(0, scale)],
        };

    private static Image Tilted(int side, float scale)
    {
        var back = Back().At(Place.Centre(Width * scale, Height * scale));
        // Side is -1, 0 or 1. At scale 0.8 the right card lies at (88, -12.8), turned by -16,
        // while the middle one stays upright at the centre.
        back.AnchoredPosition = new Vector2(side * 110, -Math.Abs(side) * 16) * scale;
        back.Angle = -side * 16;
        return back;
    }

    /// <summary>
    /// Slots are 44 wide but 37 apart, so neighbours overlap by 7. The five start at 18, 55, 92,
    /// 129 and 166, and the last ends at 210, which leaves 18 on the right as on the left.
    /// </summary>
    private static Image BonusSlot(int slot) =>
        new(name: "bonus") { Place = Place.TopLeft(BonusSize, BonusSize, 18 + slot * 37, -162) };
}
