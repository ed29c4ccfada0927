using Corvane.Engine;

namespace Vellmar.Platform.Attribution;

/// <summary>A device maker's list of what it pre-installed. Asking fails on another maker's system.</summary>
public interface IPreInstalledPackages
{
    bool Contains(string packageName);
}

/// <summary>Named as in <see cref="PreInstallTrackerData.Manufacturer"/>.</summary>
internal enum AndroidManufacturer
{
    Xiaomi,
}

internal interface IAndroidPreInstallValidator
{
    bool IsPreInstall();
}

internal sealed class XiaomiValidator : IAndroidPreInstallValidator
{
    public bool IsPreInstall()
    {
        try
        {
            return Host.Current.Seams.Get<IPreInstalledPackages>().Contains(Host.Current.Application.Identifier);
        }
        catch (Exception error)
        {
            Log.Info($"Failed to determine if it is a Xiaomi preinstall. Exception: {error.StackTrace}");
            return false;
        }
    }
}
