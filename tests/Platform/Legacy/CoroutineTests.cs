/*
 * Runs one coroutine on a headless host and checks how it ends: with a value, by cancellation, by
 * running out or by throwing. The iterator's finally block and the Finished event write into the
 * same list, so one comparison shows both their order and that each happened once.
 */
using System.Collections;
using Corvane.Engine;
using Kesh;

namespace Corvane.Tests.Platform.Legacy;

public sealed class CoroutineTests
{
    [Theory]
    [InlineData("value", false, null)]
    [InlineData("value", true, typeof(OperationCanceledException))]
    [InlineData("nothing", false, typeof(InvalidOperationException))]
    [InlineData("failure", false, typeof(IOException))]
    public void A_routine_finishes_once_with_its_first_value_or_its_reason(string ending, bool cancel, Type? error)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        var routine = host.Host.Scene.Attach(new Owner()).StartRoutine<int>(Steps());
        routine.Finished += () => events.Add("finished");

        host.Advance(0.9);
        Assert.Empty(events);
        if (cancel)
            routine.Cancel();
        // The clock stood at 0.9 s, still inside the one-second wait, and this step passes it. The
        // second Cancel must then leave an ended routine as it is.
        host.Advance(1);
        routine.Cancel();

        Assert.Equal(["disposed", "finished"], events);
        Assert.Equal((cancel, error is null), (routine.IsCancelled, routine.HasValue));
        Assert.Equal(error, Record.Exception(() => Assert.Equal(7, (int)routine))?.GetType());

        IEnumerator Steps()
        {
            try
            {
                yield return null;
                yield return Wait.Seconds(1);
                if (ending == "failure")
                    throw new IOException();
                if (ending == "nothing")
                    yield break;
                yield return 7;
                // The first value settles the result, so the cast to int still has to give 7.
                yield return 8;
            }
            finally
            {
                events.Add("disposed");
            }
        }
    }

    private sealed class Owner : Component;
}
