/*
 * Compares a card's spare copies with what its current level asks for, to tell whether it can be
 * upgraded. MaxLevel must be set before the upgrade checks are used.
 */
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>What a card needs for its next level.</summary>
internal sealed class CardProgressService
{
    /// <summary>The document's highest card level, set when it loads.</summary>
    public static int MaxLevel { get; set; }

    /// <summary>
    /// Throws when the table has no row for the card's level, level 0 of an unowned card included.
    /// </summary>
    public CardProgressStats GetCurrentStatsForCard(string card)
    {
        var level = MetagamePlayer.Instance.GetCardLevelProgress(card);
        return CardProgressStatsModelHelper.FromModel(
            ConfigService.MetagameConfigData.CardProgressStats.First(row => row.CardLevel == level)
        );
    }

    public bool HasUpgradeAvailable(string card)
    {
        var current = GetCurrentStatsForCard(card);
        // At the highest level spare copies no longer count.
        return current.CardLevel < MaxLevel
            && MetagamePlayer.Instance.GetCardUnretrievedProgress(card) >= current.RequiredCopies;
    }

    public bool HasAnyUpgradeAvailable() => MetagamePlayer.Instance.GetCardNames().Any(HasUpgradeAvailable);
}
