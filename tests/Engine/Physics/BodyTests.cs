/*
 * Drives physics bodies through a headless host and checks where they stop, how their drawn
 * position moves between steps, and that a packed crowd settles without allocating. Scenes are
 * built by AddBox and AddWalker; the Walker component sets its body's velocity again at each
 * physics step, so a blocked body keeps pushing. The tests then advance the host and compare
 * positions with figures that follow from the sizes and speeds.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Physics;

namespace Corvane.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 40)]
    public void A_body_stops_at_an_obstacle_unless_their_layers_ignore_each_other(bool ignores, float x)
    {
        using var test = new HeadlessHost();
        if (ignores)
            PhysicsWorld.Current.IgnoreCollisions(0, 6);
        // The box spans x from 12 to 18, so a circle of radius 4 stops with its centre at 8;
        // unhindered, 10 units a second for 4 seconds reaches 40. Starting 3 higher does not carry
        // the walker over it.
        AddBox(test, new Vector3(15, 0, 0), 6, 40);
        var body = AddWalker(test, new Vector3(0, 3, 0), speed: 10);
        body.Node.Component<Collider>()!.Layer = 6;

        test.Advance(4);

        Assert.Equal(0, Vector3.Distance(new Vector3(x, 3, 0), body.Node.Position), 0.2);
    }

    [Fact]
    public void A_body_is_drawn_gliding_evenly_between_steps_and_jumps_when_it_is_reused_elsewhere()
    {
        using var test = new HeadlessHost();
        var body = AddWalker(test, Vector3.Zero, speed: 60);
        test.Advance(0.1);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = Drawn();
            test.Step();
            // At 60 units a second, a frame of a sixtieth of a second moves the drawn position by
            // 1.
            Assert.Equal(1, Drawn() - before, 0.01);
        }

        body.Node.Active = false;
        body.Node.Active = true;
        body.Node.Position = new Vector3(-80, 0, 0);
        for (var frame = 0; frame < 3; frame++)
        {
            // Lag kept from the old place would draw the body far from -80; three frames of
            // walking explain the few units allowed.
            Assert.InRange(Drawn(), -80, -76);
            test.Step();
        }

        float Drawn() => (body.Node.Position + body.Lag).X;
    }

    [Fact]
    public void A_pressing_crowd_stays_on_the_road_comes_to_rest_and_allocates_nothing()
    {
        using var test = new HeadlessHost();
        // The boxes leave a road from z -20 to 20, which keeps centres of radius 4 within 16 of
        // its middle; the check allows 17.
        AddBox(test, new Vector3(0, 0, 45), 4000, 50);
        AddBox(test, new Vector3(0, 0, -45), 4000, 50);
        var crowd = Enumerable
            .Range(0, 120)
            .Select(i => (Side: i % 2 * 2 - 1, Rank: i / 8, Depth: test.Host.Random.Between(-16, 16)))
            .Select(place =>
                AddWalker(test, new Vector3(place.Side * (5 + place.Rank * 7), 0, place.Depth), speed: place.Side * -10)
            )
            .ToList();
        test.Advance(20);
        var before = crowd.ConvertAll(body => body.Node.Position);

        test.Host.RunFrame(0.02);
        // An unblocked walker would cover 0.2 in this frame.
        Assert.InRange(crowd.Zip(before, (body, was) => Vector3.Distance(body.Node.Position, was)).Average(), 0, 0.05);
        Assert.All(crowd, body => Assert.InRange(body.Node.Position.Z, -17, 17));

        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 50; step++)
            test.Host.RunFrame(0.02);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static void AddBox(HeadlessHost test, Vector3 centre, float width, float depth) =>
        test.Host.Scene.Add(new Node { LocalPosition = centre, Components = [new BoxCollider(width, depth)] });

    private static Body AddWalker(HeadlessHost test, Vector3 start, float speed)
    {
        var body = new Body();
        test.Host.Scene.Add(
            new Node { LocalPosition = start, Components = [body, new CircleCollider(4), new Walker(body, speed)] }
        );
        return body;
    }

    private sealed class Walker(Body body, float speed) : Component
    {
        protected override void OnPhysicsStep() => body.Velocity = new Vector3(speed, 0, 0);
    }
}
