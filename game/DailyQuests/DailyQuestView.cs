using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Domain;

namespace Game.Scripts.DailyQuests;

/// <summary>The widget with the quest being worked on. Hidden, it stays active at scale 0.</summary>
internal sealed class DailyQuestView : Component
{
    private IDailyQuest? _quest;
    private bool _hasAnimatedCollectable;
    private Tween? _punch;
    private (int Finished, int Total)? _shownDay;
    private int? _shownReward;

    public required Label DailyQuestProgressText { private get; init; }
    public required Label UserQuestProgressText { private get; init; }
    public required Label RewardText { private get; init; }
    public required Box BackgroundImage { private get; init; }
    public required BoxStyle LockedSprite { private get; init; }
    public required BoxStyle UnlockedSprite { private get; init; }

    /// <summary>Shown while the quest can be collected.</summary>
    public required Node CollectPrompt { private get; init; }

    public void Setup(UserDailyQuestInfo info, IDailyQuest quest, UserDailyQuest progress) =>
        Refresh(info, quest, progress).Forget();

    public async Task HideQuest()
    {
        _quest = null;
        _hasAnimatedCollectable = false;
        // A punch that outlasted the shrinking would put the widget back at full size.
        _punch?.Kill();
        await Node.Sequence().Then(Node.ScaleTo(0, 0.4f).Eased(Ease.InOutCubic)).Pause(0.1f);
    }

    private async Task Refresh(UserDailyQuestInfo info, IDailyQuest quest, UserDailyQuest progress)
    {
        if (quest == _quest)
            SetupQuestProgress(info, quest, progress);
        else
            await SetupNewQuest(info, quest, progress);
        await AnimateProgress(progress);
    }

    private async Task SetupNewQuest(UserDailyQuestInfo info, IDailyQuest quest, UserDailyQuest progress)
    {
        if (_quest is not null)
            await HideQuest();
        SetupQuestProgress(info, quest, progress);
        _quest = quest;
        await ShowQuest();
    }

    private void SetupQuestProgress(UserDailyQuestInfo info, IDailyQuest quest, UserDailyQuest progress)
    {
        // Food comes many times a second and changes only the progress, so the other texts are written when they change.
        if (_shownDay != (info.AmountFinished, info.TotalAmount))
        {
            _shownDay = (info.AmountFinished, info.TotalAmount);
            DailyQuestProgressText.Text = $"Daily {info.AmountFinished + 1}/{info.TotalAmount}";
        }
        UserQuestProgressText.Text = $"{quest.Name} {progress.Progress}/{quest.TotalProgressToComplete}";
        if (_shownReward != quest.HcReward)
        {
            _shownReward = quest.HcReward;
            RewardText.Text = $"<sprite=2>{quest.HcReward}";
        }
        BackgroundImage.Style = progress.IsCollectable ? UnlockedSprite : LockedSprite;
        CollectPrompt.Active = progress.IsCollectable;
    }

    private Tween ShowQuest() => Node.ScaleTo(1, 0.5f).Eased(Ease.InOutCubic);

    private async Task AnimateProgress(UserDailyQuest progress)
    {
        // The quest may have been collected while the widget was still growing.
        if (progress.IsCollectable && !_hasAnimatedCollectable && progress.DailyQuest == _quest)
            await AnimateCollectable();
    }

    private Tween AnimateCollectable()
    {
        _hasAnimatedCollectable = true;
        Node.LocalScale = Vector3.One;
        return _punch = Node.PunchScale(new Vector3(0.3f), 0.5f, swings: 2);
    }
}
