/*
 * Collects the bar's buttons a frame after the start, records the height each has at rest, and
 * then resizes and restyles all of them whenever another is chosen. SetUp attaches OnClick to
 * every button and makes the first selection itself. Target heights come from the recorded ones,
 * so the selected button's extra height never adds up over repeated taps.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;

namespace Game.Scripts.Menus;

/// <summary>The bottom bar's selection: the chosen button grows and lights up. Showing its page is the scene's job.</summary>
internal sealed class MainMenuTabController : Component
{
    /// <summary>
    /// Counts from 0, so the third button starts selected; the bar needs at least three.
    /// </summary>
    private const int FirstSelected = 2;
    private const float ResizeSeconds = 0.1f;

    private readonly Dictionary<MainMenuHUBButtonView, float> _innerButtonsOriginalHeight = [];
    private MainMenuHUBButtonView? _currentSelected;

    public required BoxStyle SelectedSprite { get; init; }
    public required BoxStyle UnselectedSprite { get; init; }

    /// <summary>Its y is how much taller the selected button stands.</summary>
    public required Vector3 OffsetOnSelected { get; init; }

    public void OnClick(MainMenuHUBButtonView button)
    {
        if (button == _currentSelected)
            return;

        foreach (var (each, height) in _innerButtonsOriginalHeight)
        {
            var isChosen = each == button;
            var element = each.Button.Element;
            each.BackgroundImage.Style = isChosen ? SelectedSprite : UnselectedSprite;
            // Ends a resize still running from a tap less than 0.1 seconds ago, which would
            // otherwise pull at the same width and height.
            element.KillTweens();
            element.FlexibleWidthTo(isChosen ? 2 : 1, ResizeSeconds).Eased(Ease.Linear);
            element.MinHeightTo(isChosen ? height + OffsetOnSelected.Y : height, ResizeSeconds).Eased(Ease.Linear);
        }
        _currentSelected = button;
    }

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator<Wait> SetUp()
    {
        yield return Wait.NextFrame;

        var innerButtons = Node.FindAll<MainMenuHUBButtonView>().ToList();
        foreach (var button in innerButtons)
        {
            button.Button.Clicked += () => OnClick(button);
            // Has to be filled before the first OnClick, which loops over this dictionary and
            // starts changing the heights.
            _innerButtonsOriginalHeight[button] = button.Button.Element.MinHeight;
        }
        OnClick(innerButtons[FirstSelected]);
    }
}
