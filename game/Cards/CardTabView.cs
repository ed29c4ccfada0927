/*
 * Runs the cards page while it is shown. OnEnable makes a tile for each card, subscribes to gem
 * changes and card upgrades, hooks up the summon buttons and draws everything through UpdateView;
 * OnDisable undoes the subscriptions and destroys the tiles. A summon runs the overlay's routine
 * to its end and then redraws the page. Smaller events redraw only what they touch: a gem change
 * the two prices, an upgrade one tile and the header.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>The cards page: the collection, the summon level and the two packs. Its tiles exist only while it is shown.</summary>
internal sealed class CardTabView : Component
{
    /// <summary>
    /// Tiles by card name, filled in OnEnable and emptied in OnDisable. UpdateTile indexes it
    /// directly, so a name without a tile throws.
    /// </summary>
    private readonly Dictionary<string, CardUnitView> _allCards = [];

    public required Element Content { get; init; }

    /// <summary>Makes a tile that is not yet in the scene.</summary>
    public required Func<CardUnitView> TileTemplate { get; init; }
    public required CardsView Header { get; init; }
    public required ProgressBar CardProgressSlider { get; init; }
    public required Label CardProgressLevelText { get; init; }
    public required ChunkyButton SummonOneButton { get; init; }
    public required ChunkyButton SummonTenButton { get; init; }

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    /// <summary>
    /// OpenOne is an iterator, so its checks and the payment run when the routine first advances,
    /// not at this call.
    /// </summary>
    public void SummonOne() => StartRoutine(Summon(ReceivedCardsView.Instance.OpenOne()));

    public void SummonTen() => StartRoutine(Summon(ReceivedCardsView.Instance.OpenTen()));

    public void UpdateView()
    {
        foreach (var cardName in Player.GetCardNames())
            UpdateTile(cardName);
        Header.Refresh();
        UpdateSummonLevel();
        UpdateSummonButtons();
    }

    protected override void OnEnable()
    {
        if (_allCards.Count > 0)
            throw new InvalidOperationException("The card tiles may be created only once.");
        // Cards the player doesn't own get a tile too; the tile's Setup hides it while the level
        // is 0.
        foreach (var cardName in Player.CardLevelByName.Keys)
            Content.Add((_allCards[cardName] = TileTemplate()).Node);

        Player.OnHardCurrencyChange += OnHardCurrencyChange;
        CardDetailModalView.Instance.OnCardUpgrade += OnCardUpgrade;
        SummonOneButton.Custom.AddListener(SummonOne);
        SummonTenButton.Custom.AddListener(SummonTen);
        UpdateView();
    }

    protected override void OnDisable()
    {
        Player.OnHardCurrencyChange -= OnHardCurrencyChange;
        CardDetailModalView.Instance.OnCardUpgrade -= OnCardUpgrade;
        Content.DestroyChildren();
        // Without this the guard in OnEnable would throw the next time the page is shown.
        _allCards.Clear();
    }

    private IEnumerator<Wait> Summon(IEnumerator<Wait> opening)
    {
        // The tiles are redrawn only once the reveal has ended, so the page behind doesn't change
        // halfway through it.
        yield return Wait.For(opening);
        UpdateView();
    }

    private void OnHardCurrencyChange(BigInteger balance) => UpdateSummonButtons();

    private void OnCardUpgrade(string cardName)
    {
        UpdateTile(cardName);
        Header.Refresh();
    }

    private void UpdateTile(string cardName) =>
        _allCards[cardName].Setup(CardDatabase.GetCard(cardName), mayShowNotification: true);

    private void UpdateSummonLevel()
    {
        var levels = new CardSummonStatsService();
        var (previous, current) = levels.GetLastAndCurrentStats();
        // The bar covers only the stretch between two thresholds, while the label shows the
        // running total. From 100 to 300 with 150 summoned, the label reads 150/300 and the bar
        // stands at (150 - 100) / (300 - 100) = 0.25. With no previous level the stretch starts at
        // 0.
        var (from, summoned, to) = (
            previous?.SummonsToLevelUp ?? 0,
            Player.SpawnedCardsAmount,
            current.SummonsToLevelUp
        );
        var isHighest = current.Level == levels.MaxLevel;

        CardProgressSlider.Label.Text = isHighest ? "max." : $"{summoned}/{to}";
        // The highest level skips the division and shows a full bar. The cast comes before the
        // division so that the fraction is kept.
        CardProgressSlider.Slider.Value = isHighest ? 1 : (float)(summoned - from) / (to - from);
        CardProgressLevelText.Text = $"{current.Level}";
    }

    private void UpdateSummonButtons()
    {
        Offer(SummonOneButton, CardPack.One);
        Offer(SummonTenButton, CardPack.Ten);

        static void Offer(ChunkyButton button, CardPack pack) =>
            button.ShowPrice($"{InlineIcon.Gem}{pack.Price}", pack.IsAffordable);
    }
}
