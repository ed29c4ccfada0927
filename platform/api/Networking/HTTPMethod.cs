namespace Vellmar.Platform.Networking;

/// <summary>The methods the platform's services use.</summary>
public enum HTTPMethod
{
    Unknown,
    Get,
    Post,
    Patch,
    Put,
}
