using Corvane.Engine;

namespace Kesh;

/// <summary>A singleton that makes its own object on first use.</summary>
public abstract class AutoCreateSingleton<T> : Singleton<T>
    where T : AutoCreateSingleton<T>, new()
{
    /// <summary>None only when there is no instance and the application is quitting.</summary>
    public static new T? Instance
    {
        get
        {
            Create();
            return Singleton<T>.Instance;
        }
    }

    public static void Create()
    {
        if (!Quitting && Singleton<T>.Instance is null)
            Singleton<T>.Instance = Host.Scene.Add(new Node(FullName)).Attach(new T());
    }

    protected override void OnQuit() => Quitting = true;
}
