namespace Quenza;

/// <summary>Decides on which thread the transport's callbacks reach a client.</summary>
public interface IQuenzaQueueDispatcher
{
    void Dispatch(Action action);
}

/// <summary>Runs each callback at once, on the transport's thread.</summary>
public sealed class NullQuenzaQueueDispatcher : IQuenzaQueueDispatcher
{
    public void Dispatch(Action action) => action();
}
