using Google.Protobuf;

namespace Vellmar.Platform.Metagame;

/// <summary>Builds a client that needs no server. It shares the builder's maps, so routes can be mocked later too.</summary>
public sealed class MockMetagameClientBuilder
{
    private readonly Dictionary<string, Func<object?, IMessage?>> _mockRoutes = [];

    /// <summary>The client for everything that is not mocked.</summary>
    public IMetagameClient FallbackClient { get; set; } = new DefaultFallbackMetagameClient();

    /// <summary>The built client's subscriptions by route: call one to push a message.</summary>
    public Dictionary<string, Action<IMessage>> Subscriptions { get; } = [];

    /// <exception cref="ArgumentException">The route is already mocked.</exception>
    public void MockRoute(string route, Func<object?, IMessage?> answer) => _mockRoutes.Add(route, answer);

    public MockMetagameClient Build() => new(FallbackClient, _mockRoutes, Subscriptions);
}
