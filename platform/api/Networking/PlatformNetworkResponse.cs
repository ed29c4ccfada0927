namespace Vellmar.Platform.Networking;

/// <summary>How a call ended. It failed exactly when <see cref="Error"/> is present.</summary>
public interface IPlatformNetworkResponse<out T>
{
    /// <summary>The decoded body, of a failed call too; the type's default when it was empty or did not fit.</summary>
    T? Data { get; }

    byte[]? RawData { get; }

    /// <summary>The last attempt's HTTP status, 0 when no answer arrived, or a <see cref="NetworkError"/>.</summary>
    int StatusCode { get; }

    NetworkResponseError? Error { get; }

    /// <summary>Why the body could not be decoded. By itself this is no failure.</summary>
    Exception? DeserializationException { get; }
}

/// <inheritdoc cref="IPlatformNetworkResponse{T}"/>
public readonly record struct PlatformNetworkResponse<T>(
    T? Data,
    byte[]? RawData,
    int StatusCode,
    NetworkResponseError? Error,
    Exception? DeserializationException
) : IPlatformNetworkResponse<T>;

/// <summary>Why a call failed.</summary>
public readonly record struct NetworkResponseError(string Message);

/// <summary>Status codes made by the client itself.</summary>
public enum NetworkError
{
    /// <summary>The call was refused, or its request could not be made.</summary>
    InternalError = -1,
    Timeout = -2,
}
