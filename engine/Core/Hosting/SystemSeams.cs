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

/// <summary>The window the application runs in.</summary>
public interface IApplicationWindow
{
    /// <summary>Sends the application to the background.</summary>
    void Minimise();

    /// <summary>Ends the application in good order once this frame is over.</summary>
    void RequestQuit();
}
