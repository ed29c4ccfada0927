/*
 * Animates the loading screen until it is hidden or fails. OnFrame adds up time and starts
 * JumpInTurn when more than three seconds have passed; that routine starts one Jump per unit, 0.18
 * seconds apart. ShowFailure replaces the progress element with the panel that gives the reason.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>Units that jump one after the other while the game starts, and the reason if it cannot.</summary>
internal sealed class LoadingScreenView : Component
{
    private const float DelayBetweenAnimations = 3;

    public static readonly Color RestingShadow = new(0, 0, 0, 0.2f);
    private static readonly Color FaintShadow = new(0, 0, 0, 0.13725491f);

    /// <summary>
    /// Starts at 2 of the 3 seconds, so the first wave comes after about one second.
    /// </summary>
    private float _time = 2;

    public required IReadOnlyList<Element> Units { get; init; }
    /// <summary>
    /// Paired with Units by index, so it needs at least as many entries.
    /// </summary>
    public required IReadOnlyList<Graphic> UnitShadows { get; init; }
    public required Element Progress { get; init; }
    public required Element FailurePanel { get; init; }
    public required Label FailureLabel { get; init; }

    /// <param name="reason">For the player: what went wrong and what to try, in plain words.</param>
    public void ShowFailure(string reason)
    {
        FailureLabel.Text = reason;
        FailurePanel.Active = true;
        Progress.Active = false;
    }

    protected override void OnFrame()
    {
        _time += Time.Delta;
        if (_time <= DelayBetweenAnimations)
            return;
        _time = 0;
        StartRoutine(JumpInTurn());
    }

    private IEnumerator<Wait> JumpInTurn()
    {
        for (var i = 0; i < Units.Count; i++)
        {
            StartRoutine(Jump(Units[i], UnitShadows[i]));
            yield return Wait.Seconds(0.18f);
        }
    }

    private static IEnumerator<Wait> Jump(Element unit, Graphic shadow)
    {
        // Taken as the landing place, so a unit must be at rest when its jump starts. A jump takes
        // about 0.5 seconds and a unit's turns are about 3 seconds apart; shortening that delay
        // too far would make units drift upwards.
        var ground = unit.LocalPosition;
        unit.MoveLocalTo(ground + new Vector3(0, 40, 0), 0.25f).Eased(Ease.OutCubic);
        shadow.ScaleTo(new Vector3(0.5f, 0.5f, 1), 0.25f).Eased(Ease.OutCubic);
        shadow.TintTo(FaintShadow, 0.2f).Eased(Ease.OutCubic);
        // Lets the 0.25-second rise finish before the fall moves the same elements.
        yield return Wait.Seconds(0.25f);

        unit.MoveLocalTo(ground, 0.25f).Eased(Ease.OutBounce);
        shadow.TintTo(RestingShadow, 0.15f).Eased(Ease.OutBounce);
        shadow.ScaleTo(1, 0.25f).Eased(Ease.OutBounce);
        yield return Wait.Seconds(0.05f);
    }
}
