using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>Notices a changed device date, which moves the computed boot time by as much. So does a reboot.</summary>
/// <param name="key">The preference that holds the boot time of the last validation.</param>
internal sealed class DateChangedDetector(string key, Func<DateTime> bootTime, CultureInfo culture)
{
    private static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(10);

    private DateTime _trustedBootTime = DateTime.TryParse(
        Host.Current.Preferences.GetString(key),
        culture,
        out var stored
    )
        ? stored
        : DateTime.MinValue;

    public bool IsDateUnchanged => (bootTime() - _trustedBootTime).Duration() < Tolerance;

    public void ValidateDate()
    {
        _trustedBootTime = bootTime();
        Host.Current.Preferences.SetString(key, _trustedBootTime.ToString(culture));
    }
}
