/*
 * Shows one card in a dialog and spends its spare copies on a level. Setup is the entry point: it
 * remembers the card's name, opens the dialog and fills the tile, texts and button from the card
 * database and the player. The button runs UpgradeCard, which checks the cost and the level limit,
 * writes the new counts to the player, tells subscribers and then calls Setup again to redraw.
 * UpdateBuffText lists the bonuses, with the gain when a level can be bought.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>The dialog that says what a card does, and trades its spare copies for a level.</summary>
internal sealed class CardDetailModalView(Dialog dialog) : Component
{
    private static readonly CardBonus[] LineOrder =
    [
        CardBonus.Coins,
        CardBonus.BaseHealth,
        CardBonus.UnitHealth,
        CardBonus.UnitDamage,
        CardBonus.FoodProduction,
    ];

    private readonly CardProgressService _cardProgressService = new();
    /// <summary>
    /// Set by Setup and read by UpgradeCard, so a card must be shown before it can be upgraded.
    /// </summary>
    private string _cardName = "";

    /// <summary>Raised with the card's name.</summary>
    public event Action<string>? OnCardUpgrade;

    public static CardDetailModalView Instance { get; set; } = null!;

    public required CardUnitView CardUnitView { get; init; }
    public required Label CardNameText { get; init; }
    public required Label CardRarityText { get; init; }
    public required Label CardDescriptionText { get; init; }
    public required Label CardBuffText { get; init; }
    public required CustomButton UpgradeCardLevelButton { get; init; }

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public void Setup(string cardName)
    {
        _cardName = cardName;
        dialog.Open();

        var card = CardDatabase.GetCard(cardName);
        CardUnitView.Setup(card, mayShowNotification: false);
        CardNameText.Text = card.Name;
        CardRarityText.Text = card.Rarity.ToString();
        // The tile works its colour out from the rarity that its own Setup stored above, so this
        // must come after that call.
        CardRarityText.Color = CardUnitView.CardRarityColor;
        CardDescriptionText.Text = card.Description;
        UpgradeCardLevelButton.SetInteractable(_cardProgressService.HasUpgradeAvailable(cardName));
        UpdateBuffText(card, Player.GetCardUnretrievedProgress(cardName));
    }

    public void UpgradeCard()
    {
        var copies = Player.GetCardUnretrievedProgress(_cardName);
        var (level, required) = _cardProgressService.GetCurrentStatsForCard(_cardName);
        // Both checks come before any write, so a refused upgrade leaves the player unchanged.
        // With 7 copies and 5 required, 2 copies remain and the level rises by one.
        if (copies < required)
            throw new InvalidOperationException("Player doesn't have progress to unlock next level of card.");
        if (level >= CardProgressService.MaxLevel)
            throw new InvalidOperationException("Card is already max level");

        Player.SetCardUnretrievedProgress(_cardName, copies - required);
        Player.SetCardLevelProgress(_cardName, level + 1);
        // Raised after both writes, so a subscriber that reads the player gets the new level and
        // the reduced copies.
        OnCardUpgrade?.Invoke(_cardName);
        Setup(_cardName);
    }

    public void UpdateBuffText(CardStats card, int copies)
    {
        var (level, required) = _cardProgressService.GetCurrentStatsForCard(card.Name);
        // The level test also keeps the line below from asking for the buff of a level above
        // MaxLevel.
        var canUpgrade = copies >= required && level < CardProgressService.MaxLevel;
        var buff = card.GetBuffForLevel(level);
        // Only bonuses present at the current level get a line; one that first appears at the next
        // level is not listed yet.
        CardBuffText.Text = string.Concat(LineOrder.Where(bonus => bonus.IsIn(buff)).Select(Line));

        string Line(CardBonus bonus) =>
            (canUpgrade ? bonus.GainLine(buff, card.GetBuffForLevel(level + 1)) : "+" + bonus.Line(buff)) + "\n";
    }

    protected override void OnEnable() => UpgradeCardLevelButton.AddListener(UpgradeCard);
}
