namespace Vellmar.Platform;

/// <summary>A failure of a platform service.</summary>
public interface IPlatformError
{
    int ErrorCode { get; }
    string ErrorMessage { get; }
}
