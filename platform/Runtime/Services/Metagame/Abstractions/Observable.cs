namespace Vellmar.Platform.Metagame.Patterns.Observer;

/// <summary>A subject that tells its observers when it has changed.</summary>
public interface IObservable<T>
{
    void Attach(IObserver<T> observer);
    void Detach(IObserver<T> observer);
    void DetachAll();
    void Notify();
}

/// <summary>Hears that a subject has changed.</summary>
public interface IObserver<T>
{
    void Update(IObservable<T> subject);
}

/// <summary>A subject that notifies in the order of attaching. Changes made meanwhile count from the next time.</summary>
public abstract class Observable<T> : IObservable<T>
{
    protected List<IObserver<T>> Observers { get; } = [];

    public virtual void Attach(IObserver<T> observer) => Observers.Add(observer);

    public virtual void Detach(IObserver<T> observer) => Observers.Remove(observer);

    public virtual void DetachAll() => Observers.Clear();

    public virtual void Notify()
    {
        foreach (var observer in Observers.ToArray())
            observer.Update(this);
    }
}
