/*
 * Covers metagame clients that need no game server: a mock behind a real connection, the null
 * client, and a throttle around the fallback client. The mock is driven from both ends, through
 * the connection's calls and through the builder's routes and subscriptions. The throttle is timed
 * by the host's scaled clock, which the test moves a millisecond at a time.
 */
using Protos.V1;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;

namespace Corvane.Tests.Platform.Metagame;

public sealed class AlternativeClientTests
{
    [Fact]
    public void A_mock_serves_the_connection_without_a_server()
    {
        using var game = new PlatformFixture();
        var platform = game.Start();
        var builder = new MockMetagameClientBuilder();
        using var connection = new MetagameConnection(
            platform.Account,
            platform.Logger,
            platform.Threading,
            builder.Build(),
            new()
        );
        var heard = new List<string>();
        builder.MockRoute("echo", parameters => new Response { Code = (string)parameters! });
        // A listener that throws must not make the connect fail; its exception ends up as a
        // console error, which the last line expects.
        connection.OnConnected += () => throw new InvalidOperationException("a listener broke");
        connection.OnDisconnected += _ => heard.Add("disconnected");
        connection.Subscribe<Response>("news", push => heard.Add(push.Code));

        Assert.True(game.Await(connection.Connect()).IsSuccessful);
        Assert.Equal("hi", game.Await(connection.Request<Response>("echo", "hi")).Value.Code);
        // No route was mocked under this name, and that comes back as the error code 404.
        Assert.Equal("404", ConnectionRig.CodeOf(game.Await(connection.Request<Response>("other", null))));
        // The mocked route returns a Response, so asking for a Config throws out of the awaited
        // task and does not give a failed result.
        Assert.Throws<InvalidCastException>(() => game.Await(connection.Request<Config>("echo", "hi")));
        // Calling the stored handler plays the part of a push from the server, and it has to come
        // before the subscriptions are cleared.
        builder.Subscriptions["news"](new Response { Code = "pushed" });
        connection.ClearAllSubscriptions();
        connection.Disconnect(isForceful: false);

        Assert.Equal(["pushed", "disconnected"], heard);
        Assert.Empty(builder.Subscriptions);
        game.Console.ExpectError("a listener broke");
    }

    [Fact]
    public void The_null_client_is_neither_connected_nor_disconnected_and_answers_with_nothing()
    {
        var client = new NullMetagameClient();
        client.Connect();

        Assert.False(client.IsConnected() || client.IsDisconnected());
        // No host is stepped in this test, so Result can only return if the task completes without
        // one.
        Assert.Equal((null, null), client.Request<Response>("route", null).Result);
    }

    /// <summary>
    /// Answers are 20 ms apart, and the first waits at least that long: a latency of 1 s gives
    /// 1000, 1020 and 1040 ms, and none gives 20, 40 and 60.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(0, 20)]
    public void The_throttle_releases_answers_in_order_and_apart_in_game_time(float latency, int firstMillisecond)
    {
        using var host = new HeadlessHost();
        var throttle = new MetagameClientThrottle(new DefaultFallbackMetagameClient(), latency, variance: 0);
        var (millisecond, releases) = (0, new List<int>());
        for (var i = 0; i < 3; i++)
            throttle.Request<Response>("route", null, _ => { }, _ => releases.Add(millisecond));

        // With the scale at zero, two seconds of advancing move no game time, so nothing may be
        // released.
        host.Host.Time.Scale = 0;
        host.Advance(2);
        Assert.Empty(releases);
        host.Host.Time.Scale = 1;
        // Each step is one millisecond, so the counter doubles as the clock that the callbacks
        // record. Ending at 1100 leaves room for the last answer at 1040.
        while (++millisecond < 1100)
            host.Step(0.001);

        Assert.Equal(3, releases.Count);
        Assert.All(releases, (at, i) => Assert.InRange(at - firstMillisecond - 20 * i, -1, 1));
    }
}
