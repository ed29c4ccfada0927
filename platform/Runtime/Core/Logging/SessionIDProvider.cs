using Corvane.Engine;

namespace Vellmar.Platform.Logging;

internal interface ISessionIDProvider
{
    string GetSessionID();
}

/// <summary>One random id for a whole run, whichever provider is asked.</summary>
internal sealed class SessionIDProvider : ISessionIDProvider
{
    private static readonly HostLocal<string> SessionId = new(() => Guid.NewGuid().ToString());

    public string GetSessionID() => SessionId.Value;
}
