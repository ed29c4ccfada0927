using System.Globalization;

namespace Corvane.Tests;

/// <summary>Runs the rest of a test on a device set to another language.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _outer = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _outer;
}
