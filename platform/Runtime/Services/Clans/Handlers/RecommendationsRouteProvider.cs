using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Clans.Handlers;

/// <summary>The route of the recommendation service, whose host gets no identity headers.</summary>
internal interface IRecommendationsRouteProvider
{
    string Host { get; }
    string Port { get; }

    ServiceRoute RecommendClan(string gameId);
}

internal sealed class RecommendationsRouteProvider(string host, string port) : IRecommendationsRouteProvider
{
    public const string DefaultPort = ServiceUrl.HttpsPort;

    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.ClanRecommendationHost);

    public string Host => host;
    public string Port => port;

    public ServiceRoute RecommendClan(string gameId) =>
        new(
            HTTPMethod.Post,
            ServiceUrl.Of(Host, $"/clans/games/{ClansRouteProvider.GameSegment(gameId)}/recommend", Port)
        );
}
