namespace Vellmar.Platform.ApplicationEvents;

/// <summary>The application's lifecycle and frames.</summary>
public interface IPlatformApplicationEvents : ILifecycleEventObserver, ISystemEventObserver, IGameEventObserver;

/// <summary>Foreground and background. Listeners run on the thread on which the system reports the change.</summary>
public interface ILifecycleEventObserver
{
    event Action? ApplicationEnteredForeground;
    event Action? ApplicationEnteredBackground;
}

/// <summary>Events of the operating system; there are none so far.</summary>
public interface ISystemEventObserver;

/// <summary>The engine's frames.</summary>
public interface IGameEventObserver
{
    event Action? OnApplicationUpdate;
}
