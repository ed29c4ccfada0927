/*
 * Fills in the labels, pictures and buttons of the two offers on the evolution tab from the era
 * the player owns. EvolutionsView decides which offer is visible and calls its Show on refresh, so
 * Show has to set both outcomes of each condition. Both offers hand the era to an EraReward, which
 * hides its line when there is nothing to gain.
 */
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Text;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>The evolution tab while it offers the next age.</summary>
internal sealed class EvolveOffer
{
    public required Element Group { get; init; }
    public required Label CurrentAgeNameText { get; init; }
    public required Label NextAgeNameText { get; init; }
    public required Image CurrentAgeImage { get; init; }
    public required Image NextAgeImage { get; init; }
    public required EraReward Reward { get; init; }
    public required ChunkyButton EvolveButton { get; init; }
    public required TimelineDatabase TimelineDatabase { get; init; }

    public void Show(TimelineStats era, string nextAgeName, bool isAffordable)
    {
        CurrentAgeNameText.Text = era.AgeName;
        NextAgeNameText.Text = nextAgeName;
        CurrentAgeImage.Sprite = TimelineDatabase.GetSpriteByAgeName(era.AgeName);
        NextAgeImage.Sprite = TimelineDatabase.GetSpriteByAgeName(nextAgeName);
        Reward.Show(era);

        // An offer that is too dear stays readable: only the price changes colour, and the button
        // stops responding.
        var colour = isAffordable ? "white" : "#FF4F4F";
        var price = NumberUtils.ConvertToHumanReadable(era.PriceUnlockNextAge);
        EvolveButton.Custom.SetText($"Evolve\n<size=140%><sprite=1><color={colour}>{price}</color></size>");
        EvolveButton.Custom.SetInteractable(isAffordable);
    }
}

/// <summary>The evolution tab while it offers the next timeline.</summary>
internal sealed class TravelOffer
{
    public required Element Group { get; init; }
    public required Label TravelNextTimelineText { get; init; }
    public required Label NotMatchConditionText { get; init; }
    public required EraReward Reward { get; init; }
    public required ChunkyButton UpgradeTimelineButton { get; init; }

    public void Show(TimelineStats era, bool hasWonEveryBattle, bool hasNextTimeline)
    {
        TravelNextTimelineText.Text = $"Travel to Timeline {era.Timeline + 1}!";
        NotMatchConditionText.Active = !hasWonEveryBattle;
        Reward.Show(era);
        // The caption depends only on whether a next timeline exists, while pressing needs both
        // conditions. With battles still to win it reads Travel but is disabled, and
        // NotMatchConditionText is shown.
        UpgradeTimelineButton.Custom.SetText(
            hasNextTimeline ? "Travel" : "<size=65%>More timelines\nare to come</size>"
        );
        UpgradeTimelineButton.Custom.SetInteractable(hasWonEveryBattle && hasNextTimeline);
    }
}

/// <summary>The elixir and runes that an era's row lists, on a titled line that shows only when there are any.</summary>
internal sealed class EraReward(Element line, Label rewardText)
{
    public void Show(TimelineStats era)
    {
        // An amount of 0 is left out: 5 elixir and 0 runes give the elixir part alone, and 0 of
        // both gives an empty text, which hides the line.
        rewardText.Text =
            (era.RewardElixir > 0 ? $"{InlineIcon.Elixir}{era.RewardElixir}" : "")
            + (era.RewardRunes > 0 ? $" {InlineIcon.Rune}{era.RewardRunes}" : "");
        line.Active = rewardText.Text.Length > 0;
    }
}
