namespace Vellmar.Platform.Wallet.Entities;

/// <summary>An amount of one currency.</summary>
public interface IReadOnlyCurrency
{
    long Amount { get; }
    string Type { get; }
}

/// <summary>The value semantics of the services' currency records. Those of two services are never equal.</summary>
public abstract class CurrencyAmount<TSelf> : IReadOnlyCurrency
    where TSelf : CurrencyAmount<TSelf>
{
    public long Amount { get; set; }

    /// <summary>Absent in a new record, until it is set.</summary>
    public string Type { get; set; } = null!;

    public bool Equals(TSelf? other) => other is not null && Type == other.Type && Amount == other.Amount;

    public override bool Equals(object? obj) => Equals(obj as TSelf);

    public override int GetHashCode() => unchecked((Type?.GetHashCode() ?? 0) * 33) ^ Amount.GetHashCode();

    public override string ToString() => FormattableString.Invariant($"Currency {{ Type: {Type}, Amount: {Amount} }}");
}

/// <summary>An amount of one currency, as the wallet hands it to the store.</summary>
public class Currency : CurrencyAmount<Currency>;
