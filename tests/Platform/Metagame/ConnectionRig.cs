/*
 * Ties a platform, a local game server and one metagame connection together for the connection
 * tests. The connection's events become short texts in a queue, which Expect compares as a whole
 * and then empties. Await and Expect wait through the game, so it goes on running meanwhile. The
 * game and the server are created by property initialisers, before the constructor body needs the
 * server's port.
 */
using System.Collections.Concurrent;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;

namespace Corvane.Tests.Platform.Metagame;

/// <summary>The real platform with its metagame connection switched on, and a game server on loopback.</summary>
internal sealed class ConnectionRig : IDisposable
{
    private readonly ConcurrentQueue<string> _events = new();

    /// <summary>The account's authentication is under way when this returns.</summary>
    public ConnectionRig(MetagameConnectionOptions? options = null, Action<PlatformFixture>? prepare = null)
    {
        // Has to run before the build, which starts the authentication, so that a test can still
        // script the reply to it.
        prepare?.Invoke(Game);
        Connection = Game.Build(builder =>
            builder
                .WithMetagameConnection(GameServer.Address, Server.Port, "blue", options)
                .WithLoggerOptions(new PlatformLoggerOptions(PlatformLogLevel.Debug))
        ).MetagameConnection!;
        Connection.OnConnected += () => _events.Enqueue("connected");
        Connection.OnKicked += () => _events.Enqueue("kicked");
        // Without an error the text would end in a space, and trimming leaves plain
        // "disconnected".
        Connection.OnDisconnected += error => _events.Enqueue($"disconnected {error?.Code}".Trim());
        Connection.OnFailedToConnect += error => _events.Enqueue($"failed {error.Code}: {error.Message}");
    }

    public PlatformFixture Game { get; } = new();
    public GameServer Server { get; } = new();
    public IMetagameConnection Connection { get; }

    public static string? CodeOf<T>(Result<T> result) => Assert.IsType<MetagameServerError>(result.Exception).Code;

    public T Await<T>(Task<T> task)
    {
        Game.WaitUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Connect()
    {
        Assert.True(Await(Connection.Connect()).IsSuccessful);
        Expect("connected");
    }

    /// <summary>Waits for the connection's events since the last call.</summary>
    public void Expect(params string[] events)
    {
        // Waits for enough events but compares all that have arrived, so a surplus one fails the
        // test as well.
        Game.WaitUntil(() => _events.Count >= events.Length);
        Assert.Equal(events, _events.ToArray());
        _events.Clear();
    }

    public Task<Result<int>> Queue(string route, bool handleError = false) =>
        Connection.QueueRequest<int>(route, () => null, new QueuedRequestOptions(handleError)).Result;

    public void Dispose()
    {
        // The platform goes first, while the server and the host it uses still exist.
        Game.Platform.Dispose();
        Server.Dispose();
        Game.Dispose();
    }
}
