/*
 * Builds the on-screen controls of a battle and wires their clicks to the components that act on
 * them. Build lays everything out from the bottom of the screen upwards and hands the pieces back
 * in one BattleControls, which BattleScene passes to GameplayView. BuildCoinCounter stands apart
 * because its counter hangs on the screen node, not on the hud that is switched off between
 * battles. The private helpers follow one pattern: make a themed button, attach its component,
 * then subscribe that component to the click.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.BattleScreen;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The tray of summon buttons with the food bar on its rim, the two offers above it, and the coin counter.</summary>
internal static class BattleControlsScene
{
    private const float TrayHeight = 476;
    private const float OfferWidth = 260;
    private const float OfferHeight = 128;
    /// <summary>
    /// The heights stack up from the tray: the offers start at 476 + 26 = 502, and the skills row
    /// in Build at 502 + 128 + 70 = 700. Changing TrayHeight moves them and the food bar together.
    /// </summary>
    private const float OffersY = TrayHeight + 26;

    /// <summary>
    /// The order is kept when Skill turns these names into the sprite array for SkillButton, so
    /// inserting or moving a name changes the index of the pictures after it.
    /// </summary>
    private static readonly string[] SkillIcons =
    [
        "clock",
        "portal",
        "feather",
        "heart",
        "arrow-up",
        "star",
        "speed",
        "food",
    ];

    /// <summary>
    /// The initializer below does more than collect references: most of its entries add nodes to
    /// the hud as they are evaluated, so their order is also the order of the hud's children. The
    /// pause button is already in the hud when it arrives here.
    /// </summary>
    public static BattleControls Build(Node hud, Node pauseButton, Action watchFoodAd)
    {
        // The tray runs off the screen, so that only its top edge is outlined.
        hud.Add(new Box(Theme.TrayStyle) { Place = Place.BottomBand(TrayHeight + 300, y: -300, inset: -Theme.Line) });

        var offer = hud.Add(
            Theme
                .Button("", "food-offer", watchFoodAd, Tone.Green)
                .At(Place.BottomLeft(OfferWidth, OfferHeight, 28, OffersY))
        );
        offer.Face.Add(AdMark());
        var cooldown = Theme.Heading("", 40, "food-offer-cooldown").At(Place.TopBand(50, y: 56));

        return new BattleControls
        {
            SummonButtons =
            [
                .. Enumerable.Range(0, GameplayState.SummonSlots).Select(slot => AddSummonButton(hud, slot)),
            ],
            FoodProgress = FoodBarScene.Build(hud, Place.Bottom(0, 0, y: TrayHeight - 4)),
            SpeedupButton = AddSpeedUp(hud),
            PauseButton = pauseButton,
            DebugButton = hud.Add(Theme.IconButton("info", "debug").At(Place.TopRight(116, 126, -160, -22))),
            RewardedFoodAdsButton = offer.Button,
            RewardedFoodAmount = offer.Label,
            RewardedFoodCooldown = offer.Add(cooldown),
            RewardedFoodBlocked = offer.Face.Add(Theme.Icon("lock").At(Place.TopLeft(64, 64, -16, 18))),
            SkillButtonTemplate = Skill,
            SkillsHolder = hud.Add(Theme.Row(20).At(Place.BottomBand(130, y: OffersY + OfferHeight + 70))),
        };
    }

    public static MatchCoinsCollectedController BuildCoinCounter(Node screen)
    {
        var pill = new CurrencyPill("coin", "").At(Place.Centre(CurrencyPill.Width, CurrencyPill.Height));

        // Coins fly to a fixed offset from the counter's pivot, so that is put where they land on the pill's coin.
        var place = HeaderScene.CoinsPlace;
        // The pivot is a fraction of the counter's size. The target point lies half the pill's
        // height in from both edges, and WalletOffset is taken off so that pivot plus offset falls
        // on it.
        var pivot = (new Vector2(CurrencyPill.Height / 2) - DroppedCoin.WalletOffset) / place.Size;
        // Moving a pivot alone would shift the counter, so the position moves by the same amount.
        // For a width of 200, a pivot going from 0.5 to 0.25 moves the position by -50, and the
        // edges stay where they were.
        place = place with { Pivot = pivot, Position = place.Position + (pivot - place.Pivot) * place.Size };
        var counter = screen
            .Add(new Element("battle-coins") { Place = place, Children = [pill] })
            .Attach(new MatchCoinsCollectedController(pill.Label));

        Tween? bump = null;
        counter.OnCollectCoins += _ =>
        {
            // Coins that land while a bump is running are skipped for both the punch and the
            // sound, so a handful arriving together gives one of each instead of stacking up.
            if (bump is { IsActive: true })
                return;
            bump = pill.PunchScale(new Vector3(0.14f), 0.16f, swings: 1).Unscaled();
            AudioPlayerController.Instance.PlaySfxOnce(Sounds.Coin);
        };
        return counter;
    }

    private static SummonButton AddSummonButton(Node hud, int slot)
    {
        // Slots are spaced 336 apart around slot 1: slots 0, 1 and 2 get x offsets of -336, 0 and
        // 336. At a width of 312 that leaves a gap of 24.
        var place = Place.Bottom(312, 350, (slot - 1) * 336, 50);
        // What shows while the slot's unit is still locked and its button hidden.
        var lockIcon = Theme.Icon("lock", 104);
        lockIcon.Opacity = 0.45f;
        // The well is a sibling of the button, not its child, so hiding the button leaves it in
        // view. It is added before the button and is 8 narrower.
        hud.Add(
            new Box(Theme.WellStyle with { Fill = Theme.Ink with { A = 0.35f } })
            {
                Place = place with { Size = place.Size - new Vector2(8, 0) },
                Children = [lockIcon],
            }
        );

        var button = hud.Add(Theme.Button("", $"summon-{slot + 1}", size: 64).At(place));
        button.Content.Place = Place.BottomBand(92, y: 8);
        var picture = MetagameBaseUnitView.Create(Place.Top(260, 232, y: -12));
        var autoSummon = Theme.Icon("check").At(Place.TopRight(64, 64)).Attach(new Toggle());
        button.With(picture.Element, autoSummon.Node);

        var summon = button.Attach(
            new SummonButton
            {
                UnitView = picture,
                UnitSummonCost = button.Label,
                GrayOutImages = [picture.Element],
                Button = button.Button,
                AutoSummonToggle = autoSummon,
            }
        );
        button.Button.Clicked += summon.ButtonClicked;
        return summon;
    }

    private static GameSpeedup AddSpeedUp(Node hud)
    {
        var button = hud.Add(
            Theme
                .Button("", "speed-up")
                .WithIcon("speed", 60)
                .At(Place.BottomRight(OfferWidth, OfferHeight, -28, OffersY))
        );
        var highlight = button.Face.Add(new Box(Tone.Gold.Face));
        // The highlight is added after the icon, so it is moved to the first place among the
        // face's children to lie behind them.
        highlight.SiblingIndex = 0;

        var speedup = button.Attach(new GameSpeedup(button.Face.Add(AdMark()), button.Label, highlight));
        button.Button.Clicked += speedup.SpeedupClicked;
        return speedup;
    }

    /// <summary>
    /// Handed over uncalled as SkillButtonTemplate: each call builds a fresh button with its own
    /// icon, shade and click handler, and leaves it to the caller to add it to a parent.
    /// </summary>
    private static SkillButton Skill()
    {
        var button = Theme.Button("", "skill").At(Place.Sized(120, 130));
        var icon = button.Face.Add(new Image { Place = Place.Fill(20) });
        var shade = button.Face.Add(new Box(Theme.PillStyle with { Radius = 34 }) { FillFrom = Edge.Bottom });
        var skill = button.Attach(new SkillButton(icon, shade, [.. SkillIcons.Select(Theme.IconSprite)]));
        button.Button.Clicked += skill.ActivateSkill;
        return skill;
    }

    private static Image AdMark() => Theme.Icon("ad").At(Place.TopRight(66, 66, 16, 26));
}
