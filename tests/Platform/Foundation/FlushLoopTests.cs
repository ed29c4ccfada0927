/*
 * Runs a flush loop on a simulated clock and counts its flushes, with a callback that pauses,
 * resumes and throws on its first call; then it disposes the host and tries to resume.
 */
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Threading;

namespace Corvane.Tests.Platform.Foundation;

public sealed class FlushLoopTests
{
    [Fact]
    public void However_it_is_paused_and_resumed_there_is_one_loop_and_it_ends_with_its_host()
    {
        using var host = new HeadlessHost();
        var flushes = 0;
        FlushLoop? loop = null;
        loop = new FlushLoop(
            new NoEvents(),
            () => TimeSpan.FromSeconds(1),
            () =>
            {
                if (++flushes > 1)
                    return;
                loop!.Pause();
                loop.Resume();
                throw new IOException("first flush");
            }
        );

        loop.Resume();
        // Flushes are due at 1, 2, 3 and 4 seconds, so a second loop started from within the first
        // flush would push the count past 4.
        host.Advance(4.5);
        Assert.Equal(4, flushes);
        host.Console.ExpectError("first flush");

        host.Dispose();
        loop.Resume();
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(4, flushes);
    }

    private sealed class NoEvents : ILifecycleEventObserver
    {
#pragma warning disable CS0067 // Never raised: the test drives the loop itself.
        public event Action? ApplicationEnteredForeground;
        public event Action? ApplicationEnteredBackground;
#pragma warning restore CS0067
    }
}
