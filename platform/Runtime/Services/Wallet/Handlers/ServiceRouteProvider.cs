/*
 * Maps each wallet operation to its HTTP method and path on a given host and port. The handlers
 * take the default provider and ask it for a route at each call. The GET routes are called without
 * a body, the POST routes with a request record.
 */
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Wallet.Handlers;

internal interface IServiceRouteProvider
{
    string Host { get; }
    string Port { get; }

    ServiceRoute GetWalletRoute();
    ServiceRoute GetConversionRatesRoute();
    ServiceRoute DeductFundsRoute();
    ServiceRoute ConvertFundsRoute();
    ServiceRoute InitializeRoute();
    ServiceRoute AddFundsRoute();
}

internal sealed class ServiceRouteProvider(string host, string port) : ServiceRoutes(host, port), IServiceRouteProvider
{
    /// <summary>
    /// Worked out from the platform's wallet host at each read. Default likewise makes a new
    /// provider each time, so the handlers keep one in a field, with the host it had when they were
    /// made.
    /// </summary>
    public static string DefaultHost => ServiceUrl.Origin(PlatformServices.WalletHost);
    public static ServiceRouteProvider Default => new(DefaultHost, DefaultPort);

    public ServiceRoute GetWalletRoute() => Get("/v1/wallet");

    public ServiceRoute GetConversionRatesRoute() => Get("/v1/wallet/conversions");

    public ServiceRoute DeductFundsRoute() => Post("/v1/wallet/deduct");

    public ServiceRoute ConvertFundsRoute() => Post("/v1/wallet/convert");

    public ServiceRoute InitializeRoute() => Get("/v1/wallet/init");

    public ServiceRoute AddFundsRoute() => Post("/v1/wallet/add");
}
