using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Service;

/// <summary>The body of a failed reply of the clan service.</summary>
internal sealed record ErrorResponse([property: JsonProperty("reason")] string? Reason);
