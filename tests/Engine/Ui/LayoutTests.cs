/*
 * Checks where layout puts elements, by comparing their bounds with figures worked out by hand.
 * The tests show a small tree on a headless stage, change a size, a text or a child, let layout
 * run again through a step or a direct call, and compare once more. Rectangles are given as x, y,
 * width and height in stage units, measured from the bottom left of a canvas 1080 wide.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Engine.Ui;

public class LayoutTests
{
    [Fact]
    public void Anchors_place_elements_and_follow_the_canvas_when_it_changes_shape()
    {
        using var host = new StageHost();
        var corner = new Element { Place = Place.TopRight(100, 50, -10, -20).Centred() };
        var band = new Element { Place = Place.TopBand(80, y: -5, inset: 30) };
        var inset = new Element { Place = Place.Inset(left: 10, top: 200, right: 70, bottom: 40), Children = [band] };
        host.Show(corner, inset);

        // Right edge 1080 - 10 and top 1920 - 20 give a corner at (970, 1850).
        Assert.Equal(new Rect(970, 1850, 100, 50), corner.WorldBounds);
        // The parent spans x 10 to 1010 with its top at 1720. The band is inset by 30 on both
        // sides and hangs 5 below that top: x 40, width 940, y 1720 - 5 - 80 = 1635.
        Assert.Equal(new Rect(40, 1635, 940, 80), band.WorldBounds);

        // The width stays 1080 units, so a window of 540 by 1000 makes the canvas 2000 high and
        // what hangs from the top moves up by 80.
        Stage.Current.Resize(540, 1000);
        inset.MinOffset = new Vector2(110, 40);

        Assert.Equal(new Rect(970, 1930, 100, 50), corner.WorldBounds);
        Assert.Equal(new Rect(140, 1715, 840, 80), band.WorldBounds);

        corner.Position = new Vector3(300, 400, 0);
        // Position sets the middle of the element because its place was centred.
        Assert.Equal(new Vector2(300, 400), corner.WorldBounds.Centre);
    }

    [Fact]
    public void A_row_shares_spare_width_by_flexibility_and_leaves_out_what_is_hidden_or_destroyed()
    {
        using var host = new StageHost();
        Element[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Element { FlexibleWidth = 1, MinHeight = 100 })];
        host.Show(
            new Element
            {
                Place = Place.BottomLeft(1000, 200),
                Layout = new Row { Across = Align.End },
                Children = cells,
            }
        );

        (cells[1].FlexibleWidth, cells[1].MinHeight) = (2, 150);
        host.Step();
        // The shares are 1, 2, 1 and 1, so 1000 splits into fifths of 200 and the second cell
        // takes two of them.
        Assert.Equal(new Rect(200, 0, 400, 150), cells[1].WorldBounds);
        Assert.Equal(new Rect(800, 0, 200, 100), cells[3].WorldBounds);

        cells[1].Active = false;
        cells[0].Destroy();
        // Layout runs directly, with no frame since Destroy, so the destroyed cell must already be
        // left out. The two cells remaining take 500 each.
        host.Screen.UpdateLayout();
        Assert.Equal(new Rect(0, 0, 500, 100), cells[2].WorldBounds);
    }

    [Fact]
    public void A_fitted_column_follows_nested_wrapped_text_within_the_frame()
    {
        using var host = new StageHost();
        var text = new Label("one") { Wraps = true };
        var below = new Element { Place = Place.Sized(50, 40) };
        var panel = new Element
        {
            Place = Place.Top(300, 0),
            Fit = Fit.Height,
            Layout = new Column(10) { Padding = 20 },
            Children = [new Element { Layout = new Column(), Children = [text] }, below],
        };
        host.Show(panel);
        // Measured while the text is a single line, as the unit for the wrapped height below.
        var line = text.Size.Y;

        text.Text = "eleventy eleventy eleventy";
        host.Step();

        // Padding of 20 leaves 260 for the text, where each word takes its own line. The rest is
        // 20 + 10 + 40 + 20 = 90.
        Assert.Equal(3 * line + 90, panel.Size.Y, 0.01);
        Assert.Equal(panel.WorldBounds.Y + 20, below.WorldBounds.Y, 0.01);
        Assert.Equal(text.FontSize, text.ShownFontSize);
    }

    [Fact]
    public void In_a_crowded_row_the_label_gives_way_and_recovers()
    {
        using var host = new StageHost();
        var (icon, label) = (new Element { Place = Place.Sized(80, 80) }, new Label("1000.99k coins"));
        host.Show(
            new Element
            {
                Place = Place.Centre(300, 100),
                Layout = new Row(20),
                Children = [icon, label],
            }
        );

        Assert.Equal(80, icon.Size.X);
        // The row is 300 wide; the icon's 80 and the gap of 20 leave 200.
        Assert.Equal(200, label.Size.X, 0.01);

        label.Text = "7";
        host.Step();
        Assert.Equal(label.FontSize, label.ShownFontSize);
        // Equal margins on the left and right show that the shorter row is centred again.
        Assert.Equal(1080 - label.WorldBounds.Max.X, icon.WorldBounds.X, 0.01);
    }

    [Fact]
    public void A_row_placed_without_a_size_is_as_large_as_its_children()
    {
        using var host = new StageHost();
        var label = new Label("1000.99k");
        var row = new Element
        {
            Place = Place.TopRight(0, 0),
            Layout = new Row(),
            Children = [label],
        };
        host.Show(row);

        // A row left at zero width would squeeze the label and shrink its text.
        Assert.Equal(label.FontSize, label.ShownFontSize);
        Assert.Equal(0, Vector2.Distance(new(1080, 1920), label.WorldBounds.Max), 0.01);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top()
    {
        using var host = new StageHost();
        Element[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Element())];
        var layout = new Grid(3, 100, 60, Spacing: 10);
        host.Show(
            new Element
            {
                Place = Place.BottomLeft(420, 0),
                Fit = Fit.Height,
                Layout = layout,
                Children = cells,
            }
        );

        // Three columns of 100 with gaps of 10 take 320 of the 420, leaving 50 on each side, so
        // the third cell starts at 50 + 2 * 110 = 270. The second row begins again at 50 instead
        // of being centred.
        Assert.Equal(new Rect(270, 70, 100, 60), cells[2].WorldBounds);
        Assert.Equal(new Rect(50, 0, 100, 60), cells[3].WorldBounds);
    }

    [Fact]
    public void A_controller_runs_both_passes_only_when_its_element_is_marked_or_resized()
    {
        using var host = new StageHost();
        var (controller, label) = (new Recorder(), new Label());
        host.Show(new Element { Components = [controller] }, label);

        // Changing a label outside the controller's element must not run its passes again.
        label.Text = "elsewhere";
        host.Advance(0.1);
        Assert.Equal("hv", controller.Passes);

        Stage.Current.Resize(540, 900);
        host.Advance(0.1);
        Assert.Equal("hvhv", controller.Passes);
    }

    /// <summary>
    /// Records the passes as letters, so that their order is checked as well as their number: "hv"
    /// is one full layout, horizontal first.
    /// </summary>
    private sealed class Recorder : Component, ILayoutController
    {
        public string Passes { get; private set; } = "";

        public void LayOutHorizontally() => Passes += "h";

        public void LayOutVertically() => Passes += "v";
    }
}
