namespace Quenza;

/// <summary>Receives what arrives on one link.</summary>
public interface IQuenzaListener
{
    void OnRequestResponse(uint requestId, byte[] body);
    void OnRequestError(uint requestId, QuenzaError error);
    void OnNetworkEvent(QuenzaNetWorkState state, NetworkError? error);
    void OnUserDefinedPush(string route, byte[] body);
}
