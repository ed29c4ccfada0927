using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Text;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>A timeline's number and, where it is worth a mention, its difficulty. It is made for a dark ground.</summary>
internal sealed class TimelineCaption : Element
{
    private const float MildestDifficulty = 1.2f;

    private readonly Label _timelineText;
    private readonly Label _difficultyText;

    public TimelineCaption(float size)
    {
        Layout = new Row(18);
        _timelineText = Add(Theme.Heading("", size, "timeline"));
        _difficultyText = Add(Theme.Heading("", size * 0.66f, "difficulty").Coloured(Theme.Gold));
    }

    public void Show(TimelineStats era)
    {
        _timelineText.Text = $"Timeline {era.Timeline}";
        _difficultyText.Text = $"(Difficulty x{NumberUtils.ConvertToHumanReadable(era.Multiplier)})";
        _difficultyText.Active = era.Multiplier > MildestDifficulty;
    }
}
