using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Metagame.Abstractions.Wallet;

/// <summary>An amount of a currency that the game server grants or stores.</summary>
public class Currency : CurrencyAmount<Currency>;
