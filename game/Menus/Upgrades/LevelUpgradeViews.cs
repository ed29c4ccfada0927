/*
 * Sells health and food levels through a shared base that owns the button. While the button is
 * held, its listeners call Upgrade, which buys a level and refreshes, and celebrate at the icon.
 * Each panel's Refresh rewrites its figures and hands the next price to Offer, which sets the
 * button's state.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;
using static Game.Scripts.Text.NumberUtils;

namespace Game.Scripts.Menus;

/// <summary>A panel that sells one level after another for as long as its button is held.</summary>
internal abstract class LevelUpgradeView(ChunkyButton upgradeButton, Node icon) : Component
{
    /// <summary>
    /// Runs on enable, after each purchase and on every change of the coin balance, so it must
    /// rebuild the whole panel, ending with Offer.
    /// </summary>
    protected abstract void Refresh();

    protected abstract void Upgrade();

    /// <param name="price">None when there is no further level.</param>
    protected void Offer(BigInteger? price)
    {
        // With a price the button depends on the balance, and having exactly enough will do.
        // Without one it reads "max." and is switched off.
        if (price is { } coins)
        {
            upgradeButton.ShowPrice(Purchase.Price(coins), MetagamePlayer.Instance.SoftCurrencies >= coins);
            return;
        }
        upgradeButton.Custom.SetText("max.");
        upgradeButton.Custom.SetTextColor(ColorUtil.White);
        upgradeButton.Custom.SetInteractable(false);
    }

    protected override void OnCreate()
    {
        MetagamePlayer.Instance.OnSoftCurrencyChange += _ => Refresh();
        upgradeButton.Custom.AddHoldListener(Upgrade);
        upgradeButton.Custom.AddHoldListener(() => Purchase.Celebrate(icon));
    }

    protected override void OnEnable() => Refresh();
}

internal sealed class BaseHealthUpgradeView(ChunkyButton upgradeButton, Node icon, Label healthText)
    : LevelUpgradeView(upgradeButton, icon)
{
    private readonly HealthService _healthService = new(new TimelineService());

    public void UpgradeHealth()
    {
        MetagamePlayer.Instance.BuyNextHealth();
        Refresh();
    }

    protected override void Upgrade() => UpgradeHealth();

    protected override void Refresh()
    {
        var current = _healthService.GetCurrentHealth();
        // Only the difference is shown as the gain: 100 now and 130 next gives +30.
        var gain = _healthService.GetNextHealth() - current;
        healthText.Text = $"{ConvertToHumanReadable(current)}<color=green>+{ConvertToHumanReadable(gain)}</color>";
        Offer(_healthService.GetNextPrice());
    }
}

internal sealed class FoodProductionUpgradeView(ChunkyButton upgradeButton, Node icon, Label foodPerSecond)
    : LevelUpgradeView(upgradeButton, icon)
{
    private readonly FoodService _foodService = new();

    public void UpgradeFoodProduction()
    {
        MetagamePlayer.Instance.BuyNextFood();
        Refresh();
    }

    protected override void Upgrade() => UpgradeFoodProduction();

    protected override void Refresh()
    {
        var rate = _foodService.GetCurrentFoodGenerationSpeed();
        // The next speed is read only if there is a next level. The gain shows one or two
        // decimals, so 1 appears as +1.0 and 0.25 as +0.25.
        foodPerSecond.Text = _foodService.HasNextLevel
            ? $"{rate}/s<color=green>+{_foodService.GetNextFoodGenerationSpeed() - rate:0.0#}</color>"
            : $"{rate}/s";
        Offer(_foodService.HasNextLevel ? _foodService.GetNextPrice() : null);
    }
}
