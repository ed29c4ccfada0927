namespace Kesh;

/// <summary>A singleton that survives changes of scene and refuses duplicates.</summary>
public abstract class Manager<T> : Singleton<T>
    where T : Manager<T>
{
    protected override void OnCreate() => WakeAsManager();
}

/// <summary>A manager that makes its own object on first use.</summary>
public abstract class AutoCreateManager<T> : AutoCreateSingleton<T>
    where T : AutoCreateManager<T>, new()
{
    protected override void OnCreate() => WakeAsManager();
}

/// <summary>A manager that is copied from a resource on first use.</summary>
public abstract class AutoLoadManager<T> : AutoLoadSingleton<T>
    where T : AutoLoadManager<T>
{
    protected override void OnCreate() => WakeAsManager();
}
