/*
 * Carries a card level and its copy requirement unchanged from row to record.
 */
namespace Game.Scripts.Config;

internal sealed record CardProgressStats(int CardLevel, int RequiredCopies);

internal static class CardProgressStatsModelHelper
{
    public static CardProgressStats FromModel(CardProgressStatsModel model) =>
        new(model.CardLevel, model.RequiredCopies);
}
