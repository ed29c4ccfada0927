/*
 * Drives a metagame client against a loopback server and checks which status it reports for
 * connecting, kicks, refusals and reconnecting. The Rig serves as the client's dispatcher:
 * Dispatch parks each callback in Held, and Expect runs them while it waits. A test can thus let
 * several callbacks pile up before any of them takes effect. Status events are noted as short
 * texts that Expect compares and clears.
 */
using System.Collections.Concurrent;
using Quenza;
using Quenza.Transport;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;

namespace Corvane.Tests.Platform.Metagame;

public sealed class MetagameClientTests
{
    [Fact]
    public void Reconnecting_retries_with_the_credentials_of_the_last_connect_and_reports_as_such()
    {
        using var rig = new Rig(retries: 1);
        rig.Client.Account = rig.Game.Platform.Account.Account;
        rig.Client.Connect();
        rig.Expect("connected");
        rig.Server.Client.Send(new Frame(FrameKind.Kick));
        rig.Expect("kicked");

        // With the account cleared, the token can reach the server just from what the last Connect
        // kept; the check of all hellos at the end relies on this.
        rig.Client.Account = null;
        // The first connect was hello 1. The reconnect sends hello 2 and, with one retry, hello 3,
        // so "hello 3" shows that the retry took place and that the first refusal wasn't reported
        // by itself.
        rig.Server.OnHello = peer => peer.Refuse($"hello {rig.Server.Hellos.Length}");
        rig.Client.Reconnect();
        rig.Expect("failed: hello 3");

        rig.Server.OnHello = peer => peer.Accept();
        rig.Client.Reconnect();
        rig.Expect("reconnected");
        rig.Client.ForceDisconnect();
        rig.Expect("disconnected");

        Assert.All(rig.Server.Hellos, hello => Assert.Contains(PlatformFixture.Token, hello.Text));
        Assert.DoesNotContain(rig.Game.Console.Lines, line => line.Contains("Account was not set"));
    }

    [Fact]
    public void Late_word_of_an_earlier_disconnection_does_not_hide_how_the_next_attempt_ended()
    {
        using var rig = new Rig(retries: 0);
        rig.Client.Connect();
        rig.Expect("connected");
        rig.Server.OnHello = peer => peer.Refuse("full");

        rig.Client.Disconnect();
        rig.Client.Connect();
        // Waits until two callbacks are parked without running either, so the word of the
        // disconnection is handled after the second attempt has already been refused. Expect then
        // runs both and accepts the failure as the sole status.
        rig.Game.WaitUntil(() => rig.Held.Count == 2);

        rig.Expect("failed: full");
    }

    /// <summary>A client whose callbacks are held back until the test expects something.</summary>
    private sealed class Rig : IQuenzaQueueDispatcher, IDisposable
    {
        private readonly List<string> _heard = [];

        public Rig(int retries)
        {
            var platform = Game.Start();
            var options = new MetagameConnectionOptions
            {
                Host = GameServer.Address,
                Port = Server.Port,
                ConnectionRetries = retries,
            };
            Client = new MetagameClientBuilder(
                options.ToMetagameClientOptions(),
                platform.DeviceInfo,
                platform.Identification,
                platform.Logger,
                null
            )
            {
                Dispatcher = this,
            }.Build();

            var status = new MetagameClientStatusEventHandler();
            status.OnConnectedEvent += _ => _heard.Add("connected");
            status.OnReconnectedEvent += _ => _heard.Add("reconnected");
            status.OnKickedEvent += _ => _heard.Add("kicked");
            status.OnDisconnectedEvent += (_, _) => _heard.Add("disconnected");
            status.OnFailedToConnectEvent += (_, error) => _heard.Add($"failed: {error.Description}");
            Client.StatusHandler = status;
        }

        public PlatformFixture Game { get; } = new();
        public GameServer Server { get; } = new();
        public IMetagameClient Client { get; }
        public ConcurrentQueue<Action> Held { get; } = new();

        /// <summary>
        /// May be called from any thread, since it just adds to a concurrent queue.
        /// </summary>
        public void Dispatch(Action action) => Held.Enqueue(action);

        /// <summary>
        /// Runs parked callbacks until a status is noted, then requires exactly that one. Two
        /// statuses from the same round fail the test, even if the expected one is among them.
        /// </summary>
        public void Expect(string status)
        {
            Game.WaitUntil(() =>
            {
                while (Held.TryDequeue(out var callback))
                    callback();
                return _heard.Count > 0;
            });
            Assert.Equal([status], _heard);
            _heard.Clear();
        }

        public void Dispose()
        {
            // The client goes first, while the server and the platform it uses are still there.
            Client.Destroy();
            Server.Dispose();
            Game.Dispose();
        }
    }
}
