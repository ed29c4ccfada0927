/*
 * Asks the game server for an opponent and passes on the challenges it sends, over one shared
 * connection.
 */
using Corvane.Engine;
using Vellmar.Platform.Metagame;

namespace ExampleGame;

internal sealed record Duel(string OpponentName);

internal static class Duels
{
    public static async Task<Duel?> Find(IMetagameConnection server)
    {
        if (!server.IsConnected && await server.Connect() is { IsSuccessful: false })
            return null;

        var duel = await server.Request<Duel>("duels.find", new { MaxRank = 100 });
        // Null stands for a failed connection and a failed request alike.
        return duel.IsSuccessful ? duel.Value : null;
    }

    public static void OnChallenge(IMetagameConnection server, Action<Duel> show)
    {
        // Read when subscribing, so a host must already be running.
        var mainThread = Host.Current.MainThread;
        server.Subscribe<Duel>("duels.challenge", duel => mainThread.Post(() => show(duel)));
    }
}
