namespace Vellmar.Platform.Store.Entities;

/// <summary>The request of one purchase.</summary>
public sealed class PurchaseParams(
    string productId,
    AnalyticsPlacement? analyticsPlacement,
    Dictionary<string, string>? customMetadata
)
{
    public PurchaseParams(string productId)
        : this(productId, null, []) { }

    public PurchaseParams(string productId, Dictionary<string, string>? customMetadata)
        : this(productId, null, customMetadata) { }

    public string ProductId { get; set; } = productId;
    public AnalyticsPlacement? AnalyticsPlacement { get; set; } = analyticsPlacement;

    /// <summary>Sent to the service with the purchase.</summary>
    public Dictionary<string, string>? CustomMetadata { get; set; } = customMetadata;
}

/// <summary>Where in the game a purchase started.</summary>
public sealed class AnalyticsPlacement
{
    public static readonly AnalyticsPlacement StoreListing = new(nameof(StoreListing));
    public static readonly AnalyticsPlacement PiggyBank = new(nameof(PiggyBank));
    public static readonly AnalyticsPlacement PopupPersonalOffer = new(nameof(PopupPersonalOffer));
    public static readonly AnalyticsPlacement PopupRollingOffer = new(nameof(PopupRollingOffer));

    internal static readonly AnalyticsPlacement OptimisticPurchaseCharging = new(nameof(OptimisticPurchaseCharging));
    internal static readonly AnalyticsPlacement AdapterCurrencyConversion = new(nameof(AdapterCurrencyConversion));

    private AnalyticsPlacement(string value) => Value = value;

    internal string Value { get; }

    public static AnalyticsPlacement Other(string value) => new(value);
}
