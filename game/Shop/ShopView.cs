/*
 * Titles the main menu header "Shop" whenever the view is enabled.
 */
using Corvane.Engine;
using Game.Scripts.Widgets;

namespace Game.Scripts.Shop;

internal sealed class ShopView(MainMenuHeaderView mainMenuHeaderView) : Component
{
    protected override void OnEnable() => mainMenuHeaderView.Setup("Shop");
}
