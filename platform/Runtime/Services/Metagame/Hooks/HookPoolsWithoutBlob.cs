namespace Vellmar.Platform.Metagame.Hooks;

/// <summary>Calls hooks that take nothing, and encodes their results.</summary>
public interface INoArgsHookPool
{
    byte[] CallHooks();
}

/// <summary>Calls hooks that take one argument, and encodes their results.</summary>
public interface ISingleArgHookPool<in T>
{
    byte[] CallHooks(T argument);
}

/// <summary>Calls hooks with whichever of the arguments fit them, and encodes their results.</summary>
[Obsolete("Use a pool with typed arguments instead.")]
public interface IArgsHookPool
{
    byte[] CallHooks(params object?[] arguments);
}

/// <inheritdoc cref="INoArgsHookPool"/>
public sealed class NoArgsHookPool(IHookSerializer serializer, List<NoArgsHook>? hooks = null)
    : HookPoolImpl<NoArgsHook>(serializer, hooks),
        INoArgsHookPool
{
    public byte[] CallHooks() => Call([]);
}

/// <inheritdoc cref="ISingleArgHookPool{T}"/>
public sealed class SingleArgHookPool<T>(IHookSerializer serializer, List<SingleArgHook<T>>? hooks = null)
    : HookPoolImpl<SingleArgHook<T>>(serializer, hooks),
        ISingleArgHookPool<T>
{
    public byte[] CallHooks(T argument) => Call([argument]);
}

/// <inheritdoc cref="IArgsHookPool"/>
[Obsolete("Use a pool with typed arguments instead.")]
public sealed class ArgsHookPool(IHookSerializer serializer, List<IHook>? hooks = null)
    : HookPoolImpl<IHook>(serializer, hooks),
        IArgsHookPool
{
    public byte[] CallHooks(params object?[] arguments) => Call(arguments);
}
