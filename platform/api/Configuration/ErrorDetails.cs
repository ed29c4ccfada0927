using Newtonsoft.Json;

namespace Vellmar.Platform.Configuration;

/// <summary>One detail of an error; this class itself stands for the kinds that are not known here.</summary>
public class SingleError
{
    [JsonProperty("@type")]
    public string? Type { get; set; }

    public override string ToString() => $"No info for type {Type}";
}

/// <summary>Names the request in the service's own logs.</summary>
public sealed class RequestInfo : SingleError
{
    internal const string TypeUrl = "type.googleapis.com/google.rpc.RequestInfo";

    [JsonProperty("requestId")]
    public string? RequestID { get; set; }

    public override string ToString() => $"RequestID = {RequestID}";
}

/// <summary>Describes what could not be reached.</summary>
public sealed class ResourceInfo : SingleError
{
    internal const string TypeUrl = "type.googleapis.com/google.rpc.ResourceInfo";

    public ResourceInfo() => Type = TypeUrl;

    public string? ResourceType { get; set; }
    public string? ResourceName { get; set; }
    public string? Owner { get; set; }
    public string? Description { get; set; }

    public override string ToString() =>
        $"ResourceType = {ResourceType}\nResourceName = {ResourceName}\nOwner = {Owner}\nDescription = {Description}";
}

/// <summary>Lists what was wrong with the request.</summary>
public sealed class BadRequest : SingleError
{
    internal const string TypeUrl = "type.googleapis.com/google.rpc.BadRequest";

    public List<FieldViolation>? FieldViolations { get; set; }

    public override string ToString() =>
        FieldViolations is [_, ..]
            ? "Field violations:"
                + string.Concat(FieldViolations.Select(fault => $"\n{fault?.Field} = {fault?.Description}"))
            : "";
}

/// <summary>One wrong field of a request.</summary>
public sealed record FieldViolation(string? Field, string? Description);
