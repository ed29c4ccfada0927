using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Game.Scripts.Menus;

/// <summary>One age's panel in the showcase. An age that is not reached yet shows nothing but a lock.</summary>
internal sealed class AgeShowcaseView : Component
{
    public required Image IconImage { get; init; }
    public required Label NameText { get; init; }
    public required Label TimeInitAndTimeEndText { get; init; }
    public required Label DescriptionText { get; init; }

    /// <summary>The age's mark on the track below the strip.</summary>
    public required Graphic PointImage { get; init; }
    public required Element LockedIcon { get; init; }

    public void Setup(
        string ageName,
        Sprite ageIcon,
        string ageTimeInit,
        string ageTimeEnd,
        string ageDescription,
        bool locked
    )
    {
        IconImage.Sprite = ageIcon;
        NameText.Text = ageName;
        TimeInitAndTimeEndText.Text = $"{ageTimeInit} - {ageTimeEnd}";
        DescriptionText.Text = ageDescription;
        SetLocked(locked);
    }

    public void Show() => SetLocked(false);

    public Image GetIconImage() => IconImage;

    private void SetLocked(bool locked)
    {
        IconImage.Active = NameText.Active = TimeInitAndTimeEndText.Active = DescriptionText.Active = !locked;
        LockedIcon.Active = locked;
        PointImage.Color = Color.White with { A = locked ? 0.5f : 1 };
    }
}
