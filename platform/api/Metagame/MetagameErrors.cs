namespace Vellmar.Platform.Metagame;

/// <summary>Why one request failed.</summary>
public interface IMetagameError
{
    string? Code { get; }
    string? Message { get; }
    IDictionary<string, object?>? Metadata { get; }
}

/// <summary>The connection could not be made, or was lost.</summary>
public sealed class MetagameConnectionError(string? errorCode, string? message) : Exception(message)
{
    public string? Code { get; } = errorCode;

    public override string ToString() => $"MetagameConnectionError: Code={Code}, Exception={base.ToString()}";
}

/// <summary>A failed request, as the game receives it.</summary>
public sealed class MetagameServerError(IMetagameError error) : Exception(error.Message ?? "")
{
    public string? Code { get; } = error.Code;
    public IDictionary<string, object?>? Metadata { get; } = error.Metadata;

    public override string ToString()
    {
        var metadata = string.Join(", ", Metadata?.Select(entry => $"{entry.Key}={entry.Value}") ?? []);
        return $"MetagameServerError: Code={Code}, Metadata={{{metadata}}}, Exception={base.ToString()}";
    }
}
