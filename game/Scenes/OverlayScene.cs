/*
 * Builds the overlay canvas and its Wireframe, which holds the blocker, the toast, the version
 * label and what the reward animation needs. Two empty targets lie over the header's balances,
 * placed by the header's own constants, so flying icons can land there without a reference to the
 * header. The blocker and toast are made once, while reward animations are made on demand through
 * a delegate. The caller gets the wireframe back.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The canvas above every screen. Only its blocker ever stops the pointer.</summary>
internal static class OverlayScene
{
    public static Wireframe Build(Node scene)
    {
        var (coinTarget, gemTarget) = (IconSpot(), IconSpot());
        var toast = Toast();
        var wireframe = new Wireframe
        {
            BlockingLoad = Theme.Dim("blocker").With(WaitingRing()).Hidden(),
            NonInvasiveMessage = toast,
            VersionLabel = Theme.Heading(Host.Current.Application.Version, 32).At(Place.BottomRight(240, 48, -20, 12)),
            RewardsAnimation = () => FlyIn(coinTarget),
            RewardsAnimationSoftTarget = coinTarget,
            RewardsAnimationHardTarget = gemTarget,
            SoftCurrencySprite = Theme.IconSprite("coin"),
            HardCurrencySprite = Theme.IconSprite("gem"),
        };
        // The places are those of the header's pills, again inside a safe area, so the targets
        // follow if the pills are moved in HeaderScene.
        var counters = Theme.InSafeArea(
            new Element { Place = HeaderScene.CoinsPlace, Children = [coinTarget] },
            new Element { Place = HeaderScene.GemsPlace, Children = [gemTarget] }
        );
        scene.Add(
            new Canvas("overlay", CanvasOrder.Overlay)
            {
                Children = [counters, wireframe.BlockingLoad, toast.Node, wireframe.VersionLabel],
                Components = [wireframe],
            }
        );
        return wireframe;
    }

    /// <summary>
    /// A square as high as the pill, at the pill's left end; it draws nothing and only marks a
    /// position.
    /// </summary>
    private static Element IconSpot() =>
        new() { Place = Place.Left(CurrencyPill.Height, CurrencyPill.Height).Centred() };

    private static NonInvasiveMessage Toast()
    {
        var text = Theme.Heading("", 52);
        text.Wraps = true;
        var popup = new Box(
            Theme.DeepTrayStyle with
            {
                Outline = Theme.Cream,
                Shadow = Theme.Ink with { A = 0.35f },
                ShadowDrop = 10,
            },
            "toast"
        )
        {
            // The width is fixed and the height starts at 0, so a long message wraps and the box
            // grows with its lines.
            Place = Place.Centre(920, 0),
            Fit = Fit.Height,
            Layout = new Column { Padding = new(44, 34, 44, 38) },
            Children = [text],
        };
        // The holder is a point 260 above the screen's centre. It ignores the pointer, so a toast
        // does not block the screen beneath it.
        var holder = new Element
        {
            Place = Place.Centre(0, 0, y: 260),
            IgnoresPointer = true,
            Children = [popup],
        };
        return holder.Attach(new NonInvasiveMessage(popup, text));
    }

    /// <summary>
    /// Each call makes a new icon and origin, so animations do not share state through them. The
    /// origin gets no parent here; whoever calls the delegate has to place it in the scene.
    /// </summary>
    private static RewardAnimation FlyIn(Node defaultTarget)
    {
        var origin = new Element("fly-in") { Place = Place.Centre(0, 0) };
        return origin.Attach(
            new RewardAnimation(Theme.Icon("coin", CurrencyPill.Height), origin, defaultTarget)
            {
                MinimumRadius = 70,
                MaximumRadius = 260,
                FloatingTime = 0.5f,
                StopTime = 0.15f,
                FlyingTime = 0.65f,
            }
        );
    }

    private static Element WaitingRing()
    {
        const int Beads = 8;
        // The ring has no size, so the spinner turns it about the point on which the beads are
        // centred.
        var ring = new Element { Place = Place.Centre(0, 0), Components = [new Spinner(degreesPerSecond: 300)] };
        for (var i = 0; i < Beads; i++)
        {
            // Sine is used for x and cosine for y, so the beads start at the top and go clockwise.
            // For i = 2 the argument is 0.5, which gives (1, 0) and a bead 72 to the right.
            var (sin, cos) = float.SinCosPi(2f * i / Beads);
            // Sizes grow from 18 for the first bead to 18 + 3.5 * 7 = 42.5 for the last, which
            // makes the turning visible.
            var (at, size) = (new Vector2(sin, cos) * 72, 18 + 3.5f * i);
            ring.Add(new Box(new BoxStyle(Theme.Cream, Radius: size)) { Place = Place.Centre(size, size, at.X, at.Y) });
        }
        return ring;
    }
}
