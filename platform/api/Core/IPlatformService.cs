/*
 * Lets callers read and set a service's log level and ask whether it is initialized; the type and
 * both members are obsolete under the id VELLMAR001, so suppressing CS0618 does not silence their
 * warnings.
 */
namespace Vellmar.Platform;

/// <summary>What the older services have in common.</summary>
[Obsolete("This interface will be removed on the next major release.", DiagnosticId = "VELLMAR001")]
public interface IPlatformService
{
    [Obsolete(
        "This field will be removed on the next major release. All logging-related concerns will be dealt directly via IPlatformLogger.",
        DiagnosticId = "VELLMAR001"
    )]
    PlatformLogLevel LogLevel { get; set; }

    [Obsolete(
        "This field will be removed on the next major release. The Platform initialization mechanism and its observability will be restructured in an upcoming release.",
        DiagnosticId = "VELLMAR001"
    )]
    bool IsInitialized { get; }
}
