/*
 * Carries a failed leaderboard read as a message, a numeric status and, where known, the exception
 * that caused it. The factory methods pair fixed messages with their HTTP status, so callers can
 * branch on StatusCode.
 */
namespace Vellmar.Platform.Leaderboards;

/// <summary>Why a leaderboard read failed.</summary>
public sealed class LeaderboardException(string message, int statusCode, Exception? inner) : Exception(message, inner)
{
    public LeaderboardException(string message, int statusCode)
        : this(message, statusCode, null) { }

    /// <summary>An HTTP status, 0 when no answer arrived, or a <see cref="Networking.NetworkError"/>.</summary>
    public int StatusCode { get; set; } = statusCode;

    public static LeaderboardException BadRequest(Exception? inner = null) => new("bad request", 400, inner);

    public static LeaderboardException Unauthorized(Exception? inner = null) => new("unauthorized access", 401, inner);

    /// <summary>
    /// Also fits a request that succeeded but returned no entry, hence the wording.
    /// </summary>
    public static LeaderboardException NotFound(Exception? inner = null) =>
        new("success on communication, but no entity was found", 404, inner);

    public static LeaderboardException InternalServerError(Exception? inner = null) =>
        new("internal server error", 500, inner);

    /// <summary>
    /// Passes the status through unchanged: "timeout" with 0 gives "unknown error", then "timeout"
    /// on a second line, and StatusCode 0.
    /// </summary>
    public static LeaderboardException Unknown(string message, int statusCode, Exception? inner = null) =>
        new($"unknown error\n{message}", statusCode, inner);
}
