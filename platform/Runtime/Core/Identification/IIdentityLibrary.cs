namespace Vellmar.Platform.Identification;

/// <summary>What the system knows of the device's name, the build, and the traces of our older libraries.</summary>
public interface IIdentityLibrary
{
    string GetDeviceName();

    /// <summary>Blank counts as none, here and below.</summary>
    string? GetBuildNumber(object activity);
    string? GetLegacyDeviceId(object activity);

    /// <summary>A date with its offset, readable in the device's culture.</summary>
    string? GetLegacyFirstInstallDate(object activity);
}
