/*
 * Checks everything that waits on the host's clock: routines, tweens, sequences, delays and work
 * sent to other threads. Time passes only when a test moves it, by Step, Advance or Await, so
 * durations can be compared as exact frame counts or angles. Routines and tweens belong to a node
 * and must end with it, whereas delays belong to the host and end by time or cancellation.
 */
using System.Numerics;
using System.Reflection;
using Corvane.Engine;
using Corvane.Engine.Tweening;

namespace Corvane.Tests.Engine.Core;

public sealed class TimingTests
{
    /// <summary>
    /// Await runs frames of 1/60 s, so a scaled second takes 30 frames at scale 2 and 120 at scale
    /// 0.5. At scale 0 only unscaled waits can end, after 60.
    /// </summary>
    [Theory]
    [InlineData(1, false, 60)]
    [InlineData(2, false, 30)]
    [InlineData(0.5f, false, 120)]
    [InlineData(0, true, 60)]
    public void Routines_tweens_and_delays_agree_on_a_second_under_any_time_scale(
        float scale,
        bool unscaled,
        long frames
    )
    {
        using var test = new HeadlessHost();
        var (owner, time, delays) = (AddOwner(test), test.Host.Time, test.Host.Delays);
        time.Scale = scale;
        var ends = new List<long>();

        owner.StartRoutine(Routine());
        var tween = owner.Node.MoveTo(Vector3.One, 1).OnComplete(() => ends.Add(time.FrameCount));
        if (unscaled)
            tween.Unscaled();
        test.Await(unscaled ? delays.UnscaledSeconds(1) : delays.Seconds(1));

        // The routine and the tween each add the frame they ended in, and the delay's is read once
        // Await returns. All three must be the same frame, so their order does not matter.
        Assert.Equal([frames, frames, frames], [.. ends, time.FrameCount]);

        IEnumerator<Wait> Routine()
        {
            yield return unscaled ? Wait.UnscaledSeconds(1) : Wait.Seconds(1);
            ends.Add(time.FrameCount);
        }
    }

    [Theory]
    [InlineData("off and on")]
    [InlineData("destroyed")]
    [InlineData("stopped")]
    [InlineData("stops itself")]
    public void A_routine_ends_with_its_object_and_runs_its_finally_blocks(string how)
    {
        using var test = new HeadlessHost();
        var owner = AddOwner(test);
        var seen = new List<string>();
        // Set first because Inner refers to the variable. Inner uses it only after a frame has
        // passed, when StartRoutine has long returned.
        Routine routine = null!;
        routine = owner.StartRoutine(Outer());

        if (how == "off and on")
            (owner.Node.Active, owner.Node.Active) = (false, true);
        else if (how == "destroyed")
            owner.Node.Destroy();
        else if (how == "stopped")
            routine.Stop();
        test.Advance(1);

        Assert.False(routine.IsRunning);
        // "inner" is expected even where the routine ends before any frame, because StartRoutine
        // runs it up to its first wait. "went on" must be missing, while the outer finally block
        // runs although only the inner routine was waiting.
        Assert.Equal(["inner", "cleaned up"], seen);

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.For(Inner());
                seen.Add("went on");
            }
            finally
            {
                seen.Add("cleaned up");
            }
        }

        IEnumerator<Wait> Inner()
        {
            seen.Add("inner");
            yield return Wait.NextFrame;
            if (how == "stops itself")
                routine.Stop();
        }
    }

    [Fact]
    public void A_sequence_plays_each_step_from_where_the_last_one_ended_even_across_a_long_frame()
    {
        using var test = new HeadlessHost();
        var node = test.Host.Scene.Add(new Node());
        var seen = new List<float>();
        // The turn and the scaling run together and take the longer time, 0.1 s. The pause ends at
        // 0.15 s and the last turn at 0.35 s.
        var sequence = node.Sequence()
            .Then(node.TurnTo(10, 0.05f))
            .With(node.ScaleTo(3, 0.1f))
            .Then(() => seen.Add(node.Angle))
            .Pause(0.05f)
            .Then(node.TurnTo(30, 0.2f).Eased(Ease.Linear))
            .OnComplete(() => seen.Add(node.Angle));

        // At 0.25 s the last turn has run 0.1 of its 0.2 s. Starting from 10 it is halfway to 30,
        // at 20. A turn that took its start angle when the sequence was built would begin from 0
        // and give 15.
        test.Step(0.25);
        Assert.Equal(20, node.Angle, 1e-3);
        Assert.Equal(new Vector3(3), node.LocalScale);

        test.Step(0.25);
        Assert.Equal([10, 30], seen);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_whose_owner_is_destroyed_wakes_its_awaiter_but_does_not_complete()
    {
        using var test = new HeadlessHost();
        var node = test.Host.Scene.Add(new Node());
        var completed = false;
        // Play runs up to its await at once, so the tween is under way before the first step.
        var awaiting = Play();

        test.Step();
        node.Destroy();
        test.Step();

        // The awaiter must be let go without an exception, or it would hang for good; only the
        // completion callback is withheld.
        Assert.True(awaiting.IsCompletedSuccessfully);
        Assert.False(completed);

        async Task Play() => await node.MoveTo(Vector3.One, 1).OnComplete(() => completed = true);
    }

    [Fact]
    public void Every_easing_runs_from_0_to_1_without_a_jump()
    {
        // Reads the curves by reflection, so a new public static field of Ease is tested without a
        // change here. It has to hold an Easing, or the cast fails.
        foreach (var curve in typeof(Ease).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var ease = (Easing)curve.GetValue(null)!;
            // Samples 10,000 equal steps. An even curve moves 0.0001 in each, so the limit of 0.02
            // leaves room for steep curves but not for a break.
            var largestStep = Enumerable.Range(0, 10_000).Max(i => Math.Abs(ease((i + 1) / 1e4f) - ease(i / 1e4f)));
            Assert.True(Math.Abs(ease(0)) < 1e-6 && ease(1) == 1 && largestStep < 0.02, curve.Name);
        }
    }

    [Fact]
    public void Work_from_other_threads_comes_back_on_the_main_thread_even_in_the_background()
    {
        using var test = new HeadlessHost();
        var main = test.Host.MainThread;
        test.Host.SetPaused(true);

        // The work runs off the main thread and the code after the await runs on it. This holds
        // while the host is paused, and the clock stays at 0.
        Assert.Equal((false, true), test.Await(Hop()));
        Assert.Equal(0, test.Host.Time.Elapsed);

        async Task<(bool, bool)> Hop() => (await main.Offload(() => main.IsCurrent), main.IsCurrent);
    }

    [Fact]
    public void A_cancelled_delay_ends_at_its_next_test()
    {
        using var test = new HeadlessHost();
        using var cancellation = new CancellationTokenSource();
        var delay = test.Host.Delays.Seconds(5, cancellation.Token);

        cancellation.Cancel();
        // Cancelling alone does not finish the task; the delay notices the token in the next
        // frame.
        Assert.False(delay.IsCompleted);
        test.Step();

        Assert.True(delay.IsCanceled);
    }

    /// <summary>
    /// The probe is only there to own routines, so its notes go to a list that nobody reads.
    /// </summary>
    private static Probe AddOwner(HeadlessHost test) => test.Host.Scene.Add(new Node()).Attach(new Probe("", []));
}
