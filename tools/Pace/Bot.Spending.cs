/*
 * Turns the coins from battles into purchases, one at a time. Spend asks NextDeed for a choice and
 * has Do tap it through, then asks again with the coins that are left. It stops when nothing is
 * worth buying, or once the age or timeline has changed.
 */
using System.Numerics;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Corvane.Tools.Pace;

// Between battles: travel or evolve when it can; otherwise units first, then food, then a little health.
internal sealed partial class Bot
{
    private List<Deed> Spend(BattleReport last)
    {
        List<Deed> deeds = [];
        while (NextDeed(last) is { } deed)
        {
            Do(deed);
            deeds.Add(deed);
            // The noted takings belong to the age just left, and NextBattle would compare them
            // with those of the new one. Coins left over wait until after the next battle.
            if (deed is Deed.Evolve or Deed.Travel)
            {
                _takings.Clear();
                break;
            }
        }
        return deeds;
    }

    private Deed? NextDeed(BattleReport last)
    {
        var (era, coins) = (Era, Player.SoftCurrencies);
        // With every battle won, nothing but travel is considered, so without a further timeline
        // the coins stay unspent.
        if (Player.HasWonEveryBattle)
            return new TimelineService().HasTimeline(era.Timeline + 1) ? Deed.Travel : null;

        var canEvolve = Player.OwnedAge < MetagamePlayer.AgesPerTimeline;
        if (canEvolve && coins >= era.PriceUnlockNextAge)
            return Deed.Evolve;

        int? unit =
            !Player.SecondUnitUnlocked ? era.Unit2Price
            : !Player.ThirdUnitUnlocked ? era.Unit3Price
            : null;
        var food = new FoodService().GetNextPrice();
        var isAgeBeaten = canEvolve && Player.BattleAgeWon > Player.OwnedAge;
        // The unit's price is null once both are unlocked. A comparison with null is false, so the
        // choice falls through to food and health.
        if (coins >= unit)
            return Deed.Unit;

        // It saves for the next age once its own is beaten, and for a unit once that is only a few food levels dear.
        BigInteger? goal =
            isAgeBeaten ? era.PriceUnlockNextAge
            : unit <= 5 * food ? unit
            : null;
        // While saving, a purchase may cost a tenth of the goal at most: with a goal of 1000, food
        // at 100 passes and at 101 does not. Without a goal, being affordable is enough.
        bool IsWorthIt(BigInteger price) => price <= coins && (goal is null || price * 10 <= goal);

        var health = new HealthService(new TimelineService()).GetNextPrice();
        // Health needs a lost battle and a price of at most half that of food: 50 passes when food
        // costs 100.
        return !last.IsWon && 2 * health <= food && IsWorthIt(health) ? Deed.Health
            : IsWorthIt(food) ? Deed.Food
            : null;
    }

    private void Do(Deed deed)
    {
        if (!game.Shows("upgrades-page"))
            Tap("tab-upgrades");

        if (deed is Deed.Evolve or Deed.Travel)
        {
            Tap("show-evolution");
            Tap(deed == Deed.Evolve ? "evolve" : "travel");
            Tap("continue");
            return;
        }

        if (!game.Shows("upgrades"))
            Tap("show-upgrades");
        var coins = Player.SoftCurrencies;
        Tap(
            deed switch
            {
                Deed.Unit => Player.SecondUnitUnlocked ? "unlock-3" : "unlock-2",
                Deed.Food => "buy-food",
                _ => "buy-health",
            }
        );
        // The next choice reads the coins again, so it must not be made before this price has been
        // deducted.
        game.RunUntil(() => Player.SoftCurrencies < coins, withinSeconds: 1);
    }
}
