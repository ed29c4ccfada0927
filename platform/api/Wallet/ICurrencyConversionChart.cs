namespace Vellmar.Platform.Wallet;

/// <summary>The conversion rates, by source currency type.</summary>
public interface ICurrencyConversionChart
{
    IDictionary<string, IReadOnlyList<ICurrencyConversionRate>> Rates { get; }
}

/// <summary>How much of the destination currency one unit of the source buys.</summary>
public interface ICurrencyConversionRate
{
    string SourceCurrency { get; }
    string DestinationCurrency { get; }
    float Ratio { get; }
}
