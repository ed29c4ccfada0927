using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;

namespace Game.Scripts.Menus;

/// <summary>A strip of overlapping tabs inside a page. Each tab is a box with a button and a label.</summary>
internal sealed class InnerTabController(IReadOnlyList<Box> childButtons) : Component
{
    public required BoxStyle SelectedSprite { get; init; }
    public required BoxStyle UnselectedSprite { get; init; }
    public required int SelectedFontSize { get; init; }
    public required int UnselectedFontSize { get; init; }
    public required Vector2 SelectedTabSize { get; init; }
    public required Vector2 UnselectedTabSize { get; init; }
    public int SelectedIndex { get; set; }

    public void SelectByIndex(int index, bool playAudio)
    {
        if (playAudio && index != SelectedIndex)
            AudioPlayerController.Instance.PlayClickUiSfx();
        SelectedIndex = index;
        OnPressed(childButtons[index]);
    }

    /// <summary>Changes the look only.</summary>
    public void OnPressed(Box pressed)
    {
        foreach (var tab in childButtons)
            Dress(tab, UnselectedSprite, UnselectedFontSize, UnselectedTabSize);

        // The outer tabs lie lowest, the inner ones on them, and the pressed one on top of all.
        childButtons[0].SiblingIndex = 0;
        childButtons[^1].SiblingIndex = 0;
        foreach (var tab in childButtons.Skip(1).SkipLast(1).Append(pressed))
            tab.SiblingIndex = int.MaxValue;
        Dress(pressed, SelectedSprite, SelectedFontSize, SelectedTabSize);
    }

    public void SetInnerTabPositionX(int index, float positionX) =>
        childButtons[index].LocalPosition = childButtons[index].LocalPosition with { X = positionX };

    protected override void OnCreate()
    {
        foreach (var tab in childButtons)
            tab.Component<Button>()!.Clicked += () => OnPressed(tab);
        OnPressed(childButtons[SelectedIndex]);
    }

    private static void Dress(Box tab, BoxStyle style, int fontSize, Vector2 size)
    {
        tab.Style = style;
        tab.Size = size;
        tab.Children.OfType<Label>().First().FontSize = fontSize;
    }
}
