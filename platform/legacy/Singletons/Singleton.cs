using System.Runtime.CompilerServices;
using Corvane.Engine;

namespace Kesh;

/// <summary>What the singletons of every type share.</summary>
public abstract class BaseSingleton : Component
{
    private static readonly HostLocal<StrongBox<bool>> IsQuitting = new(() => new StrongBox<bool>());

    /// <summary>Once set, no singleton creates itself any more.</summary>
    protected static bool Quitting
    {
        get => IsQuitting.Value.Value;
        set => IsQuitting.Value.Value = value;
    }
}

/// <summary>A component that exists once, and goes with its scene.</summary>
public abstract class Singleton<T> : BaseSingleton
    where T : Singleton<T>
{
    private static readonly HostLocal<StrongBox<T?>> Stored = new(() => new StrongBox<T?>());

    /// <summary>The stored instance, or else the first live one in the scene.</summary>
    public static T? Instance
    {
        get =>
            IsValid ? Stored.Value.Value : Instance = Host.Root.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);
        private protected set => Stored.Value.Value = value;
    }

    /// <summary>Whether a living instance is stored. The scene is not searched.</summary>
    public static bool IsValid => Stored.Value.Value is { IsDestroyed: false };

    private protected static string FullName => typeof(T).FullName ?? "empty";

    /// <summary>Forgets the instance and leaves it in the scene.</summary>
    public static void Clear() => Instance = null;

    /// <summary>Destroys the stored instance's whole object at once.</summary>
    public static void Reset() => Stored.Value.Value?.Node.DestroyNow();

    protected override void OnDestroy()
    {
        if (Stored.Value.Value == this)
            Clear();
    }

    /// <summary>A manager refuses to be the second of its type, and outlives every change of scene.</summary>
    private protected void WakeAsManager()
    {
        if (IsValid && Instance != this)
            throw new InvalidOperationException("Duplicated manager");
        Host.Root.Add(Node);
    }
}
