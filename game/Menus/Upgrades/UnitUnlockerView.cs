/*
 * Shows one unit's card and sells the unit on it. Setup stores the price and index that UnlockUnit
 * later spends, so it has to run before the button is pressed. OnCreate wires the button and
 * subscribes to the coin balance, which keeps the price's affordable state current between calls
 * of Setup.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>The card of one of the age's units: its price while it is locked, its name afterwards.</summary>
internal sealed class UnitUnlockerView : Component
{
    private int _priceToUnlock;
    private int _unitIndex;

    public required Box BackgroundImage { get; init; }
    public required MetagameBaseUnitView UnitView { get; init; }
    public required Element UnlockCover { get; init; }
    public required Element Shadow { get; init; }
    public required Label UnitName { get; init; }
    public required ChunkyButton UnlockButton { get; init; }
    public required BoxStyle DeactivateImage { get; init; }
    public required BoxStyle ActivateImage { get; init; }

    /// <param name="unitIndex">Counted from 1.</param>
    public void Setup(string unitName, MetagameBaseUnitView unitVisual, int unlockPrice, bool unlocked, int unitIndex)
    {
        (_priceToUnlock, _unitIndex) = (unlockPrice, unitIndex);
        UnitName.Text = unitName;
        UnitView.Setup(unitVisual);
        // A locked card shows button, cover and a grey picture; an unlocked one shows name and
        // shadow instead.
        UnlockButton.Active = UnlockCover.Active = UnitView.Element.Greyed = !unlocked;
        UnitName.Active = Shadow.Active = unlocked;
        BackgroundImage.Style = unlocked ? ActivateImage : DeactivateImage;
        UpdateUnlockPriceStatus(MetagamePlayer.Instance.SoftCurrencies);
    }

    /// <summary>
    /// A balance equal to the price is enough.
    /// </summary>
    public void UpdateUnlockPriceStatus(BigInteger softCurrency) =>
        UnlockButton.ShowPrice(Purchase.Price(_priceToUnlock), softCurrency >= _priceToUnlock);

    public void UnlockUnit()
    {
        // Throws when coins are short or the unit is already owned, which leaves the card locked.
        // The payment changes the balance, so UpdateUnlockPriceStatus already runs on this card
        // before Setup redraws it.
        MetagamePlayer.Instance.BuyUnit(_unitIndex, _priceToUnlock);
        Setup(UnitName.Text, UnitView.UnitVisual!, _priceToUnlock, unlocked: true, _unitIndex);
        Purchase.Celebrate(UnitView.Element);
    }

    protected override void OnCreate()
    {
        MetagamePlayer.Instance.OnSoftCurrencyChange += UpdateUnlockPriceStatus;
        UnlockButton.Custom.AddListener(UnlockUnit);
    }
}
