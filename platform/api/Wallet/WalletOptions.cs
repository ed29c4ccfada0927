namespace Vellmar.Platform.Wallet;

/// <summary>What the game passes to the builder to switch the wallet on.</summary>
public sealed class WalletOptions(Action<IWallet?, WalletError?>? walletInitialized)
{
    /// <summary>Called when the initialisation ends, with either the wallet or an error.</summary>
    public Action<IWallet?, WalletError?>? Initialized { get; set; } = walletInitialized;
}
