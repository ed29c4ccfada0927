using Corvane.Engine;

namespace Game.Scripts.Widgets;

internal static class Links
{
    /// <summary>Hands an address to the system, and tells the player when nothing is going to open.</summary>
    public static void Open(string? address)
    {
        if (Host.Current.OpenAddress(address))
            return;
        var message = string.IsNullOrWhiteSpace(address) ? "This link is not set up" : "This link could not be opened";
        Wireframe.Instance.QueueNonInvasiveMessage(message, duration: 1, forceResetQueue: true);
    }
}
