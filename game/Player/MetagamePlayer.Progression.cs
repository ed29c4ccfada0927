using System.Numerics;
using Game.Scripts.Analytics;
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Game.Scripts.Metagame;

// Purchases, evolution and travel.
internal sealed partial class MetagamePlayer
{
    /// <param name="index">2 or 3: units are counted from 1.</param>
    public void BuyUnit(int index, BigInteger price) =>
        Buy(
            price,
            "Player doesn't have SC to buy Unit",
            () =>
            {
                if (index == 3 && !ThirdUnitUnlocked)
                    ThirdUnitUnlocked = true;
                else if (index == 2 && !SecondUnitUnlocked)
                    SecondUnitUnlocked = true;
                else
                    throw new InvalidOperationException(
                        $"Something is wrong in the UnitUnlocker UnlockUnit; Tried to buy index: {index}"
                    );
            }
        );

    public void BuyNextFood() =>
        Buy(new FoodService().GetNextPrice(), "Not enough SC to purchase next food", () => FoodLevel++);

    public void BuyNextHealth() =>
        Buy(
            new HealthService(new TimelineService()).GetNextPrice(),
            "Not enough SC to purchase next health",
            () => HealthLevel++
        );

    public int Health() => CalculateHealthForLevel(HealthLevel);

    public int NextLevelHealth() => CalculateHealthForLevel(HealthLevel + 1);

    /// <summary>Compound growth from the age's base health, but at least one more for each level.</summary>
    public int CalculateHealthForLevel(int level)
    {
        double initial = new TimelineService().GetOwnedTimelineConfig().BaseHealth;
        var rate = ConfigService.MetagameConfigData.GlobalConfig.BaseHealthValueIncrementRate;
        return int.CreateSaturating(Math.Max(initial + level, Growth.Compound(initial, rate, level)));
    }

    /// <summary>Evolves to the next age; from the last one, travels.</summary>
    public void IncrementOwnedEra()
    {
        if (OwnedAge == AgesPerTimeline)
        {
            IncrementTimeline();
            return;
        }

        var status = GameAnalytics.Instance.AddPlayerStatusParameters(null, "pre-");
        ResetEra();
        OwnedAge++;
        GameAnalytics.Instance.EraEvolution(status);
    }

    public void IncrementTimeline()
    {
        var status = GameAnalytics.Instance.AddPlayerStatusParameters(null, "pre-");
        ResetTimeline();
        Timeline++;
        GameAnalytics.Instance.TimelineChange(status);
    }

    /// <summary>Levels restart at 1, one above a new player's.</summary>
    public void ResetEra()
    {
        BattleAgeWon = 1;
        BattleAgeSelected = 1;
        SecondUnitUnlocked = false;
        ThirdUnitUnlocked = false;
        FoodLevel = 1;
        HealthLevel = 1;
        SoftCurrencies = 0;
    }

    public void ResetTimeline()
    {
        ResetEra();
        OwnedAge = 1;
    }

    /// <summary>A known state for testing by hand.</summary>
    public void ResetStats()
    {
        SoftCurrencies = 100;
        HardCurrencies = 100;
        SecondUnitUnlocked = true;
        ThirdUnitUnlocked = true;
        HealthLevel = 0;
        FoodLevel = 0;
    }

    // The grant comes first, so that whoever hears of the new balance already sees what it bought.
    private void Buy(BigInteger price, string refusal, Action grant)
    {
        if (SoftCurrencies < price)
            throw new InvalidOperationException(refusal);
        grant();
        SoftCurrencies -= price;
    }
}
