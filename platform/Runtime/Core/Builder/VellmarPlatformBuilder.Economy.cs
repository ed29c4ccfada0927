/*
 * Makes the wallet and the store, then starts them once the account's authentication has a result.
 * AddWallet and AddStore only construct the services, and StartEconomy, which must follow both,
 * registers one handler for the result. On success the wallet is initialized first and can lend
 * the store its charger and converter; on failure neither is initialized and the game's callback
 * gets the error.
 */
using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.Account;
using Vellmar.Platform.Store;
using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet;
using StoreService = Vellmar.Platform.Store.Store;
using WalletService = Vellmar.Platform.Wallet.Client.Internal.Wallet;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private StoreOptions? _storeOptions;
    private WalletOptions? _walletOptions;

    /// <summary>Switches the store on. It needs analytics, and fetches its catalogue once the account is authenticated.</summary>
    public VellmarPlatformBuilder WithStore(StoreOptions? options) => Set(out _storeOptions, options);

    /// <summary>Switches the wallet on. It needs analytics, and charges for the store unless the game does.</summary>
    public VellmarPlatformBuilder WithWallet(WalletOptions? options) => Set(out _walletOptions, options);

    /// <summary>
    /// Absent options mean the service was not wanted, so the answer is false without a warning.
    /// Options without analytics give the warning and false.
    /// </summary>
    private static bool CanBuild(object? options, VellmarPlatform platform, string warning)
    {
        if (options is not null && platform.Analytics is null)
            Log.Warning(warning);
        return options is not null && platform.Analytics is not null;
    }

    private void AddWallet(PlatformBuild build)
    {
        var platform = build.Platform;
        if (CanBuild(_walletOptions, platform, "WalletOptions was set but not all dependencies are initialized."))
            platform.Wallet = build.Enable(
                PlatformService.Wallet,
                new WalletService(platform.Threading, platform.Logger)
            );
    }

    private void AddStore(PlatformBuild build)
    {
        var platform = build.Platform;
        if (CanBuild(_storeOptions, platform, "StoreOptions was set but not all dependencies are initialized."))
            platform.Store = build.Enable(PlatformService.Store, new StoreService(platform.Threading, platform.Logger));
    }

    private void StartEconomy(PlatformBuild build)
    {
        var platform = build.Platform;
        // The warnings matter only when both services exist, since only then do the game's
        // adapters displace the wallet's.
        if (platform is { Store: not null, Wallet: not null })
        {
            WarnIfProvided(
                _storeOptions!.Charger,
                "Wallet has been enabled, but your game provided a charger through StoreOptions.The charger provided through store options will be used instead of the charger from Wallet."
            );
            WarnIfProvided(
                _storeOptions.CurrencyConverter,
                "Wallet has been enabled, but your game provided a currency converter through StoreOptions.The currency converter provided through store options will be used instead of the currency converter from Wallet."
            );
        }

        // Runs at once if the result is already known, otherwise when it arrives. If
        // authentication is skipped, no result comes from the build and both services stay
        // uninitialized.
        build.OnAuthenticationResult(result =>
        {
            if (result.Error is null)
                InitializeEconomy(platform);
            else
                ReportToEconomy(platform, result.Error);
        });

        void WarnIfProvided(object? adapter, string warning)
        {
            if (adapter is not null)
                platform.Logger.LogWarning(warning);
        }
    }

    /// <summary>
    /// The null-forgiving marks rest on CanBuild: a wallet or store is made only when its options
    /// and analytics are present.
    /// </summary>
    private void InitializeEconomy(VellmarPlatform platform)
    {
        var storeOptions = _storeOptions;
        if (platform.Wallet is { } wallet)
        {
            wallet.Initialize(_walletOptions!, platform.Analytics!, platform.Identification, platform.NetworkClient);
            // Works on a copy, so the wallet's adapters are not written into the game's own
            // options object. With a wallet but no store the copy starts from empty options and
            // goes unused.
            storeOptions = new StoreOptions(storeOptions ?? new());
            // Each adapter is filled in separately: a game that gives a charger but no converter
            // keeps its charger and gets the wallet's converter.
            storeOptions.Charger ??= wallet.CurrencyCharger;
            storeOptions.CurrencyConverter ??= wallet.CurrencyConverter;
        }
        platform.Store?.Initialize(storeOptions!, platform.Analytics!, platform.Identification, platform.NetworkClient);
    }

    /// <summary>
    /// Tells the wallet's callback if there is a wallet, and the store's callback only where there
    /// is none.
    /// </summary>
    private void ReportToEconomy(VellmarPlatform platform, IPlatformAccountError error)
    {
        if (platform.Wallet is { } wallet)
            _walletOptions!.Initialized?.Invoke(wallet, new WalletError(WalletErrorType.NotInitialized, error.Message));
        else if (platform.Store is { } store)
            _storeOptions!.StoreInitialized?.Invoke(
                store,
                new Error(error.Code.ToString(CultureInfo.InvariantCulture), error.Message)
            );
    }
}
