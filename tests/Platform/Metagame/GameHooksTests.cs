/*
 * Starts the game's metagame code on the rig's platform, connects, has the server send a kick
 * frame, and waits until the console holds a line for each of the two events.
 */
using Game.Scripts.Startup;
using Quenza.Transport;

namespace Corvane.Tests.Platform.Metagame;

public class GameHooksTests
{
    [Fact]
    public void The_game_logs_what_becomes_of_a_connection()
    {
        using var rig = new ConnectionRig();
        GameInitializer.InitializeMetagame(rig.Game.Platform);

        rig.Connect();
        rig.Server.Client.Send(new Frame(FrameKind.Kick));

        Assert.All(
            ["Bootstrap::Connected > Connected to Metagame!", "Bootstrap::Kicked > Player Kicked!"],
            text => rig.Game.WaitUntil(() => rig.Game.Console.Lines.Any(line => line.Contains(text)))
        );
    }
}
