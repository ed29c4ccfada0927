using Corvane.Engine;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>The battle page, where any battle of the age up to the next unwon one can be picked.</summary>
internal sealed class MainMenuView : Component
{
    public required MainMenuHeaderView MainMenuHeaderView { get; init; }
    public required Node NextBattleButton { get; init; }
    public required Node PrevBattleButton { get; init; }
    public required BattleTrail Trail { get; init; }

    /// <summary>A win selects the next battle, which the player's age may have no hope of winning; this says so.</summary>
    public required Node OutmatchedWarning { get; init; }

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public static void NextBattle() => Player.BattleAgeSelected++;

    public static void PrevBattle() => Player.BattleAgeSelected--;

    public void Refresh()
    {
        var (selected, nextToWin) = (Player.BattleAgeSelected, Player.BattleAgeWon);
        MainMenuHeaderView.Setup($"Battle {selected}");
        NextBattleButton.Active = selected < Math.Min(MetagamePlayer.AgesPerTimeline, nextToWin);
        PrevBattleButton.Active = selected > 1;
        Trail.Show(Player.Timeline, selected, nextToWin);
        OutmatchedWarning.Active = selected > Player.OwnedAge;
    }

    protected override void OnEnable()
    {
        Player.OnAgeChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Player.OnAgeChange -= Refresh;
}

internal sealed class DungeonView(MainMenuHeaderView mainMenuHeaderView) : Component
{
    protected override void OnEnable() => mainMenuHeaderView.Setup("Dungeons");
}
