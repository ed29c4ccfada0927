using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.Identification;

internal interface IIdentificationBinding
{
    string BuildNumber { get; }
    string AdId { get; }

    /// <summary>A device id that outlives the application's data, on systems that keep one.</summary>
    string? DeviceId { get; }
    DateTimeOffset? FirstInstallDate { get; }
    string? LegacyDeviceId { get; }
    DateTimeOffset? LegacyFirstInstallDate { get; }

    void StoreIdentificationData(string deviceId, string firstInstallDateString);
}

/// <summary>Android keeps nothing beyond the application's data; only our older library may have left an id.</summary>
internal sealed class IdentificationAndroidBinding(IIdentityLibrary library) : IIdentificationBinding
{
    public string BuildNumber { get; } = NoneIfBlank(library.GetBuildNumber(Activity)) ?? "build-number-not-available";
    public string AdId { get; } = "00000000-0000-0000-0000-000000000000";
    public string? DeviceId => null;
    public DateTimeOffset? FirstInstallDate => null;
    public string? LegacyDeviceId => NoneIfBlank(library.GetLegacyDeviceId(Activity));

    public DateTimeOffset? LegacyFirstInstallDate =>
        DateTimeOffset.TryParse(library.GetLegacyFirstInstallDate(Activity), out var date) ? date : null;

    private static object Activity => HalvikAndroidActivity.Instance.Context;

    public void StoreIdentificationData(string deviceId, string firstInstallDateString) { }

    private static string? NoneIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
