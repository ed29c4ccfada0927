using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Text;

namespace Game.Scripts.Menus;

/// <summary>A timeline's number and, where it is worth a mention, its difficulty.</summary>
internal sealed record TimelineCaption(Label TimelineText, Label DifficultyText)
{
    private const float MildestDifficulty = 1.2f;

    public void Show(TimelineStats era)
    {
        TimelineText.Text = $"Timeline {era.Timeline}";
        DifficultyText.Text = $"(Difficulty x{NumberUtils.ConvertToHumanReadable(era.Multiplier)})";
        DifficultyText.Active = era.Multiplier > MildestDifficulty;
    }
}
