namespace Vellmar.Platform.Networking;

/// <summary>The wording that services share when they report a failed call.</summary>
internal static class ResponseTexts
{
    public const string Undecodable = "Failed to deserialize the server response";

    /// <summary>The client's error text, then the status in parentheses.</summary>
    public static string ErrorWithStatus<T>(this IPlatformNetworkResponse<T> response) =>
        FormattableString.Invariant($"{response.Error?.Message} ({response.StatusCode})");
}
