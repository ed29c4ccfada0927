/*
 * Checks how SafeArea and KeyboardArea move the edges of an element when the system's safe area, a
 * simulated device or the on-screen keyboard takes part of the screen. Phone plays the system's
 * side and is plugged into the host before the element is shown. Edges are compared in canvas
 * units, of which there are two to a screen pixel at the default size, while Phone reports pixels.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Corvane.ScreenAreas;

namespace Corvane.Tests.Game.ScreenAreas;

public class ScreenAreaTests
{
    private static readonly SafeAreaSide Padded = new(Enabled: true, SafeAreaExtraOffset: 10);

    [Fact]
    public void Enabled_sides_follow_the_systems_area_and_get_their_margin_only_where_it_cuts_in()
    {
        using var host = new StageHost();
        // In pixels the area spans 20 to 540 across and 0 to 910 up. Left becomes 20 * 2 + 10 = 50
        // and top 910 * 2 - 10 = 1810. The bottom and right sides touch the screen's edge, so they
        // get no margin of 10.
        host.Host.Seams.Plug<ISystemSafeArea>(new Phone { Area = new(20, 0, 520, 910) });
        // The inset of 33 must vanish from all four results, as enabled sides replace the
        // element's own offsets.
        var element = new Element { Place = Place.Fill(33) }.With(
            new SafeArea
            {
                Top = Padded,
                Bottom = Padded,
                Left = Padded,
                Right = Padded,
            }
        );

        host.Show(element);

        AssertEdges(element, left: 50, bottom: 0, right: 1080, top: 1810);
    }

    [Theory]
    [InlineData(SimulatedDeviceType.iPhoneX, 80.394f, 1849.064f)]
    [InlineData(SimulatedDeviceType.OneVision, 0, 1792.762f)]
    [InlineData(SimulatedDeviceType.Notchless, 0, 1920)]
    public void A_simulated_device_takes_over_in_the_next_frame(SimulatedDeviceType device, float bottom, float top)
    {
        using var host = new StageHost();
        // A small area that no expected edge matches, so a result still taken from the system
        // would show, above all for Notchless, which gives the full screen.
        host.Host.Seams.Plug<ISystemSafeArea>(new Phone { Area = new(50, 50, 100, 100) });
        var element = new Element().With(SafeArea.OnEverySide());
        host.Show(element);
        host.Step();

        SafeAreaUtils.SimulatedDevice = device;
        host.Step();

        AssertEdges(element, 0, bottom, 1080, top);
    }

    [Fact]
    public void In_landscape_the_simulated_cut_out_is_at_the_side()
    {
        using var host = new StageHost();
        Stage.Current.Resize(1000, 500);
        SafeAreaUtils.SimulatedDevice = SimulatedDeviceType.Pixel3XL;

        // The cut falls on the width, 0.94222975 * 1000, and the height stays whole.
        Assert.Equal(new Rect(0, 0, 0.94222975f * 1000, 500), SafeAreaUtils.GetScreenSafeArea());
    }

    [Fact]
    public void Sides_left_alone_keep_their_offsets_except_the_top_and_nothing_happens_off_a_canvas()
    {
        using var host = new StageHost();
        // Added to the scene without a canvas, so the layout pass has to leave Place untouched.
        var element = host.Host.Scene.Add(new Element { Place = Place.Fill(30) }.With(new SafeArea()));
        element.UpdateLayout();
        Assert.Equal(Place.Fill(30), element.Place);

        host.Show(element);
        host.Step();

        // Left, bottom and right keep their 30, so right is 1080 - 30 = 1050, but the top loses
        // its offset and reaches 1920.
        AssertEdges(element, 30, 30, 1050, 1920);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reversed_sides_reach_the_screens_edge_and_stay_there(bool isEnabled)
    {
        using var host = new StageHost();
        var side = new SafeAreaSide(isEnabled, Reverse: true);
        var area = new SafeArea
        {
            Top = side,
            Bottom = side,
            Left = side,
            Right = side,
        };
        // Both the parent's uneven insets and the element's own 5 have to be cancelled for the
        // edges to meet the screen's, whether the sides are enabled or not.
        host.Show(
            new Element { Place = Place.Inset(100, 200, 300, 400) }.With(
                new Element { Place = Place.Fill(5) }.With(area)
            )
        );

        // The second pass recomputes from a place that was already changed; offsets added to the
        // previous result would drift away from the edge.
        for (var pass = 0; pass < 2; pass++)
        {
            AssertEdges(area.Element, 0, 0, 1080, 1920);
            area.SetDirty();
            host.Step();
        }
    }

    /// <summary>
    /// The least bottom is 100 from the parent plus 40 of its own, 140. With 660 of 960 pixels
    /// visible the keyboard takes 300, or 600 units, and a visible input field adds 40 pixels, or
    /// 80 units. At 950 it takes only 20 units, so 140 wins, as it does with no keyboard or a
    /// failed measurement.
    /// </summary>
    [Theory]
    [InlineData(null, false, 140)]
    [InlineData(660f, true, 600)]
    [InlineData(660f, false, 680)]
    [InlineData(950f, true, 140)]
    [InlineData(-1f, true, 140)]
    public void The_bottom_edge_stays_above_the_keyboard_and_its_own_least_offset(
        float? visible,
        bool hidesField,
        float bottom
    )
    {
        using var host = new StageHost();
        // Starts with a tall keyboard, so the rows that end at 140 also show that the element
        // comes down again.
        var phone = new Phone { VisibleFrameHeight = 100, HidesInputField = hidesField };
        host.Host.Seams.Plug<IOnScreenKeyboard>(phone);
        var element = new Element().With(new KeyboardArea { StaticBottomOffset = 40 });
        host.Show(new Element { Place = Place.Inset(bottom: 100) }.With(element));
        host.Step();

        phone.VisibleFrameHeight = visible;
        host.Step();

        AssertEdges(element, 0, bottom, 1080, 1920);
    }

    private static void AssertEdges(Element element, float left, float bottom, float right, float top)
    {
        var bounds = element.WorldBounds;
        // The tolerance absorbs rounding from scaling single-precision values.
        Assert.Equal(
            [left, bottom, right, top],
            [bounds.X, bounds.Y, bounds.Max.X, bounds.Max.Y],
            (a, b) => Math.Abs(a - b) < 0.01f
        );
    }

    private sealed class Phone : ISystemSafeArea, IOnScreenKeyboard
    {
        public Rect Area { get; init; }
        public float InputFieldHeight => 40;
        public bool HidesInputField { get; init; }

        /// <summary>A negative one stands for a measurement that fails.</summary>
        public float? VisibleFrameHeight
        {
            // A comparison with null is false, so null is returned as it is and does not throw.
            get => field < 0 ? throw new IOException("The window has gone.") : field;
            set;
        }
    }
}
