using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// The top of a tree of elements. It covers the play area, 1080 units wide, with the world's origin at its lower left
/// corner, so an element's <see cref="Node.Position"/> is in canvas units. Below another canvas it is a plain element.
/// </summary>
public sealed class Canvas : Element
{
    /// <param name="order">A higher one is drawn later and touched first.</param>
    public Canvas(string name = "", int order = 0)
        : base(name)
    {
        Order = order;
        Attach(new Layer(this));
    }

    public int Order { get; }

    public bool IsRoot => Parent?.FindAbove<Layer>() is null;

    private sealed class Layer(Canvas owner) : Component, IStageLayer
    {
        public void Draw(SKCanvas canvas)
        {
            // What was destroyed or resized after the frame's layout must not be drawn in its old arrangement.
            Screen.Current.UpdateLayout();
            Painter.Draw(canvas, Stage.Current, owner);
        }

        protected override void OnEnable()
        {
            if (!owner.IsRoot)
                return;
            Cover();
            Stage.Current.Resized += Cover;
            Stage.Current.AddLayer(Stage.InterfaceOrder + owner.Order, this);
            Screen.Current.Add(owner);
        }

        protected override void OnDisable()
        {
            Stage.Current.Resized -= Cover;
            Stage.Current.RemoveLayer(this);
            Screen.Current.Remove(owner);
        }

        private void Cover() => owner.Place = Place.BottomLeft(Stage.Current.CanvasSize.X, Stage.Current.CanvasSize.Y);
    }
}
