/*
 * Pins down the order in which the engine calls components, phases and queued work, plus node
 * transforms and the addresses a host may open. A lifecycle test builds a headless host, hangs
 * probes on nodes in its scene, drives frames with Step and compares the words the probes left in
 * _calls with one expected string. Order is therefore checked as strictly as content, and an extra
 * callback fails a test just as a lost one does. Tests that care only about a later frame clear
 * the list once their objects are set up. The transform tests need no host and read matrices
 * straight from loose nodes.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;

namespace Corvane.Tests.Engine.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The length of one physics step in seconds, so a frame of 2 * OneStep holds two of them and a
    /// frame of 0 holds none.
    /// </summary>
    private const double OneStep = 0.02;

    /// <summary>
    /// Shared by all probes of a test, which is what makes the order between objects visible. The
    /// test framework builds a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Switching the node off and on between two frames repeats disable and enable but not create
    /// or start. The step made while paused adds nothing between pause and resume.
    /// </summary>
    [Fact]
    public void A_component_hears_its_whole_life_in_order()
    {
        using var test = new HeadlessHost();
        var node = test.Host.Scene.Add(new Node { Active = false, Components = [new Probe("a", _calls)] });
        test.Step(OneStep);
        Assert.Empty(_calls);

        node.Active = true;
        test.Step(OneStep);
        node.Active = false;
        node.Active = true;
        test.Step(OneStep);
        test.Host.SetPaused(true);
        test.Step(OneStep);
        test.Host.SetPaused(false);
        // Disposed by hand so that quit, disable and destroy are in the list before it is
        // compared. The using statement then disposes the host a second time, which has to be
        // harmless.
        test.Dispose();

        Assert.Equal(
            "create enable start step frame late disable enable step frame late pause resume quit disable destroy",
            Heard().Replace("a.", "", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var test = new HeadlessHost();
        var (host, probe) = (test.Host, Add(test, "a"));
        // A frame of no length gets create, enable and start out of the way without a physics
        // step.
        test.Step(0);
        _calls.Clear();
        host.InputPhase += () => _calls.Add("input");
        host.PhysicsPhase += () => _calls.Add("bodies");
        host.LayoutPhase += () => _calls.Add("layout");
        host.MainThread.Post(() => _calls.Add("queued"));
        probe.StartRoutine(Routine());
        probe.Node.MoveTo(Vector3.One, 0).OnComplete(() => _calls.Add("tween"));
        Delay().Forget();
        // Destroy called in the late pass only marks the node: layout still runs, and disable and
        // destroy come after it.
        probe.Do["late"] = probe.Node.Destroy;

        // Two physics steps fit into this frame, so the pair "a.step bodies" occurs twice while
        // every other phase occurs once.
        test.Step(2 * OneStep);

        Assert.Equal(
            "input queued a.step bodies a.step bodies a.frame routine tween delay a.late layout a.disable a.destroy",
            Heard()
        );

        IEnumerator<Wait> Routine()
        {
            yield return Wait.NextFrame;
            _calls.Add("routine");
        }

        async Task Delay()
        {
            await host.Delays.Seconds(0);
            _calls.Add("delay");
        }
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second, which is 50 steps of 0.02 s, or 100 at double scale.
    /// The single frame of 10 s counts as 0.25 s, and 0.25 / 0.02 = 12.5 leaves 12 whole steps.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0 / 60, 60, 50)]
    [InlineData(2, 1.0 / 60, 60, 100)]
    [InlineData(0, 1.0 / 60, 60, 0)]
    [InlineData(1, 10, 1, 12)]
    public void Physics_steps_follow_scaled_time_and_catch_up_a_quarter_second_at_most(
        float scale,
        double frame,
        int frames,
        int steps
    )
    {
        using var test = new HeadlessHost();
        Add(test, "a");
        test.Host.Time.Scale = scale;

        for (var i = 0; i < frames; i++)
            test.Step(frame);

        Assert.Equal(steps, _calls.Count(call => call == "a.step"));
    }

    [Fact]
    public void An_object_destroyed_in_the_middle_of_a_pass_gets_no_more_of_that_frame()
    {
        using var test = new HeadlessHost();
        var (a, b) = (Add(test, "a"), Add(test, "b"));
        b.Node.Add(new Node { Components = [new Probe("child", _calls)] });
        test.Step(0);
        _calls.Clear();
        // The action runs in both physics steps, so b is marked twice and must still be destroyed
        // once. Because a was added first, b has not yet had its own first step. At the end the
        // whole branch is disabled before any of it is destroyed, parent before child.
        a.Do["step"] = b.Node.Destroy;

        test.Step(2 * OneStep);

        Assert.Equal("a.step a.step a.frame a.late b.disable child.disable b.destroy child.destroy", Heard());
        Assert.Equal([a.Node], test.Host.Scene.Children);
    }

    /// <summary>
    /// Destroying the parent marks what is below it at that moment, so moving the child to the
    /// scene afterwards does not rescue it.
    /// </summary>
    [Fact]
    public void An_object_moved_out_of_a_marked_parent_still_goes_at_the_end_of_the_frame()
    {
        using var test = new HeadlessHost();
        var parent = test.Host.Scene.Add(new Node());
        var child = parent.Add(Add(test, "a").Node);
        _calls.Clear();

        parent.Destroy();
        test.Host.Scene.Add(child);
        test.Step();

        Assert.Equal("a.disable a.destroy", Heard());
        Assert.Empty(test.Host.Scene.Children);
    }

    [Fact]
    public void Callbacks_keep_their_order_when_one_enables_or_destroys_its_own_object()
    {
        using var test = new HeadlessHost();
        var (a, b) = (new Probe("a", _calls), new Probe("b", _calls));
        // Enabling from within create must not nest the calls: "a.created" is noted after the
        // assignment, and a.enable still follows it.
        a.Do["create"] = () =>
        {
            a.Enabled = true;
            _calls.Add("a.created");
        };
        // DestroyNow runs while the node is being switched off and b has not heard its disable
        // yet. Each component must still get one disable and then one destroy.
        a.Do["disable"] = () => a.Node.DestroyNow();

        test.Host.Scene.Add(new Node { Components = [a, b] }).Active = false;

        Assert.Equal("a.create a.created a.enable b.create b.enable a.disable a.destroy b.disable b.destroy", Heard());
    }

    /// <summary>
    /// The parent turns its node off before its enable is due, so enable is skipped and the walk
    /// does not go down to the child, not even in a later frame.
    /// </summary>
    [Fact]
    public void A_component_that_hides_its_object_when_created_is_never_enabled_and_its_children_wait()
    {
        using var test = new HeadlessHost();
        var parent = new Probe("parent", _calls);
        parent.Do["create"] = () => parent.Node.Active = false;

        test.Host.Scene.Add(
            new Node { Components = [parent], Children = [new Node { Components = [new Probe("child", _calls)] }] }
        );
        test.Step();

        Assert.Equal("parent.create", Heard());
    }

    [Fact]
    public void Children_reordered_while_their_tree_wakes_are_each_created_once()
    {
        using var test = new HeadlessHost();
        var probes = "abc".Select(name => new Probe($"{name}", _calls)).ToList();
        // The first child moves itself to the end while the list is being walked. A walk by bare
        // index would go on at 1 in the new order b, c, a, and so miss b and meet a twice.
        probes[0].Do["create"] = () => probes[0].Node.SiblingIndex = int.MaxValue;

        test.Host.Scene.Add(new Node { Children = [.. probes.Select(probe => new Node { Components = [probe] })] });

        Assert.Equal("a.create a.enable b.create b.enable c.create c.enable", Heard());
    }

    /// <summary>
    /// One error comes from a callback and one from posted work, so both routes must catch it. Node
    /// b comes after a, so its frame shows that the pass went on.
    /// </summary>
    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_others_still_run()
    {
        using var test = new HeadlessHost();
        Add(test, "a").Do["frame"] = () => throw new InvalidOperationException("broken frame");
        Add(test, "b");
        test.Host.MainThread.Post(() => throw new InvalidOperationException("broken work"));

        test.Step();

        test.Console.ExpectError("broken frame");
        test.Console.ExpectError("broken work");
        Assert.Contains("b.frame", _calls);
    }

    [Fact]
    public void A_world_position_follows_every_change_above_it()
    {
        var child = new Node { LocalPosition = new(1, 0, 0) };
        var top = new Node { Children = [new Node { Angle = 90, Children = [child] }] };
        // The quarter turn carries (1, 0, 0) to (0, 1, 0). Doubled and moved by 10 it becomes (10,
        // 2, 0) below.
        Assert.Equal(1, child.WorldMatrix.Translation.Y, 1e-4);

        top.LocalScale = new(2);
        top.LocalPosition = new(10, 0, 0);
        Assert.Equal(0, Vector3.Distance(new(10, 2, 0), child.WorldMatrix.Translation), 1e-4);

        // Setting a world position works back through the parents: (4, 0, 0) less 10 is -6, halved
        // is -3, and turned back by 90 degrees is (0, 3, 0).
        child.Position = new(4, 0, 0);
        Assert.Equal(0, Vector3.Distance(new(0, 3, 0), child.LocalPosition), 1e-4);
    }

    [Fact]
    public void A_world_position_is_current_whichever_branch_reads_first_and_after_a_move()
    {
        var child = new Node { LocalPosition = new(1, 0, 0) };
        var sibling = new Node();
        var arm = new Node { Children = [child, sibling] };
        var top = new Node { Children = [arm] };
        var other = new Node { LocalPosition = new(0, 5, 0) };
        Assert.Equal(new Vector3(1, 0, 0), child.WorldMatrix.Translation);

        // The sibling's read makes the arm's matrix again, and the child must still see that it is out of date.
        top.LocalPosition = new(10, 0, 0);
        Assert.Equal(new Vector3(10, 0, 0), sibling.WorldMatrix.Translation);
        Assert.Equal(new Vector3(11, 0, 0), child.WorldMatrix.Translation);
        Assert.Equal(new Vector3(11, 0, 0), child.WorldMatrix.Translation);

        // Changing parents keeps the local position, so (1, 0, 0) under (0, 5, 0) gives (1, 5, 0).
        // From here the old arm must no longer move the child, while the new parent's changes must
        // reach it.
        other.Add(child);
        Assert.Equal(new Vector3(1, 5, 0), child.WorldMatrix.Translation);
        arm.LocalPosition = new(0, 100, 0);
        other.LocalScale = new(2);
        Assert.Equal(new Vector3(2, 5, 0), child.WorldMatrix.Translation);
        Assert.Equal(new Vector3(10, 100, 0), sibling.WorldMatrix.Translation);

        other.Angle = 90;
        Assert.Equal(0, Vector3.Distance(new(0, 7, 0), child.WorldMatrix.Translation), 1e-4);
        other.LocalScale = new(3);
        Assert.Equal(0, Vector3.Distance(new(0, 8, 0), child.WorldMatrix.Translation), 1e-4);
    }

    [Theory]
    [InlineData("https://example.test/a b", true)]
    [InlineData("mailto:help@example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--version", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_reach_the_system(string address, bool opens)
    {
        using var test = new HeadlessHost();

        Assert.Equal(opens, test.Host.OpenAddress(address));
        // The return value alone would not show that a refused address was also kept from the
        // system.
        Assert.Equal(opens, test.System.Opened.Count == 1);
    }

    /// <summary>
    /// The node is in the scene before the probe is attached, so create and enable are already
    /// noted when this returns.
    /// </summary>
    private Probe Add(HeadlessHost test, string name) =>
        test.Host.Scene.Add(new Node(name)).Attach(new Probe(name, _calls));

    private string Heard() => string.Join(' ', _calls);
}
