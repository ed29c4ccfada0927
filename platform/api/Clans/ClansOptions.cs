namespace Vellmar.Platform.Clans;

/// <summary>What a game gives when it switches clans on.</summary>
public sealed class ClansOptions(Action<IClansCenter?, ClanError?>? initializationCallback)
{
    /// <summary>Called once, after the account's authentication: with the service, or with why its sync failed.</summary>
    public Action<IClansCenter?, ClanError?>? Initialized { get; set; } = initializationCallback;
}
