using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.Clans.API.Service;
using Vellmar.Platform.Networking;
using static Vellmar.Platform.Clans.ClanErrorType;
using RecommendationErrorResponse = Vellmar.Platform.Clans.API.Service.Oskel.ErrorResponse;

namespace Vellmar.Platform.Clans.Handlers;

/// <summary>Turns a reply that was not accepted into an error.</summary>
internal static class HandlerUtils
{
    private const string UnknownReason = "Unknown reason";

    // The clan service sends no error codes, only prose. The first phrase found decides.
    private static readonly (string Phrase, ClanErrorType Type, int? OnlyWithStatus)[] Phrases =
    [
        ("a search term was not provided to find a clan", InvalidInputData, null),
        ("doesn't own clan", Forbidden, null),
        ("game was not found", AppNotFound, null),
        ("player was not found", UserNotFound, null),
        ("clan was not found", ClanNotFound, null),
        ("membership was not found", MembershipNotFound, null),
        ("reached max clans", MaxClansReached, null),
        ("reached max members", MaxMembersReached, null),
        ("text index required", AppNotFound, 500),
        ("cannot delete membership for player", Forbidden, null),
        ("cannot promote member that is already level", MaxLevelReached, null),
        ("cannot demote member that is already level", MinLevelReached, null),
        ("cannot deny membership that was already approved or denied", AlreadyProcessed, null),
        ("cannot approve membership that was already approved or denied", AlreadyProcessed, null),
        ("cannot deny membership for player", Forbidden, null),
        ("cannot approve membership for player", Forbidden, null),
    ];

    /// <summary>The errors that both services share; nothing when the service's own reason must decide.</summary>
    public static ClanError? DefaultErrors<T>(IPlatformNetworkResponse<T> response) =>
        response switch
        {
            { Error: null } => new(ServerError, "An unknown error happened when making a request"),
            { StatusCode: 401 } => new(Forbidden, "Unauthorized request to Clans service"),
            { DeserializationException: not null } => new(
                ServerError,
                "Deserialization exception for request to Clans service"
            ),
            { StatusCode: 400 } => new(InvalidInputData, ReasonIn(response.RawData)),
            _ => null,
        };

    public static ClanError ConvertResponseErrorToClansError<T>(IPlatformNetworkResponse<T> response)
    {
        if (DefaultErrors(response) is { } error)
            return error;

        var reason = ReasonIn(response.RawData);
        var type = Phrases
            .Where(row => row.OnlyWithStatus is null || row.OnlyWithStatus == response.StatusCode)
            .Where(row => reason.Contains(row.Phrase, StringComparison.OrdinalIgnoreCase))
            .Select(row => row.Type)
            .FirstOrDefault(ServerError);
        return new ClanError(type, reason);
    }

    public static ClanError ConvertRecommendationResponseErrorToClansError<T>(IPlatformNetworkResponse<T> response) =>
        DefaultErrors(response)
        ?? new ClanError(
            response.StatusCode == 404 ? AppNotFound : ServerError,
            ReadBody<RecommendationErrorResponse>(response.RawData)?.Descrption ?? UnknownReason
        );

    private static string ReasonIn(byte[]? body) => ReadBody<ErrorResponse>(body)?.Reason ?? UnknownReason;

    private static T? ReadBody<T>(byte[]? body)
    {
        try
        {
            return Json.Read<T>(Encoding.UTF8.GetString(body ?? []));
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
