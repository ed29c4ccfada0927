using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Turns the signals that would end the process into a request, so that the loop can save first.</summary>
internal sealed class QuitRequest : IDisposable
{
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isMade;

    public QuitRequest() =>
        _signals = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP)];

    public bool IsMade => _isMade;

    public void Make() => _isMade = true;

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                Make();
            }
        );
}
