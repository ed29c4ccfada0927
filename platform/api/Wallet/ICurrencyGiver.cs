using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Wallet;

/// <summary>Credits currencies to the player.</summary>
public interface ICurrencyGiver
{
    void Give(IReadOnlyCurrency[] currencies);
    void Give(string reason, IReadOnlyCurrency[] currencies);
}
