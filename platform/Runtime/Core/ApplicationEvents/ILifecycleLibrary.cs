namespace Vellmar.Platform.ApplicationEvents;

/// <summary>The system's source of lifecycle changes.</summary>
public interface ILifecycleLibrary
{
    /// <summary>The observer stays registered for as long as the application runs.</summary>
    void Register(object activity, IAndroidLifecycleEventObserver observer);
}

/// <summary>Hears of each change of the application's activity, on any thread.</summary>
public interface IAndroidLifecycleEventObserver
{
    void OnActivityCreated();
    void OnActivityResumed();
    void OnActivityStopped();
    void OnActivityDestroyed();
}
