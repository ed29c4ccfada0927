/*
 * Feeds pointer, wheel and keyboard input to a headless stage and checks which controls respond
 * and in what order. The Button helper makes a named element whose presses, releases and clicks
 * are written to _events, and the tests compare that log or read the control's own state.
 * Positions are in stage units, 1080 by 1920 with y pointing up, and names given to the host find
 * elements by the name passed to Button or Element.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Engine.Ui;

public class InputTests
{
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// The log shared by the buttons of one test. xUnit creates a new instance of the class for
    /// each test case, so it starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    [Fact]
    public void Two_taps_within_one_frame_are_two_clicks_and_the_second_finds_what_the_first_opened()
    {
        using var host = new StageHost();
        // The second button is placed at the top left and comes under Middle when the row lays it
        // out. The second tap therefore finds it only if layout has caught up after the first
        // click, with no frame run in between.
        var opened = new Element
        {
            Active = false,
            Layout = new Row(),
            Children = [Button("second").At(Place.TopLeft(200, 100))],
        };
        var first = Button("first");
        first.Component<Button>()!.Clicked += () => opened.Active = true;
        host.Show(first, opened);

        host.Screen.Input.Press(Middle);
        host.Screen.Input.Release(Middle);
        host.Tap(Middle);

        Assert.Equal(
            ["first down", "first Inside", "first click", "second down", "second Inside", "second click"],
            _events
        );
    }

    [Theory]
    [InlineData("slid off", "Outside")]
    [InlineData("covered", "Outside")]
    [InlineData("locked", "Inside")]
    [InlineData("hidden", "Cancelled")]
    [InlineData("destroyed", "Cancelled")]
    [InlineData("pointer lost", "Cancelled")]
    public void A_spoilt_press_gets_one_release_and_no_click(string how, string end)
    {
        using var host = new StageHost();
        var button = Button("b");
        var canvas = host.Show(button);

        host.Press("b");
        // Only the chosen action runs, and not until the button is down. "pointer lost" takes the
        // default arm.
        Action spoil = how switch
        {
            "slid off" => () => host.MoveTo(Vector2.Zero),
            "covered" => () => canvas.Add(new Box(Color.Black)),
            "locked" => () => button.Component<Button>()!.Interactable = false,
            "hidden" => () => canvas.Active = false,
            "destroyed" => button.DestroyNow,
            _ => host.Screen.Input.Cancel,
        };
        spoil();
        // Where the press was already cancelled, this release must add nothing, or the log would
        // hold a third entry.
        host.Release();

        Assert.Equal(["b down", $"b {end}"], _events);
    }

    [Fact]
    public void The_pointer_meets_what_is_drawn_on_top_as_it_is_scaled_turned_and_clipped()
    {
        using var host = new StageHost();
        // A 200 by 100 button turned by 90 degrees and doubled is 200 wide and 400 high, reaching
        // 100 sideways and 200 up from Middle. So (90, 190) hits and (110, 0) misses; without the
        // turn it would be the other way round.
        var turned = Button("turned").With(new Box(Color.White));
        (turned.Angle, turned.LocalScale) = (90, new Vector3(2));
        var window = new Element
        {
            Place = Place.BottomLeft(100, 100),
            Clips = true,
            Children = [Button("clipped")],
        };
        // Order 1 puts this canvas above the one shown later. Its label and last box lie on top of
        // the buttons but must let the pointer through.
        host.Host.Scene.Add(
            new Canvas(order: 1)
            {
                Children = [turned, window, new Label("passes"), new Box(Color.White) { IgnoresPointer = true }],
            }
        );
        host.Show(Button("behind").At(Place.Fill()));

        Assert.Equal("turned", At(Middle + new Vector2(90, 190)));
        Assert.Equal("behind", At(Middle + new Vector2(110, 0)));
        Assert.Equal("clipped", At(new Vector2(90, 50)));
        // The button in the window reaches x 150, but the window clips it at 100.
        Assert.Equal("behind", At(new Vector2(110, 50)));

        // An element scaled to nothing has no area to hit, and its transform cannot be inverted.
        turned.LocalScale = Vector3.Zero;
        Assert.Equal("behind", At(Middle));

        string? At(Vector2 point) => host.Screen.ControlAt(point)?.Node.Name;
    }

    [Fact]
    public void A_failing_listener_is_logged_and_later_taps_still_arrive()
    {
        using var host = new StageHost();
        host.Show(
            Button("b")
                .With(
                    new Element("bad") { Place = Place.Left(20, 20) }.With(
                        new Button(() => throw new InvalidOperationException("boom"))
                    )
                )
        );

        host.Tap("bad");
        host.Tap("b");

        host.Console.ExpectError("boom");
        Assert.Contains("b click", _events);
    }

    [Fact]
    public void A_drag_cancels_the_press_scrolls_glides_and_stops_at_the_end()
    {
        using var host = new StageHost();
        var list = ShowList(host);

        // A movement of 10 still counts as a tap, while one of 200 becomes a scroll and cancels
        // the press.
        host.Drag("row 2", new Vector2(0, 10));
        Assert.Equal("row 2 click", _events[^1]);

        host.Drag("row 2", new Vector2(0, 200));
        Assert.Equal("row 2 Cancelled", _events[^1]);
        var released = list.AnchoredPosition.Y;
        Assert.InRange(released, 200, 240);

        host.Advance(3);
        // The list glides on by at least 100 after the release but stops short of its end at 1500.
        Assert.InRange(list.AnchoredPosition.Y, released + 100, 1499);

        host.Drag("scroll", new Vector2(0, 900), frames: 3);
        host.Advance(3);
        Assert.True(host.CanTap("row 19"));
        Assert.Equal(1500, list.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_and_content_that_shrinks_comes_back_into_view()
    {
        using var host = new StageHost();
        var list = ShowList(host);
        // The view is 500 high and rows are 100, so it shows rows 0 to 4 at first.
        Assert.False(host.CanTap("row 6"));

        host.Wheel("scroll", -2);
        Assert.True(host.CanTap("row 6"));

        // Two rows of 100 fit within the view of 500, so the offset must return to 0 and the wheel
        // has nothing left to scroll.
        foreach (var row in list.Children.Skip(2))
            row.Active = false;
        host.Advance(0.1);
        host.Wheel("scroll", -2);
        Assert.Equal(0, list.AnchoredPosition.Y);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range_and_a_toggle_flips()
    {
        using var host = new StageHost();
        var fill = new Box(Color.White);
        var (slider, toggle) = (new Slider(fill) { Maximum = 5 }, new Toggle());
        host.Show(
            new Element { Place = Place.Centre(400, 50) }
                .With(fill)
                .With(slider),
            new Element("toggle") { Place = Place.Top(99, 99) }.With(toggle)
        );

        host.Press(Middle + new Vector2(100, 0));
        // The slider spans x 340 to 740, and the press at 640 is three quarters along: 0.75 of 5
        // is 3.75.
        Assert.Equal((3.75f, 0.75f), (slider.Value, fill.FillAmount));
        // The pointer is now far outside the slider, which still follows it while held and stops
        // at its maximum.
        host.MoveTo(new Vector2(1080, 0));
        host.Release();
        slider.Interactable = false;
        // This tap would set 2.5 if the slider still took input.
        host.Tap(Middle);
        Assert.Equal(5, slider.Value);

        host.Tap("toggle");
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_it_has_the_keyboard()
    {
        using var host = new StageHost();
        var label = new Label();
        var field = new TextField(label) { MaxLength = 8, IsSecret = true };
        host.Show(
            new Element("field") { Place = Place.Centre(400, 80) }
                .With(label)
                .With(field)
        );

        host.Type("early");
        host.Tap("field");
        // The last character takes two UTF-16 units, and one Backspace must remove both, or half
        // of it would stay in the text.
        host.Type("ab\U0001F426");
        host.Type(EditKey.Backspace);
        // Pasting drops the line break, and "ab" with "cd123456" is cut from ten characters to
        // eight: "abcd1234".
        host.System.Text = "c\nd123456";
        host.Type(EditKey.Paste);
        Assert.True(host.Screen.Input.WantsText);
        // Tapping elsewhere gives up the keyboard, so the Backspace after it changes nothing.
        host.Tap(Vector2.Zero);
        host.Type(EditKey.Backspace);

        Assert.Equal(("abcd1234", "********"), (field.Text, label.Text));
    }

    /// <summary>
    /// Twenty rows of 100 in a view of 500 leave 1500 to scroll, the end the drag test expects.
    /// </summary>
    private Element ShowList(StageHost host)
    {
        var list = new Element
        {
            Layout = new Column(),
            Children = [.. Enumerable.Range(0, 20).Select(i => Button($"row {i}"))],
        };
        host.Show(ScrollView.Around(list).At(Place.Centre(400, 500)));
        return list;
    }

    private Element Button(string name)
    {
        var button = new Button(() => _events.Add($"{name} click"));
        button.Pressed += () => _events.Add($"{name} down");
        button.Released += end => _events.Add($"{name} {end}");
        return new Element(name) { Place = Place.Centre(200, 100), Components = [button] };
    }
}
