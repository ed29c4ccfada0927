/*
 * Builds the routes of the store service from a host and a port: a GET for the catalogue and a
 * POST for each of the two kinds of purchase.
 */
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Store.Handlers;

internal interface IServiceRouteProvider
{
    string Host { get; }
    string Port { get; }

    ServiceRoute GetStoreContentRoute();
    ServiceRoute BuyProductRoute();
    ServiceRoute BuyOfferProductRoute();
}

internal sealed class ServiceRouteProvider(string host, string port) : ServiceRoutes(host, port), IServiceRouteProvider
{
    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.StoreHost);
    /// <summary>
    /// Makes a new provider, and works out the host again, at each read.
    /// </summary>
    public static ServiceRouteProvider Default => new(DefaultHost, DefaultPort);

    public ServiceRoute GetStoreContentRoute() => Get("/v1/store-content");

    public ServiceRoute BuyProductRoute() => Post("/v1/products/buy");

    public ServiceRoute BuyOfferProductRoute() => Post("/v1/offers/products/buy");
}
