/*
 * Draws one card as a tile, for the collection, the detail dialog and the pack reveal. The short
 * Setup looks up the card's art, copies and level and hands them to the long one, which stores the
 * name and then updates the frame, progress and bonus icons. A tap opens the detail dialog for the
 * stored name. Setup can be called again on the same tile to refresh it or to show another card.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>A card's tile: its picture in the frame of its rarity, its level, and its copies towards the next.</summary>
internal sealed class CardUnitView : Component
{
    private static readonly CardBonus[] IconOrder =
    [
        CardBonus.FoodProduction,
        CardBonus.UnitDamage,
        CardBonus.UnitHealth,
        CardBonus.Coins,
        CardBonus.BaseHealth,
    ];

    private readonly CardProgressService _cardProgressService = new();
    private string _cardName = "";
    /// <summary>
    /// The caller's permission for the dot; UpdateProgress still requires an upgrade to be
    /// possible.
    /// </summary>
    private bool _mayShowNotification;

    public required Image RarityImage { get; init; }
    public required Image CardImage { get; init; }
    public required Label NameText { get; init; }
    public required Label CurrentLevelText { get; init; }
    public required ProgressBar ProgressSlider { get; init; }
    public required Element UpgradeImage { get; init; }
    public required Element NotificationDot { get; init; }
    public required IReadOnlyList<Image> BuffImages { get; init; }
    public Button? DetailButton { get; init; }

    /// <summary>By the rarity's number.</summary>
    public required IReadOnlyList<Sprite> RaritySprites { get; init; }

    public Element Element => (Element)Node;
    public CardRarity CardRarity { get; private set; }
    public Color CardRarityColor => ColorOf(CardRarity);

    /// <summary>The spare copies shown.</summary>
    public int Progress { get; private set; }

    public static Color ColorOf(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Common => Color.Rgb(0xa9e085),
            CardRarity.Rare => Color.Rgb(0x55b6ff),
            CardRarity.Epic => Color.Rgb(0xcf80ff),
            CardRarity.Legendary => Color.Rgb(0xffc531),
            _ => throw new InvalidOperationException("Unsupported CardRarity"),
        };

    /// <summary>Shows a card as the player holds it now.</summary>
    public void Setup(CardStats card, bool mayShowNotification) =>
        Setup(
            card.Rarity,
            card.Name,
            CardDatabase.GetSpriteByCardName(card.Name),
            MetagamePlayer.Instance.GetCardUnretrievedProgress(card.Name),
            MetagamePlayer.Instance.GetCardLevelProgress(card.Name),
            mayShowNotification
        );

    /// <summary>
    /// The level given here only decides whether the tile is visible; the number on it comes from
    /// the progress service.
    /// </summary>
    public void Setup(CardRarity rarity, string cardName, Sprite art, int copies, int level, bool mayShowNotification)
    {
        UpdateRarity(rarity);
        // The name and the notification flag must be stored before UpdateProgress, which reads
        // both.
        NameText.Text = _cardName = cardName;
        CardImage.Sprite = art;
        _mayShowNotification = mayShowNotification;
        UpdateProgress(copies);
        UpdateBuffIcons(cardName);
        Node.Active = level > 0;
    }

    public void UpdateRarity(CardRarity rarity)
    {
        CardRarity = rarity;
        // The enum's number is the index, so the sprites must be listed in the order of the
        // rarities' values.
        RarityImage.Sprite = RaritySprites[(int)rarity];
    }

    public void UpdateProgress(int copies)
    {
        Progress = copies;
        var (level, required) = _cardProgressService.GetCurrentStatsForCard(_cardName);
        // With 3 copies of 4 required the bar is blue at 0.75 and reads 3/4; with 4 it is full and
        // green. At MaxLevel the label reads max. whatever the copies.
        var (hasEnough, canRise) = (copies >= required, level < CardProgressService.MaxLevel);

        ProgressSlider.Label.Text = canRise ? $"{copies}/{required}" : "max.";
        // Enough copies give a full bar without dividing, so spare copies can't push it past 1 and
        // a requirement of 0 is never a divisor.
        ProgressSlider.Slider.Value = hasEnough ? 1 : (float)copies / required;
        ProgressSlider.Fill.Style = (hasEnough ? Tone.Green : Tone.Blue).Bar;
        UpgradeImage.Active = hasEnough;
        NotificationDot.Active = hasEnough && canRise && _mayShowNotification;
        CurrentLevelText.Text = $"{level}";
    }

    public void UpdateBuffIcons(string cardName)
    {
        // The icons come from the level 1 buff, so they don't change as the card gains levels.
        var buff = CardDatabase.GetCard(cardName).GetBuffForLevel(1);
        // All slots are cleared first, so a tile set up again keeps no icon of the card before.
        foreach (var slot in BuffImages)
            slot.Color = Color.Clear;
        // Zip stops at the shorter side: spare slots stay clear, and bonuses beyond the last slot
        // are left out, the later ones in IconOrder first to go.
        foreach (var (slot, bonus) in BuffImages.Zip(IconOrder.Where(bonus => bonus.IsIn(buff))))
            (slot.Sprite, slot.Color) = (Theme.IconSprite(bonus.Icon), Color.White);
    }

    /// <summary>
    /// Reads the name at the tap, so the dialog shows the card the tile was last set up with.
    /// </summary>
    public void OnClick() => CardDetailModalView.Instance.Setup(_cardName);

    /// <summary>
    /// A tile without a button simply can't be tapped.
    /// </summary>
    protected override void OnCreate() => DetailButton?.Clicked += OnClick;
}
