using Corvane.Engine;

namespace Corvane.Headless;

/// <summary>A clipboard, and a record of the addresses handed to the system.</summary>
public sealed class FakeSystem : IClipboard, IAddressOpener
{
    public string Text { get; set; } = "";
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
