using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Widgets;

namespace Game.Scripts.Cards;

/// <summary>Throws a ring of sparkles out from behind a card.</summary>
/// <param name="reach">How far the furthest fly, in canvas units.</param>
internal sealed class SparkleBurst(float reach) : Element("sparkles")
{
    private const int Count = 18;
    private const float Seconds = 0.9f;

    public void Play(Color color)
    {
        for (var i = 0; i < Count; i++)
        {
            // Every third is large and white, and they land at three distances, so the ring does not look drawn.
            var kind = i % 3;
            var sparkle = Add(Theme.Icon("sparkle", reach * (0.26f - 0.05f * kind)));
            sparkle.Color = kind == 0 ? Color.White : color;
            var (sin, cos) = float.SinCosPi(2f * i / Count);
            sparkle
                .SlideTo(new Vector2(sin, cos * 1.15f) * reach * (1 - 0.13f * (i * 5 % 4)), Seconds)
                .Eased(Ease.OutCubic);
            sparkle.TurnTo(kind == 1 ? 120 : -120, Seconds);
            sparkle.ScaleTo(0, Seconds).Eased(Ease.InCubic).OnComplete(sparkle.Destroy);
        }
    }
}
