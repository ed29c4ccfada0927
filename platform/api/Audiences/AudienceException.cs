/*
 * Gives each failed audience evaluation a message and a numeric status that callers can read
 * without parsing text. Four factories fix both values, while Unknown takes them from its caller;
 * each can keep the underlying exception as the inner one.
 */
namespace Vellmar.Platform.LiveOps;

/// <summary>Why an evaluation failed. It is carried in a result, never thrown.</summary>
public sealed class AudienceException(string message, int statusCode, Exception? inner = null)
    : Exception(message, inner)
{
    public int StatusCode => statusCode;

    public static AudienceException BadRequest(Exception? inner = null) => new("bad request", 400, inner);

    public static AudienceException Unauthorized(Exception? inner = null) => new("unauthorized access", 401, inner);

    public static AudienceException NotFound(Exception? inner = null) =>
        new("success on communication, but no entity was found", 404, inner);

    public static AudienceException InternalServerError(Exception? inner = null) =>
        new("internal server error", 500, inner);

    /// <summary>
    /// The caller's text gets a prefix: "timeout" with 504 yields "unknown error: timeout" and a
    /// StatusCode of 504.
    /// </summary>
    public static AudienceException Unknown(string message, int statusCode, Exception? inner = null) =>
        new($"unknown error: {message}", statusCode, inner);
}
