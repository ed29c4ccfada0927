/*
 * Checks a single SNTP client against loopback servers taken from numbered settings, with a
 * headless host supplying frames and time. One test walks the whole server list, the other lets a
 * server stay silent.
 */
using Vellmar.Clock;

namespace Corvane.Tests.Platform.Clock;

public sealed class SntpClientTests
{
    [Fact]
    public void Servers_are_asked_in_turn_from_the_second_and_an_unusable_one_only_fails_its_turn()
    {
        var time = new DateTime(2031, 1, 1);
        // Twenty extra bytes follow the 48-byte packet, so a longer reply must still be read.
        using var server = new LoopbackSntpServer { Reply = [.. LoopbackSntpServer.Packet(time), .. new byte[20]] };
        string[] servers = [server.Address, "[::1]", "127.0.0.1:1", "no such host"];
        using var host = new HeadlessHost(
            new() { Settings = [.. servers.Select((name, i) => ($"Clock:NtpServers:{i}", name))] }
        );
        var client = new SntpClient();

        // Four calls on one client visit indexes 1, 2, 3 and then 0, which is why the real
        // server's time comes last.
        var readings = servers.Select(_ => host.Await(client.AskNextServer())).ToList();

        Assert.Equal([null, null, null, time], readings.Select(reading => reading.Answer?.Time));
        Assert.Equal([false, true, false, false], readings.Select(reading => reading.Error is not null));
        Assert.Collection(
            host.Console.Warnings,
            warning => Assert.Equal("No NTP server found!", warning),
            warning => Assert.StartsWith("Exception occurred acquiring NTP server: ", warning)
        );
    }

    [Fact]
    public void A_silent_server_is_given_up_after_half_a_minute()
    {
        using var server = new LoopbackSntpServer { Reply = null };
        using var host = new HeadlessHost(new() { Settings = [("Clock:NtpServers:0", server.Address)] });
        var reading = new SntpClient().AskNextServer();
        // The request must have arrived before time moves, or the 30 seconds could pass before the
        // wait begins.
        host.WaitUntil(() => !server.Requests.IsEmpty);

        host.Step(30);

        Assert.IsType<OperationCanceledException>(host.Await(reading).Exception, exactMatch: false);
    }
}
