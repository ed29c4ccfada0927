namespace Corvane.Engine;

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's handler for addresses. Reach it through <see cref="Host.OpenAddress"/>.</summary>
public interface IAddressOpener
{
    bool Open(Uri address);
}
