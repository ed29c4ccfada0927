/*
 * Shows the card odds of one summon level at a time. Enabling the dialog reads the player's level
 * and selects it; the two buttons go through TurnTo, which ignores levels that don't exist, plays
 * a click and calls SelectLevel. SelectLevel writes the odds and decides which buttons still lead
 * somewhere.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Service;

namespace Game.Scripts.Cards;

/// <summary>The dialog that pages through the odds of every summon level, starting at the player's own.</summary>
internal sealed class CardSummoningStatsModalView : Component
{
    private static readonly Color OtherLevelColor = new(0.5f, 0.5f, 0.5f);

    private int _selectedLevel;
    private int _playerCurrentLevel;

    public required Label SelectedLevelText { get; init; }
    public required Label CommonChanceText { get; init; }
    public required Label RareChanceText { get; init; }
    public required Label EpicChanceText { get; init; }
    public required Label LegendaryChanceText { get; init; }
    public required Button NextLevelButton { get; init; }
    public required Button PreviousLevelButton { get; init; }

    /// <summary>
    /// Made on first use and kept, so paging reuses one service.
    /// </summary>
    private CardSummonStatsService Levels => field ??= new();

    public void NextLevelStats() => TurnTo(_selectedLevel + 1);

    public void PreviousLevelStats() => TurnTo(_selectedLevel - 1);

    /// <summary>
    /// Does no range check of its own; TurnTo does that for the buttons.
    /// </summary>
    public void SelectLevel(int level)
    {
        _selectedLevel = level;
        var odds = Levels.GetStatsForLeveL(level);
        CommonChanceText.Text = Chance(odds.Common);
        RareChanceText.Text = Chance(odds.Rare);
        EpicChanceText.Text = Chance(odds.Epic);
        LegendaryChanceText.Text = Chance(odds.Legendary);
        SelectedLevelText.Text = $"Level {level}";
        SelectedLevelText.Color = level == _playerCurrentLevel ? Color.White : OtherLevelColor;
        PreviousLevelButton.Interactable = Exists(level - 1);
        NextLevelButton.Interactable = Exists(level + 1);

        // The percent sign in the format multiplies by 100, so a weight of 0.125 reads 12.500%.
        static string Chance(float weight) => $"{weight:0.000%}";
    }

    protected override void OnCreate()
    {
        NextLevelButton.Clicked += NextLevelStats;
        PreviousLevelButton.Clicked += PreviousLevelStats;
    }

    protected override void OnEnable()
    {
        // Must be stored before SelectLevel, which compares against it to choose white or grey for
        // the title.
        _playerCurrentLevel = Levels.GetCurrentStats().Level;
        SelectLevel(_playerCurrentLevel);
    }

    /// <summary>
    /// Levels run from 1 to MaxLevel, both included.
    /// </summary>
    private bool Exists(int level) => level > 0 && level <= Levels.MaxLevel;

    private void TurnTo(int level)
    {
        if (!Exists(level))
            return;
        AudioPlayerController.Instance.PlayClickUiSfx();
        SelectLevel(level);
    }
}
