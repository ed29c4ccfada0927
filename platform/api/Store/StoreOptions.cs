using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store;

/// <summary>What the game passes to the builder to switch the store on.</summary>
public sealed class StoreOptions
{
    public StoreOptions() { }

    public StoreOptions(StoreOptions other)
    {
        ContentGiver = other.ContentGiver;
        Charger = other.Charger;
        CurrencyConverter = other.CurrencyConverter;
        ConversionConfirmationHook = other.ConversionConfirmationHook;
        StoreInitialized = other.StoreInitialized;
    }

    /// <summary>Without one, bought content is only written to the log.</summary>
    public IContentGiver? ContentGiver { get; set; }

    /// <summary>Without one the wallet charges; without a wallet nothing is charged.</summary>
    public ICharger? Charger { get; set; }

    /// <summary>Without one no conversion is offered.</summary>
    public ICurrencyConverter? CurrencyConverter { get; set; }

    /// <summary>Without one every conversion is declined.</summary>
    public IConversionConfirmationHook? ConversionConfirmationHook { get; set; }

    /// <summary>Hears how the initialisation ended. With a wallet, only the wallet hears of a failed authentication.</summary>
    public Action<IStore?, Error?>? StoreInitialized { get; set; }
}
