using Corvane.Engine;

namespace Kesh;

/// <summary>A singleton that is copied, on first use, from the resource named after its type.</summary>
public abstract class AutoLoadSingleton<T> : Singleton<T>
    where T : AutoLoadSingleton<T>
{
    /// <summary>None when there is no instance, and either no fitting resource or the application is quitting.</summary>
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
        if (!Quitting && Singleton<T>.Instance is null && Load() is { } copy)
            Adopt(copy);
    }

    /// <summary>Creates an instance a step later, whether or not there is one. Fails without a fitting resource.</summary>
    public static IEnumerator<Wait> CreateAsync()
    {
        yield return Wait.NextFrame;
        Adopt(Load() ?? throw new InvalidOperationException($"There is no resource {FullName} with that component."));
    }

    protected override void OnQuit() => Quitting = true;

    private static T? Load() => Host.Resources.Load<Func<Node>>(FullName)?.Invoke().Component<T>();

    private static void Adopt(T copy)
    {
        copy.Node.Name = FullName;
        Host.Scene.Add(copy.Node);
        Singleton<T>.Instance = copy;
    }
}
