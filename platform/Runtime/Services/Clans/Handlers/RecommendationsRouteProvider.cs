using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Clans.Handlers;

/// <summary>The route of the recommendation service, whose host gets no identity headers.</summary>
internal interface IRecommendationsRouteProvider
{
    string Host { get; }
    string Port { get; }

    ServiceRoute RecommendClan(string gameId);
}

internal sealed class RecommendationsRouteProvider(string host, string port)
    : ServiceRoutes(host, port),
        IRecommendationsRouteProvider
{
    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.ClanRecommendationHost);

    public ServiceRoute RecommendClan(string gameId) =>
        Post($"/clans/games/{ClansRouteProvider.GameSegment(gameId)}/recommend");
}
