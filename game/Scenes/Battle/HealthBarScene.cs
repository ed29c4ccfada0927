/*
 * Builds the health bars for units and bases from two fixed looks. ForUnit and ForBase choose the
 * size and the timing of the loss effect, and Build stacks track, loss, bar and label on one node
 * that faces the camera. The sprites belong to the looks, so they are painted once and shared by
 * all bars of a kind.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Tweening;
using Corvane.Engine.World;
using Game.Scripts.Gameplay;
using Game.Scripts.Widgets;
using SkiaSharp;

namespace Game.Scripts.Scenes;

/// <summary>The bars over units and bases. They are sprites of the world, so they batch with the crowd.</summary>
internal static class HealthBarScene
{
    private static readonly Look UnitLook = new(new(13, 3.4f), Rim: 0.65f, FontSize: 3.4f);
    private static readonly Look BaseLook = new(new(40, 8.6f), Rim: 1.3f, FontSize: 7);

    public static HealthBar ForUnit() => Build(UnitLook, lossSeconds: 0.05f, Ease.OutCirc);

    /// <summary>
    /// A base's bar is hung here, 7 above the base's height. A unit's bar is returned without a
    /// height.
    /// </summary>
    public static HealthBar ForBase()
    {
        var bar = Build(BaseLook, lossSeconds: 0.1f, Ease.OutQuad);
        bar.HangAt(Battlefield.BaseHeight + 7);
        return bar;
    }

    private static HealthBar Build(Look look, float lossSeconds, Easing lossEasing)
    {
        var track = new SpriteRenderer(look.Track) { Color = Theme.Ink };
        // Loss and bar use the same sprite and so match exactly in size and shape; the tint tells
        // them apart.
        var loss = new SpriteRenderer(look.Fill) { Color = Theme.Cream };
        var bar = new SpriteRenderer(look.Fill);
        var label = new WorldLabel { FontSize = look.FontSize };
        var node = new Node("Health")
        {
            LocalAngles = BattleTemplates.FacingCamera,
            Components = [new SortGroup { Layer = BattleTemplates.HealthLayer }, track, loss, bar, label],
        };
        return node.Attach(new HealthBar(bar, loss, label) { LossSeconds = lossSeconds, LossEasing = lossEasing });
    }

    /// <summary>Measures are world units.</summary>
    private sealed record Look(Vector2 Size, float Rim, float FontSize)
    {
        public Sprite Track { get; } = Pill(Size, shade: 255);
        /// <summary>
        /// The rim is taken off both sides, so the track shows around the fill. For a unit, 13 by
        /// 3.4 with a rim of 0.65 leaves 11.7 by 2.1.
        /// </summary>
        public Sprite Fill { get; } = Pill(Size - new Vector2(2 * Rim), shade: 215);

        /// <summary>White above and a shade below, to be tinted.</summary>
        private static Sprite Pill(Vector2 size, byte shade)
        {
            var bounds = SKRect.Create(size.X, size.Y);
            return Sprite.Painted(
                "health",
                bounds,
                canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(shade, shade, shade) };
                    canvas.DrawRoundRect(bounds, size.Y / 2, size.Y / 2, paint);
                    // The second pass whitens only the top 60 percent, leaving the rest at the
                    // given shade. With 215 the lower part of a tinted bar comes out at about 84
                    // percent brightness; with 255 both passes are white and the track stays flat.
                    canvas.ClipRect(bounds with { Bottom = size.Y * 0.6f });
                    paint.Color = SKColors.White;
                    canvas.DrawRoundRect(bounds, size.Y / 2, size.Y / 2, paint);
                }
            );
        }
    }
}
