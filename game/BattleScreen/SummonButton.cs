/*
 * Offers one unit slot for food. Setup stores the slot, cost and callback; OnFrame then compares
 * the player's food with the cost during a battle and updates the button, greying and price
 * colour. A click, or the auto-summon toggle, passes slot and cost to the callback, which does the
 * paying.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;

namespace Game.Scripts.BattleScreen;

internal delegate void UnitSummon(int index, int cost);

/// <summary>Spends food on the unit of one slot. It is usable exactly while the player can pay.</summary>
internal sealed class SummonButton : Component
{
    private static readonly Vector3 PressedOffset = new(0, -15, 0);
    private static readonly Color Unaffordable = new(1, 0, 0);

    /// <summary>
    /// Null until Setup, and a click before then does nothing.
    /// </summary>
    private UnitSummon? _callback;
    private int _buttonIndex;
    private int _summonCost;
    private bool _isGray;
    private Vector3 _restPosition;

    public required MetagameBaseUnitView UnitView { get; init; }
    public required Label UnitSummonCost { get; init; }
    public required IReadOnlyList<Element> GrayOutImages { get; init; }
    public required Button Button { get; init; }
    public required Toggle AutoSummonToggle { get; init; }

    public void Setup(int buttonIndex, int summonCost, MetagameBaseUnitView unitView, UnitSummon callback)
    {
        UnitView.Setup(unitView);
        _restPosition = UnitView.Node.LocalPosition;
        _callback = callback;
        _buttonIndex = buttonIndex;
        _summonCost = summonCost;
        UnitSummonCost.Text = $"<sprite=3>{summonCost}";
    }

    public void ButtonClicked() => _callback?.Invoke(_buttonIndex, _summonCost);

    protected override void OnCreate()
    {
        // Set from the rest position, not added to the current one, so repeated presses cannot
        // make the picture drift. A disabled button leaves it in place.
        Button.Pressed += () =>
            UnitView.Node.LocalPosition = _restPosition + (Button.Interactable ? PressedOffset : default);
        Button.Released += _ => UnitView.Node.LocalPosition = _restPosition;
    }

    protected override void OnEnable() => AutoSummonToggle.Node.Active = false;

    protected override void OnFrame()
    {
        if (!GameplayState.Instance.IsPlaying)
            return;

        // Food equal to the cost is enough.
        var isAffordable = GameplayState.Instance.GetPlayerState(PlayerSide.Left).FoodAmount >= _summonCost;
        Button.Interactable = isAffordable;
        // Equal flags mean the greying is out of date: not grey (false) and not affordable (false)
        // calls for grey. The images are touched only on such a change.
        if (_isGray == isAffordable)
        {
            _isGray = !isAffordable;
            foreach (var image in GrayOutImages)
                image.Greyed = _isGray;
        }

        // Summons at most one unit a frame.
        if (isAffordable && AutoSummonToggle.IsOn)
            ButtonClicked();
        UnitSummonCost.Color = isAffordable ? Color.White : Unaffordable;
    }
}
