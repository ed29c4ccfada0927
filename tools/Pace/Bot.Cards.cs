using Corvane.Engine.Ui;
using Game.Scripts.Cards;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Corvane.Tools.Pace;

// It collects each finished quest, spends gems on single cards as they come, and takes every upgrade.
internal sealed partial class Bot
{
    /// <summary>How far a notch of the wheel scrolls, in canvas units.</summary>
    private const float WheelNotch = 160;

    private List<Deed> TendCards()
    {
        List<Deed> deeds = [];
        if (!UsesCards || !FeatureFlag.Cards.IsUnlocked())
            return deeds;

        // The quest's widget takes a moment to appear.
        game.Advance(1.5);
        if (game.Shows("quest-ready") && game.CanTap("quest"))
            game.Tap("quest");
        if (!CardPack.One.IsAffordable)
            return deeds;

        Tap("tab-cards");
        while (CardPack.One.IsAffordable)
        {
            Tap("summon-one");
            Tap("received-cards");
            deeds.Add(Deed.Card);
        }

        while (Player.GetCardNames().Find(new CardProgressService().HasUpgradeAvailable) is { } card)
        {
            Open(card);
            Tap("upgrade");
            Tap("card-detail/close");
        }
        return deeds;
    }

    /// <summary>Scrolls the album until a card's tile is in its middle, or as near as it goes, and taps it.</summary>
    private void Open(string card)
    {
        game.RunUntil(() => !game.Shows("card-detail") && !game.Shows("received-cards"));
        var tile = game.Find("collection").SelfAndDescendants().OfType<Label>().First(label => label.Text == card);
        game.Wheel("album", (tile.WorldBounds.Centre.Y - game.Find("album").WorldBounds.Centre.Y) / WheelNotch);
        game.Advance(1);
        game.Tap(tile.WorldBounds.Centre);
    }
}
