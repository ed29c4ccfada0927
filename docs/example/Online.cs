/*
 * Builds the platform from the settings and owns it until disposal. Account and Shop supply the
 * callbacks through which the platform reports sign-in, wallet and store.
 */
using Corvane.Engine;
using Vellmar.Platform;

namespace ExampleGame;

internal sealed class Online : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Account and Shop exist when their members are
    /// read here. A missing or empty host gives localhost, and a port that does not parse gives
    /// 3250.
    /// </summary>
    public Online(Settings settings) =>
        Platform = new VellmarPlatformBuilder(new VellmarPlatformOptions("example", PlatformEnvironment.Production))
            .WithAuthenticationResultHandler(Account.OnAuthenticated)
            .WithAnalytics("example")
            .WithWallet(Shop.WalletOptions)
            .WithStore(Shop.StoreOptions)
            .WithLeaderboards()
            .WithMetagameConnection(
                settings["GameServer:Host"] ?? "localhost",
                int.TryParse(settings["GameServer:Port"], out var port) ? port : 3250,
                stack: "live",
                new MetagameConnectionOptions { CertificateName = settings["GameServer:Certificate"] }
            )
            .Build();

    public IVellmarPlatform Platform { get; }
    public Account Account { get; } = new();
    public Shop Shop { get; } = new();

    public void Dispose() => Platform.Dispose();
}
