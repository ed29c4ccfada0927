using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>
/// A health fill with a number, trailed by a fill that shows what was just lost. A melee brings hundreds of hits a
/// second, so both are functions of the time since the last one, and the bar is enabled only while they move.
/// </summary>
internal sealed class HealthBar(SpriteRenderer bar, SpriteRenderer loss, WorldLabel label) : Component
{
    private const float FillSeconds = 0.1f;
    private const float LossDelay = 0.04f;

    private static readonly Color PlayerColor = Color.Rgb(0x2f9bff);
    private static readonly Color EnemyColor = Color.Rgb(0xff4f4f);

    private float _age;
    private float _barFrom;
    private float _lossFrom;

    public required float LossSeconds { get; init; }
    public Easing LossEasing { get; init; } = Ease.OutQuad;

    /// <summary>The share of health that the bar shows, or is on its way to.</summary>
    public float Fill { get; private set; } = 1;

    /// <param name="height">Above its owner's feet, as the tilted camera sees it.</param>
    public void HangAt(float height) =>
        Node.LocalPosition = new(0, height / float.CosPi(Battlefield.CameraTilt / 180), 0);

    /// <summary>Makes it full at once, in a side's colour.</summary>
    public void Refill(PlayerSide side)
    {
        bar.Color = side == PlayerSide.Left ? PlayerColor : EnemyColor;
        Fill = bar.Fill = loss.Fill = _barFrom = _lossFrom = 1;
    }

    public void Show(float fill, string number)
    {
        (Fill, _barFrom, _lossFrom, _age) = (fill, bar.Fill, loss.Fill, 0);
        label.Text = number;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        _age += Time.Delta;
        bar.Fill = float.Lerp(_barFrom, Fill, Ease.OutQuad(Math.Min(_age / FillSeconds, 1)));
        loss.Fill = float.Lerp(_lossFrom, Fill, LossEasing(Math.Clamp((_age - LossDelay) / LossSeconds, 0, 1)));
        Enabled = _age < Math.Max(FillSeconds, LossDelay + LossSeconds);
    }
}
