using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;

namespace Game.Scripts.Widgets;

/// <summary>What lies under a raised button, and how far the button sinks to cover it.</summary>
internal sealed record ButtonShadow(Element Element, Vector2 Distance);

/// <summary>Gives the button on its element a pressed look, a click sound, a message when locked and hold-to-repeat.</summary>
internal sealed class CustomButton : Component
{
    private const float InitialTimeBetweenHolds = 0.4f;
    private const float ReduceBetweenClicks = 0.1f;
    private const float MinTimeBetweenClicks = 0.05f;

    private static readonly Vector2 DefaultSink = new(0, -15);

    private Action? _onHold;
    private Vector2 _restPosition;
    private int _holdClickAmount;
    private float _timeHolding;

    /// <summary>What sinks when pressed; without one, the label does.</summary>
    public Element? OffsetObject { get; init; }
    public Label? InnerText { get; init; }
    public ButtonShadow? Shadow { get; init; }
    public AudioClip? OnClickSfxClip { get; set; } = Sounds.Click;

    /// <summary>The toast for a press while the button is not interactable; empty for none.</summary>
    public string LockedMessage { get; set; } = "";

    public Button Button =>
        field ??= Node.Component<Button>() ?? throw new InvalidOperationException($"{this} has no button.");

    private Element? Sinking => OffsetObject ?? InnerText;

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    public Graphic GetImage() => Node as Graphic ?? (Graphic)OffsetObject!;

    public void SetText(string text) => InnerText?.Text = text;

    public void SetTextColor(Color color) => InnerText?.Color = color;

    public void AddListener(Action action)
    {
        Button.Clicked -= action;
        Button.Clicked += action;
    }

    /// <summary>Called once for a tap, and ever faster while the button is held.</summary>
    public void AddHoldListener(Action action) => _onHold = _onHold - action + action;

    public void SimulateClick() => Button.Click();

    protected override void OnCreate()
    {
        _restPosition = Sinking?.AnchoredPosition ?? Vector2.Zero;
        Button.Pressed += OnPressed;
        Button.Released += OnReleased;
    }

    protected override void OnFrame()
    {
        if (_onHold is null || Button is not { IsPressed: true, Interactable: true })
            return;

        _timeHolding += Time.Delta;
        if (
            _timeHolding
            <= Math.Max(InitialTimeBetweenHolds - ReduceBetweenClicks * _holdClickAmount, MinTimeBetweenClicks)
        )
            return;
        _holdClickAmount++;
        _timeHolding = 0;
        _onHold();
    }

    private void OnPressed()
    {
        (_holdClickAmount, _timeHolding) = (0, 0);
        if (OnClickSfxClip is { } clip)
            AudioPlayerController.Instance?.PlaySfxOnce(clip);
        Sinking?.AnchoredPosition = _restPosition + (Shadow?.Distance ?? DefaultSink);
        Shadow?.Element.Active = false;
        if (!Button.Interactable && LockedMessage.Length > 0)
            Wireframe.Instance.QueueNonInvasiveMessage(LockedMessage, duration: 0, forceResetQueue: false);
    }

    private void OnReleased(PressEnd end)
    {
        Sinking?.AnchoredPosition = _restPosition;
        Shadow?.Element.Active = true;
        if (_holdClickAmount == 0 && Button.Interactable && end != PressEnd.Cancelled)
            _onHold?.Invoke();
    }
}
