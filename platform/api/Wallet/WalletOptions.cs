namespace Vellmar.Platform.Wallet;

/// <summary>What the game passes to the builder to switch the wallet on.</summary>
public sealed class WalletOptions(Action<IWallet?, WalletError?>? walletInitialized)
{
    /// <summary>Hears how the initialisation ended. After a failed authentication the error comes with a wallet that is not ready.</summary>
    public Action<IWallet?, WalletError?>? Initialized { get; set; } = walletInitialized;
}
