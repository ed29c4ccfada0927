namespace Vellmar.Platform.DeepLink;

/// <summary>
/// Puts a small payload into a short link, and gives it back in the game of whoever opens that link, also after an
/// install. A payload is a plain record, carried as JSON under an action id.
/// </summary>
public interface IDeepLink
{
    /// <summary>With the domain and the lifetime of <see cref="DeepLinkConfig"/>.</summary>
    void GenerateLink<T>(string actionId, T parameters, Action<ShortLink>? success, Action<string>? failure)
        where T : struct;

    /// <summary>With the lifetime of <see cref="DeepLinkConfig"/>.</summary>
    void GenerateLink<T>(
        string domain,
        string actionId,
        T parameters,
        Action<ShortLink>? success,
        Action<string>? failure
    )
        where T : struct;

    void GenerateLink<T>(
        string domain,
        string actionId,
        int expirationTimeInSeconds,
        T parameters,
        Action<ShortLink>? success,
        Action<string>? failure
    )
        where T : struct;

    /// <summary>Hears the payloads that arrive from now on, in the thread they arrive on.</summary>
    void Subscribe<T>(string actionId, Action<T> callback)
        where T : struct;

    /// <summary>The action's latest payload in this run, the launch link's included.</summary>
    T? GetSessionParameter<T>(string actionId)
        where T : struct;
}

/// <summary>A link to share.</summary>
/// <param name="ExpirationDate">In UTC.</param>
public readonly record struct ShortLink(string URL, DateTime ExpirationDate);
