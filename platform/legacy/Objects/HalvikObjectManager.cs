using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine;

namespace Kesh;

/// <summary>Makes and destroys scene objects, so that a game can put a pool in between.</summary>
public interface IHalvikObjectManager
{
    Node Instantiate(Func<Node> source);

    /// <param name="rotation">Degrees about each axis.</param>
    Node Instantiate(Func<Node> source, Vector3 position, Vector3 rotation);

    /// <param name="delay">Seconds of game time.</param>
    void Destroy(Node target, float delay = 0);

    /// <param name="allowDestroyingAssets">Has no effect: a template is code, which cannot be destroyed.</param>
    void DestroyImmediate(Node target, bool allowDestroyingAssets = false);
}

/// <summary>Holds the object manager in use.</summary>
public static class HalvikObjectManager
{
    private static readonly HostLocal<StrongBox<IHalvikObjectManager>> InUse = new(() =>
        new(new DefaultHalvikObjectManager())
    );

    public static IHalvikObjectManager Default
    {
        get => InUse.Value.Value!;
        set => InUse.Value.Value = value;
    }
}

/// <summary>Leaves everything to the engine.</summary>
public readonly struct DefaultHalvikObjectManager : IHalvikObjectManager
{
    public Node Instantiate(Func<Node> source) => Host.Current.Scene.Add(source());

    public Node Instantiate(Func<Node> source, Vector3 position, Vector3 rotation)
    {
        var copy = source();
        copy.LocalPosition = position;
        copy.LocalAngles = rotation;
        return Host.Current.Scene.Add(copy);
    }

    public void Destroy(Node target, float delay = 0) => DestroyAsync(target, delay).Forget();

    public void DestroyImmediate(Node target, bool allowDestroyingAssets = false) => target.DestroyNow();

    private static async Task DestroyAsync(Node target, float delay)
    {
        if (delay > 0)
            await Host.Current.Delays.Seconds(delay);
        target.Destroy();
    }
}
