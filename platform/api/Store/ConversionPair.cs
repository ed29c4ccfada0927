using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Shared.Economy;

/// <summary>One conversion: the amount spent, and the amount obtained.</summary>
public record struct ConversionPair(IReadOnlyCurrency Source, IReadOnlyCurrency Target)
{
    public override readonly int GetHashCode() =>
        unchecked((Source?.GetHashCode() ?? 0) * 33) ^ (Target?.GetHashCode() ?? 0);

    public override readonly string ToString() =>
        FormattableString.Invariant($"{Source?.Amount}({Source?.Type}) -> {Target?.Amount}({Target?.Type})");
}
