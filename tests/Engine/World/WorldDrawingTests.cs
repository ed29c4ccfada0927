/*
 * Draws small scenes of coloured squares without a window and reads pixels or ranks to learn what
 * ended up in front. Most pixel tests build on AddCamera, which makes a world unit one pixel, and
 * on Square, then sample the centre of the 540 by 960 picture through Middle. Draws go through the
 * shared Stage.Current, so a host must exist first, and some tests draw repeatedly because the
 * order of one draw feeds the next. The later tests run frames as well, to check allocation,
 * particle effects and animation over time.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;
using SkiaSharp;

namespace Corvane.Tests.Engine.World;

public sealed class WorldDrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Full green reads back as SKColors.Lime. SKColors.Green is a darker shade and would not
    /// match.
    /// </summary>
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void The_tilted_camera_shortens_the_ground_and_converts_both_ways()
    {
        using var test = new HeadlessHost();
        var camera = AddCamera(test, tilt: 30);
        var ground = test.Host.Scene.Add(Square(Red, z: 0, side: 100));
        // A quarter turn about X lays the upright square flat on the ground, where the tilt of the
        // camera foreshortens it.
        ground.LocalAngles = new Vector3(90, 0, 0);
        ground.Component<SpriteRenderer>()!.Fill = 0.25f;

        using var picture = Stage.Current.Render();

        // A pixel to a unit: 25 of the 100 across, and 100 sin 30 high.
        Assert.Equal(25 * 50, picture.Pixels.Count(pixel => pixel == SKColors.Red));
        // The square reaches from 220 to 320 across, so a red pixel at 220 shows that the fill
        // starts at the left edge.
        Assert.Equal(SKColors.Red, picture.GetPixel(270 - 50, 480));
        // The canvas has two units to a pixel here, with its centre at (540, 960). The point lies
        // 10 across and 40 sin 30 = 20 up, which gives 540 + 20 and 960 + 40. The way back has to
        // choose a depth along the line of sight, and lands on the ground at height 0.
        Assert.Equal(0, Vector2.Distance(new(560, 1000), camera.WorldToCanvas(new Vector3(10, 0, 40))), 0.01);
        Assert.Equal(0, Vector3.Distance(new(10, 0, 40), camera.CanvasToWorld(new Vector2(560, 1000))), 0.01);
    }

    [Fact]
    public void Layers_beat_depth_and_a_group_is_sorted_as_one_by_its_own_order()
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        var between = test.Host.Scene.Add(Square(Green, z: 5));
        var doll = test.Host.Scene.Add(new Node { Components = [new SortGroup()] });
        var weapon = doll.Add(Square(Red, z: 20, order: 1));
        doll.Add(Square(Blue, z: 0));
        // The smaller depth is in front, so the doll at 0 covers green at 5. Inside the group the
        // weapon's order 1 beats its depth of 20, and that depth does not count against green.
        Assert.Equal(SKColors.Red, Middle());

        doll.Position = new Vector3(0, 0, 6);
        // At depth 6 the whole group falls behind green, the weapon with it.
        Assert.Equal(SKColors.Lime, Middle());

        // A layer of its own lifts the weapon above green although its group still lies behind.
        weapon.Component<Renderer>()!.Layer = 1;
        Assert.Equal(SKColors.Red, Middle());

        weapon.Destroy();
        between.Active = false;
        Assert.Equal(SKColors.Blue, Middle());
    }

    [Fact]
    public void A_renderer_is_drawn_however_late_and_deep_it_comes_into_the_tree()
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        var scene = test.Host.Scene;
        var arm = scene.Add(new Node()).Add(new Node());
        // The node is already two levels deep in the scene when it gets its renderer, so attaching
        // must register it.
        arm.Attach(new SpriteRenderer(Sprite.White) { Size = new Vector2(10), Color = Red });
        Assert.Equal(SKColors.Red, Middle());

        var apart = new Node();
        // This branch is built outside the scene, so its renderer only becomes known when the root
        // is added.
        var shield = apart.Add(new Node()).Add(Square(Green, z: -1));
        scene.Add(apart);
        Assert.Equal(SKColors.Lime, Middle());

        // Moved below a node that has drawn nothing so far, under a group that sorts it behind the arm.
        var doll = scene.Add(new Node { LocalPosition = new Vector3(0, 0, 1), Components = [new SortGroup()] });
        doll.Add(new Node()).Add(shield);
        Assert.Equal(SKColors.Red, Middle());

        // With the arm gone the shield shows again, which proves that the move had only covered it
        // and not lost it.
        arm.Active = false;
        Assert.Equal(SKColors.Lime, Middle());
    }

    [Fact]
    public void The_order_follows_depths_that_change_a_little_or_all_at_once_between_draws()
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        // A row of squares, each overlapping the next, so that every neighbouring pair shows which is in front.
        const int count = 40;
        // The colour carries the index: 6 more red and 6 less green for each square, up to 234 at
        // the last, so a pixel tells which square it belongs to. Depth grows with the index, so at
        // first the lower one of a pair is in front.
        var squares = Enumerable
            .Range(0, count)
            .Select(i => test.Host.Scene.Add(Square(new Color(6 * i / 255f, 1 - 6 * i / 255f, 0), z: i)))
            .ToList();
        foreach (var (square, i) in squares.Select((square, i) => (square, i)))
            square.LocalPosition = square.LocalPosition with { X = (i - count / 2) * 6 };
        Stage.Current.Render().Dispose();
        AssertInFront(i => i);

        // One moved, then the whole row turned around, then one moved back.
        squares[7].LocalPosition = squares[7].LocalPosition with
        {
            Z = 100,
        };
        // Square 7 is now behind both neighbours: the pair 6 and 7 shows 6, the pair 7 and 8 shows
        // 8.
        AssertInFront(i =>
            i == 7 ? 8
            : i == 6 ? 6
            : i
        );
        for (var i = 0; i < count; i++)
            squares[i].LocalPosition = squares[i].LocalPosition with { Z = -i };
        // Negated depths put the higher index of each pair in front. The loop also overwrites the
        // 100 of square 7.
        AssertInFront(i => i + 1);
        squares[20].LocalPosition = squares[20].LocalPosition with { Z = 50 };
        // Square 20 went to the back, so 19 shows over it. The pair 20 and 21 shows 21, as it did
        // before.
        AssertInFront(i => i == 19 ? 19 : i + 1);

        // Back after as many draws as its place keeps count of, a square claims the place of another.
        squares[5].Active = false;
        // Only the number of draws matters here, so they go to a canvas that paints nothing.
        using (var screen = new SKNoDrawCanvas(540, 960))
        {
            for (var draw = 0; draw < 256; draw++)
                Stage.Current.Draw(screen);
        }
        squares[5].Active = true;
        AssertInFront(i => i == 19 ? 19 : i + 1);

        // Each in one draw, which has only the last one's order to go by. A lost square would leave a gap.
        void AssertInFront(Func<int, int> front)
        {
            using var picture = new SKBitmap(540, 960);
            using (var canvas = new SKCanvas(picture))
                Stage.Current.Draw(canvas);
            for (var i = 0; i < count - 1; i++)
            {
                var shown = front(i);
                var expected = new SKColor((byte)(6 * shown), (byte)(255 - 6 * shown), 0);
                // Squares are 10 wide and 6 apart, so 3 to the right of centre i lies in squares i
                // and i + 1 and no others: i reaches to +5, i + 1 starts at +1 and i - 1 ends at
                // -1. The index is compared along with the colour so that a failure names the
                // pair.
                Assert.Equal((i, expected), (i, picture.GetPixel(270 + (i - count / 2) * 6 + 3, 480)));
            }
        }
    }

    /// <summary>
    /// Green is added second and wins a full tie. Minus zero must therefore tie with zero: if it
    /// sorted lower, red would count as nearer and show. The last two rows set the layer against
    /// depth and order: layer 0 beats -1 despite the worse depth, and -1 beats -2 despite an order
    /// of -3.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0, -2, 0, 0, "red")]
    [InlineData(-1, 0, 0, 1, 0, 0, "red")]
    [InlineData(-0f, 0, 0, 0, 0, 0, "green")]
    [InlineData(0, 0, 0, 0, 0, -1, "red")]
    [InlineData(10, 0, 0, -10, -1, 0, "red")]
    [InlineData(10, -2, 0, 10, -1, -3, "green")]
    public void Negative_depths_layers_and_orders_sort_as_numbers_do(
        float redZ,
        int redLayer,
        int redOrder,
        float greenZ,
        int greenLayer,
        int greenOrder,
        string top
    )
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        test.Host.Scene.Add(Square(Red, redZ, order: redOrder)).Component<Renderer>()!.Layer = redLayer;
        test.Host.Scene.Add(Square(Green, greenZ, order: greenOrder)).Component<Renderer>()!.Layer = greenLayer;

        using var picture = Stage.Current.Render();
        Assert.Equal(top == "red" ? SKColors.Red : SKColors.Lime, picture.GetPixel(270, 480));
    }

    [Fact]
    public void A_crowd_gathered_on_several_threads_is_drawn_in_the_order_one_thread_gives()
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        var crowd = test.Host.Scene.Add(new Node("crowd"));
        var renderers = new List<Renderer>();
        // Three times the crowd size in units, with three renderers each, leaves no doubt that the
        // crowd is large enough to be split up.
        for (var i = 0; i < 3 * WorldLayer.CrowdSize; i++)
        {
            // Few depths, so that groups, orders and places in the tree break the ties; some groups, layers and
            // switched off parts, and a part deeper down.
            var unit = crowd.Add(new Node { LocalPosition = new Vector3(i % 9, 0, i % 4) });
            if (i % 3 != 0)
                unit.Attach(new SortGroup { Layer = i % 7 == 0 ? 1 : null });
            for (var part = 0; part < 3; part++)
            {
                var renderer = new SpriteRenderer(Sprite.White)
                {
                    Size = new Vector2(4),
                    Order = (i + part) % 3,
                    Layer = part == 2 && i % 5 == 0 ? -1 : null,
                    Enabled = (i + part) % 11 != 0,
                };
                (part == 1 ? unit.Add(new Node()).Add(new Node()) : unit.Add(new Node())).Attach(renderer);
                renderers.Add(renderer);
            }
        }

        var layer = WorldLayer.Current;
        // The result gathered without splitting is the reference, so it is taken first and the
        // split one is held against it.
        layer.GathersCrowdsApart = false;
        var alone = DrawOrder();
        layer.GathersCrowdsApart = true;
        Assert.Equal(alone, DrawOrder());

        // And again once the crowd has moved, from the order of the draw before.
        foreach (var unit in crowd.Children)
            unit.LocalPosition = unit.LocalPosition with { Z = -unit.LocalPosition.Z };
        var moved = DrawOrder();
        Assert.NotEqual(alone, moved);
        layer.GathersCrowdsApart = false;
        // Depths are written back unchanged, so the order has to stay as it was.
        foreach (var unit in crowd.Children)
            unit.LocalPosition = unit.LocalPosition with { Z = unit.LocalPosition.Z };
        Assert.Equal(moved, DrawOrder());

        // Ranks are read after a draw, which brings them up to date. Switched off renderers are
        // left out because the draw gives them no new rank. The result lists indexes in creation
        // order, so two runs can be compared directly.
        int[] DrawOrder()
        {
            using (var screen = new SKNoDrawCanvas(540, 960))
                Stage.Current.Draw(screen);
            var drawn = renderers.Where(renderer => renderer.Enabled).ToList();
            return [.. drawn.OrderBy(renderer => renderer.Rank).Select(renderer => renderers.IndexOf(renderer))];
        }
    }

    [Fact]
    public void A_lively_crowd_with_labels_is_one_draw_call_and_allocates_nothing()
    {
        using var test = new HeadlessHost();
        AddCamera(test);
        var pulse = new AnimationClip(0.5f, [new("unit", Channel.ScaleX, new Curve((0, 1), (0.5f, 1.15f), (1, 1)))]);
        var sparks = new ParticleEffect(new ParticleBurst(Sprite.White, 20));
        // The effect starts itself again whenever it ends, so particles keep coming through all
        // the measured frames.
        sparks.Stopped += sparks.Play;
        test.Host.Scene.Attach(sparks).Play();
        for (var i = 0; i < 100; i++)
        {
            Component[] parts =
            [
                new SortGroup(),
                new SpriteRenderer(Sprite.Load(i % 2 == 0 ? "icons/coin" : "icons/gem")) { ArtScale = 0.2f },
                new WorldLabel($"{i}") { FontSize = 12 },
                new Animator(pulse),
            ];
            // Coins, gems and labels are mixed over seven depths. They can only share one draw
            // call if changing from one to another does not break the batch.
            test.Host.Scene.Add(new Node("unit") { LocalPosition = new Vector3(i, 0, i % 7), Components = parts });
        }
        var stage = Stage.Current;
        using var screen = new SKNoDrawCanvas(540, 960);
        // Warm up first: baking after each frame gets the pictures into the atlas, and what is
        // allocated once on first use stays out of the measurement.
        for (var frame = 0; frame < 60; frame++)
        {
            Frame();
            stage.Atlas.BakeNow();
        }

        // Both counters are read after the warm-up and compared as differences. The byte count
        // covers this thread alone.
        var (calls, bytes) = (stage.Batch.DrawCalls, GC.GetAllocatedBytesForCurrentThread());
        var firstToAllocate = -1;
        for (var frame = 0; frame < 400; frame++)
        {
            Frame();
            if (firstToAllocate < 0 && GC.GetAllocatedBytesForCurrentThread() != bytes)
                firstToAllocate = frame;
        }

        // The frame that first allocated tells a one-off, such as a sweep at five seconds, from a cost of every frame.
        Assert.Equal((0L, -1), (GC.GetAllocatedBytesForCurrentThread() - bytes, firstToAllocate));
        // One draw call for each of the 400 frames.
        Assert.Equal(400, stage.Batch.DrawCalls - calls);

        void Frame()
        {
            test.Host.RunFrame(HeadlessHost.FrameSeconds);
            stage.Draw(screen);
        }
    }

    [Fact]
    public void An_effect_reports_once_when_its_last_particle_has_gone()
    {
        using var test = new HeadlessHost();
        var brief = new ParticleBurst(Sprite.White, 3) { Seconds = (0.1f, 0.2f) };
        // The long burst comes first and the brief one last, so an effect that watched only its
        // last burst would stop too soon. At 0.9 seconds the brief particles are gone and the
        // others still live.
        var effect = test.Host.Scene.Attach(new ParticleEffect(brief with { Seconds = (1, 1) }, brief));
        var stops = 0;
        effect.Stopped += () => stops++;

        effect.Play();
        test.Advance(0.9);
        Assert.Equal((true, 0), (effect.IsPlaying, stops));

        test.Advance(1);
        Assert.Equal((false, 1), (effect.IsPlaying, stops));
    }

    [Fact]
    public void An_animator_plays_a_stroke_out_at_its_speed_and_returns_to_the_rest_pose()
    {
        using var test = new HeadlessHost();
        var idle = new AnimationClip(1, []);
        var stroke = new AnimationClip(1, [new("arm", Channel.Angle, new Curve((0, 0), (0.5f, 90), (1, 40)))])
        {
            Loops = false,
        };
        var arm = test.Host.Scene.Add(new Node("arm") { Angle = 10 });
        var animator = test.Host.Scene.Attach(new Animator(idle, new AnimatorState("attacking", stroke)) { Speed = 2 });

        animator.SetBool("attacking", true);
        // The flag is up for a single step. The stroke must still play to its end, as it does not
        // loop.
        test.Step();
        animator.SetBool("attacking", false);
        test.Advance(14 * HeadlessHost.FrameSeconds);
        // The step and the 14 frames bring the clip, at double speed, to its peak at 0.5. The
        // curve adds to the rest pose: 10 + 90 = 100.
        Assert.Equal(100, arm.Angle, 0.1);

        test.Advance(0.5);
        Assert.Same(idle, animator.Clip);
        // The idle clip has no curve for the arm, so the rest angle has to be restored. Holding
        // the last key would leave 10 + 40.
        Assert.Equal(10, arm.Angle);
    }

    private static SKColor Middle()
    {
        using var picture = Stage.Current.Render();
        return picture.GetPixel(270, 480);
    }

    /// <summary>
    /// The orthographic size is half the height of the view, so 480 on a 960 high picture gives one
    /// pixel to a unit.
    /// </summary>
    private static Camera AddCamera(HeadlessHost test, float tilt = 0) =>
        test
            .Host.Scene.Add(new Node { LocalAngles = new Vector3(tilt, 0, 0) })
            .Attach(new Camera { OrthographicSize = 480 });

    private static Node Square(Color color, float z, float side = 10, int order = 0) =>
        new()
        {
            LocalPosition = new Vector3(0, 0, z),
            Components =
            [
                new SpriteRenderer(Sprite.White)
                {
                    Size = new Vector2(side),
                    Color = color,
                    Order = order,
                },
            ],
        };
}
