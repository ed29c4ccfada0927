/*
 * Lets its children be laid out in fixed units whatever the window's size: a nested component sets
 * the scale when enabled and again at each resize.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.StandIns.Login;

/// <summary>A reference canvas of a fixed size, scaled to fit the screen and centred on it.</summary>
internal sealed class GUISizer : Element
{
    public const float WIDTH = 1024;
    public const float HEIGHT = 768;

    public GUISizer()
    {
        Place = Place.Centre(WIDTH, HEIGHT);
        Attach(new Scaler());
    }

    private sealed class Scaler : Component
    {
        protected override void OnEnable()
        {
            // Resizes that happen while disabled go unheard, so the scale is brought up to date
            // here.
            Scale();
            Stage.Current.Resized += Scale;
        }

        protected override void OnDisable() => Stage.Current.Resized -= Scale;

        private void Scale()
        {
            var screen = Stage.Current.CanvasSize;
            // The smaller ratio lets both sides fit: a 2048 by 1152 canvas gives min(2, 1.5) =
            // 1.5.
            Node.LocalScale = new Vector3(Math.Min(screen.X / WIDTH, screen.Y / HEIGHT));
        }
    }
}
