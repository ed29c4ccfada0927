/*
 * Adds up the boosts of the player's cards each time it is enabled and writes one line per bonus
 * that the total contains, in LineOrder.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Service;

namespace Game.Scripts.Cards;

/// <summary>Lists what all the player's cards add up to.</summary>
internal sealed class CardTotalBonusView(Label boostText) : Component
{
    private static readonly CardBonus[] LineOrder =
    [
        CardBonus.UnitDamage,
        CardBonus.UnitHealth,
        CardBonus.BaseHealth,
        CardBonus.FoodProduction,
        CardBonus.Coins,
    ];

    protected override void OnEnable()
    {
        var total = new CardBoostService().GetTotalOwnedBoost();
        // Stays empty when the total has no listed bonus, which brings up the fallback text.
        var lines = string.Concat(
            LineOrder.Where(bonus => bonus.IsIn(total)).Select(bonus => bonus.Line(total) + "\n")
        );
        boostText.Text = lines.Length > 0 ? lines : "No boosts yet :(";
    }
}
