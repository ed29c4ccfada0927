using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Ui;
using Game.Scripts.Analytics;
using Game.Scripts.Audio;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>
/// The overlay that sells a pack of cards and reveals it. Gems and cards change hands in the frame of the tap, before
/// anything moves, so a reveal that is cut short loses nothing.
/// </summary>
internal sealed partial class ReceivedCardsView : Component
{
    public static ReceivedCardsView Instance { get; set; } = null!;

    public required CardSpread OneCardPanel { get; init; }
    public required CardSpread TenCardsPanel { get; init; }

    /// <summary>Covers the screen, so nothing else can be tapped until the overlay is closed.</summary>
    public required Button CloseButtonOverlay { get; init; }
    public required AudioClip NormalCardSfx { get; init; }
    public required AudioClip SpecialCardSfx { get; init; }

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public IEnumerator<Wait> OpenOne() => Open(CardPack.One, OneCardPanel);

    public IEnumerator<Wait> OpenTen() => Open(CardPack.Ten, TenCardsPanel);

    public void OnCloseButton() => AudioPlayerController.Instance.PlayCloseUiSfx();

    protected override void OnEnable() => CloseButtonOverlay.Clicked += OnCloseButton;

    protected override void OnDisable() => CloseButtonOverlay.Clicked -= OnCloseButton;

    private IEnumerator<Wait> Open(CardPack pack, CardSpread spread)
    {
        if (!pack.IsAffordable)
            throw new InvalidOperationException("Player doesn't have sufficient HC to purchase pack");
        if (Pools().Count == 0)
        {
            Wireframe.Instance.QueueNonInvasiveMessage("There are no cards left to summon", 1, forceResetQueue: true);
            yield break;
        }

        Player.HardCurrencies -= pack.Price;
        Node.Active = true;
        OneCardPanel.Panel.Active = spread == OneCardPanel;
        TenCardsPanel.Panel.Active = spread == TenCardsPanel;
        CloseButtonOverlay.Interactable = false;
        try
        {
            yield return Wait.For(Reveal(pack.Size, spread));
        }
        finally
        {
            // However the reveal ends, the player must be able to leave.
            CloseButtonOverlay.Interactable = true;
        }
    }

    private IEnumerator<Wait> Reveal(int amount, CardSpread spread)
    {
        var bestOwned = HighestOwnedCardRank();
        var drawn = DrawAndAquire(amount);
        GameAnalytics.Instance.CardSummon(amount, drawn.Select(result => result.DrawCard.Id));

        foreach (var (result, background, tile) in drawn.Zip(spread.Backgrounds, spread.Tiles))
        {
            tile.Setup(result.DrawCard, mayShowNotification: false);
            tile.Node.Active = false;
            background.Active = false;
        }
        yield return Wait.For(AnimateCards(spread.Backgrounds, spread.Tiles, bestOwned));
        yield return Wait.Seconds(0.8f);
    }
}

/// <summary>The places of one pack's cards: each tile lies over the background of the same index.</summary>
internal sealed record CardSpread(
    Element Panel,
    IReadOnlyList<CardBackground> Backgrounds,
    IReadOnlyList<CardUnitView> Tiles
);
