/*
 * Switches between the tab that sells units and the tab that leads to the next age. Both buttons,
 * the page's opening and the return from evolving go through SetInnerTab, which sets the title,
 * the strip and the visible holder together. Refresh fills the three unit cards from the owned
 * age's configuration and the player's unlocks; it keeps no copy of them, so it has to run again
 * when they change.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>A tab's name is also the page's title, and its value its place in the strip.</summary>
internal enum UpgradeViewTab
{
    Upgrades = 0,
    Evolution = 1,
}

/// <summary>The page on which coins are spent: units and the base on one tab, the next age on the other.</summary>
internal sealed class UpgradesView : Component
{
    /// <summary>How far each of the two tabs stands from the middle.</summary>
    public const float TabOffset = 130;

    public required MainMenuHeaderView MainMenuHeaderView { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Button EvolutionButton { get; init; }
    public required UnitUnlockerView FirstUnitUnlocker { get; init; }
    public required UnitUnlockerView SecondUnitUnlocker { get; init; }
    public required UnitUnlockerView ThirdUnitUnlocker { get; init; }
    public required Label ArmyTitle { get; init; }
    public required Node UpgradeHolder { get; init; }
    public required EvolutionsView EvolutionHolder { get; init; }
    public required InnerTabController InnerTabController { get; init; }

    public void SetInnerTab(UpgradeViewTab tab, bool playAudio)
    {
        MainMenuHeaderView.Setup(tab.ToString());
        // The enum value is the index in the strip, so the two orders must agree.
        InnerTabController.SelectByIndex((int)tab, playAudio);
        UpgradeHolder.Active = tab == UpgradeViewTab.Upgrades;
        EvolutionHolder.SetActive(tab == UpgradeViewTab.Evolution);
        // Unlocks and the age can change while the cards are hidden, so they are reread whenever
        // their tab is chosen.
        if (tab == UpgradeViewTab.Upgrades)
            Refresh();
    }

    public void SetUpgradeInnerTab() => SetInnerTab(UpgradeViewTab.Upgrades, playAudio: true);

    public void SetEvolutionInnerTab() => SetInnerTab(UpgradeViewTab.Evolution, playAudio: true);

    /// <summary>
    /// Evolving clears the coins and the unlocks and changes the age, so the cards must be filled
    /// anew; no tab was tapped, hence no sound.
    /// </summary>
    public void RefreshAfterEvolve() => SetInnerTab(UpgradeViewTab.Upgrades, playAudio: false);

    public void SetEvolutionTabActive(bool active)
    {
        EvolutionButton.Node.Active = active;
        // Without its neighbour the remaining tab stands in the middle, at 0; with it, at -130.
        InnerTabController.SetInnerTabPositionX((int)UpgradeViewTab.Upgrades, active ? -TabOffset : 0);
    }

    public void Refresh()
    {
        var player = MetagamePlayer.Instance;
        var era = new TimelineService().GetOwnedTimelineConfig();
        var units = new AgeUnitService().GetOwnedAgeConfig();

        ArmyTitle.Text = $"{era.AgeName} army";
        // The first unit is free and needs no stored flag. Pictures are counted from 0 but units
        // from 1, the numbering BuyUnit expects, so slot 1 belongs to unitIndex 2.
        FirstUnitUnlocker.Setup(units.Unit1Name, Picture(0), unlockPrice: 0, unlocked: true, unitIndex: 1);
        SecondUnitUnlocker.Setup(units.Unit2Name, Picture(1), era.Unit2Price, player.SecondUnitUnlocked, unitIndex: 2);
        ThirdUnitUnlocker.Setup(units.Unit3Name, Picture(2), era.Unit3Price, player.ThirdUnitUnlocked, unitIndex: 3);

        MetagameBaseUnitView Picture(int slot) =>
            MetagameUnitDatabase.Instance.GetUnitByAgeNameAndIndex(era.AgeName, slot);
    }

    protected override void OnCreate()
    {
        UpgradeButton.Clicked += SetUpgradeInnerTab;
        EvolutionButton.Clicked += SetEvolutionInnerTab;
    }

    protected override void OnEnable()
    {
        var canMoveOn = NotificationDot.HasNotification(NotificationDotKind.EvolutionAvailable);
        SetInnerTab(canMoveOn ? UpgradeViewTab.Evolution : UpgradeViewTab.Upgrades, playAudio: false);
        // SetInnerTab leaves the cards alone when the page opens on the evolution tab, so they are
        // filled here.
        Refresh();
    }
}
