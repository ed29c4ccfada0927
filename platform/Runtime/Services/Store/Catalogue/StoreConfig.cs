using Vellmar.Platform.Store.Entities;

namespace Vellmar.Platform.Store.Config;

/// <summary>The catalogue's settings, apart from its products.</summary>
internal sealed record StoreConfig(RefundConversion? RefundConversion = null);
