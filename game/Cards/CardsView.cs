using Corvane.Engine;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>Heads the cards page with how many of the cards the player owns.</summary>
internal sealed class CardsView(MainMenuHeaderView mainMenuHeaderView) : Component
{
    public void Refresh()
    {
        var levels = MetagamePlayer.Instance.CardLevelByName.Values;
        mainMenuHeaderView.Setup("Cards", $"{levels.Count(level => level > 0)}/{levels.Count}");
    }

    protected override void OnEnable() => Refresh();
}
