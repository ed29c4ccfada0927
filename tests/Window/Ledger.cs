/*
 * Reads a preferences file and checks that its coins, gems and cards follow exactly from the
 * battles, upgrades and summons recorded beside them. Document fixes the prices and rewards, Open
 * sets the starting balances, and Audit recomputes the totals from both. A save is therefore only
 * auditable if it began with Open and was played under Document. Includes then compares two audits
 * to show that no progress was lost between them.
 */
using System.Globalization;
using Corvane.Engine.Storage;
using Game.Scripts.Cards;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Newtonsoft.Json.Linq;
using static Game.Scripts.Metagame.MetagamePlayer;

namespace Corvane.Tests.Window;

/// <summary>
/// A saved game as accounts that must balance: under <see cref="Document"/>, what a player has done and owns says
/// exactly how many coins and gems are left.
/// </summary>
internal sealed record Ledger(int Coins, int Gems, int Battles, int HealthLevel, int Summons, int Cards)
{
    /// <summary>
    /// Opening balance of coins and of gems alike. The next age costs twice this, 20,000,000, which
    /// keeps an unlock from upsetting the sums.
    /// </summary>
    private const int Fortune = 10_000_000;
    private const int BattlesBefore = 3;
    private const int BattlePay = 53;
    private const int HealthPrice = 7;

    /// <summary>Every battle is lost at once and pays the same, and every level of health costs the same.</summary>
    public static MetagameConfigData Document { get; } =
        TestDocument
            .Small.WithScript("unit1:1")
            .WithEras(era =>
                era with
                {
                    BaseHealthInitialCost = HealthPrice,
                    Unit1FoodCost = 1000,
                    PriceUnlockNextAge = 2 * Fortune,
                }
            )
            .WithGlobal(global =>
                global with
                {
                    PityReward = BattlePay,
                    BaseHealthPriceIncrementRate = 0,
                    BaseHealthValueIncrementRate = 0,
                }
            ) with
        {
            AgeUnitStats =
            [
                .. TestDocument.Small.AgeUnitStats.Select(age =>
                    age with
                    {
                        Unit1MoveSpeed = 100,
                        Unit1FirstAttackDelay = 0.1f,
                        Unit1AttackPower = 1e9f,
                    }
                ),
            ],
        };

    /// <summary>
    /// Audit takes this state as its zero point, so changing a value here alone makes every audit
    /// fail.
    /// </summary>
    public static void Open(MetagamePlayer player) =>
        (player.SoftCurrencies, player.HardCurrencies, player.TotalBattleCount) = (Fortune, Fortune, BattlesBefore);

    /// <summary>Fails unless the accounts balance.</summary>
    public static Ledger Audit(string preferencesFile)
    {
        var saved = (JObject)Json.Parse(File.ReadAllText(preferencesFile))!;
        var ledger = new Ledger(
            int.Parse((string)saved[Keys.SoftCurrencies]!, CultureInfo.InvariantCulture),
            Sum(Keys.HardCurrencies),
            Sum(Keys.TotalBattleCount) - BattlesBefore,
            Sum(Keys.HealthLevel),
            Sum(Keys.SpawnedCardsAmount),
            Sum(Keys.CardLevelPrefix) + Sum(Keys.CardCopiesPrefix)
        );
        // After 2 battles, 3 health levels and 1 summon, coins must be 10,000,000 + 106 - 21 =
        // 10,000,085, gems must be down by one pack, and there must be one card, counted either as
        // a level or as a copy.
        var balanced = ledger with
        {
            Coins = Fortune + ledger.Battles * BattlePay - ledger.HealthLevel * HealthPrice,
            Gems = Fortune - ledger.Summons * CardPack.One.Price,
            Cards = ledger.Summons,
        };
        Assert.Equal(balanced, ledger);
        return ledger;

        // Adds up the keys that begin with the prefix, so a full key name works too and a key not
        // yet saved counts as zero.
        int Sum(string prefix) =>
            saved.Properties().Where(key => key.Name.StartsWith(prefix, StringComparison.Ordinal)).Sum(key => (int)key);
    }

    /// <summary>
    /// Coins and gems are left out because spending lowers them; Audit already ties them to these
    /// counters, which can only grow.
    /// </summary>
    public bool Includes(Ledger earlier) =>
        Battles >= earlier.Battles && HealthLevel >= earlier.HealthLevel && Summons >= earlier.Summons;
}
