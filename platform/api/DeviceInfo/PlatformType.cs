namespace Vellmar.Platform;

/// <summary>The kind of system that the client runs on.</summary>
public enum PlatformType
{
    Android,
    Editor,
    iOS,
    Linux,
    Mac,
    Windows,
}
