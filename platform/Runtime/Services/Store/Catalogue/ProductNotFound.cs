namespace Vellmar.Platform.Store.Exceptions;

internal sealed class ProductNotFound(string productId)
    : KeyNotFoundException($"Store doesn't contain productId {productId}");
