/*
 * Makes a node through the default object manager and moves the host's clock to either side of a
 * one-second destruction delay.
 */
using System.Numerics;
using Corvane.Engine;
using Kesh;

namespace Corvane.Tests.Platform.Legacy;

public sealed class ObjectManagerTests
{
    [Fact]
    public void A_copy_is_placed_in_the_scene_and_destroyed_after_its_delay()
    {
        using var app = new HeadlessHost();
        var objects = HalvikObjectManager.Default;

        var copy = objects.Instantiate(() => new Node("copy"), new Vector3(1, 2, 3), Vector3.Zero);
        objects.Destroy(copy, delay: 1);
        app.Advance(0.9);
        Assert.Equal((app.Host.Scene, new Vector3(1, 2, 3), false), (copy.Parent, copy.Position, copy.IsDestroyed));

        // The total is now 1.1 s, past the delay of 1 s that 0.9 s had not reached.
        app.Advance(0.2);
        Assert.True(copy.IsDestroyed);
    }
}
