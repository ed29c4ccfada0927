namespace Vellmar.Platform.Metagame.Hooks;

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool(IHookSerializer serializer, List<Hook>? hooks = null)
    : HookPoolImpl<Hook>(serializer, hooks),
        IHookPool
{
    public byte[] CallHooks(byte[] additionalArgs) => Call([], additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool<T>(IHookSerializer serializer, List<Hook<T>>? hooks = null)
    : HookPoolImpl<Hook<T>>(serializer, hooks),
        IHookPool<T>
{
    public byte[] CallHooks(T argument, byte[] additionalArgs) => Call([argument], additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool<T1, T2>(IHookSerializer serializer, List<Hook>? hooks = null)
    : HookPoolImpl<Hook>(serializer, hooks),
        IHookPool<T1, T2>
{
    public byte[] CallHooks(T1 first, T2 second, byte[] additionalArgs) => Call([first, second], additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool<T1, T2, T3>(IHookSerializer serializer, List<Hook>? hooks = null)
    : HookPoolImpl<Hook>(serializer, hooks),
        IHookPool<T1, T2, T3>
{
    public byte[] CallHooks(T1 first, T2 second, T3 third, byte[] additionalArgs) =>
        Call([first, second, third], additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool<T1, T2, T3, T4>(IHookSerializer serializer, List<Hook>? hooks = null)
    : HookPoolImpl<Hook>(serializer, hooks),
        IHookPool<T1, T2, T3, T4>
{
    public byte[] CallHooks(T1 first, T2 second, T3 third, T4 fourth, byte[] additionalArgs) =>
        Call([first, second, third, fourth], additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public sealed class HookPool<T1, T2, T3, T4, T5>(IHookSerializer serializer, List<Hook>? hooks = null)
    : HookPoolImpl<Hook>(serializer, hooks),
        IHookPool<T1, T2, T3, T4, T5>
{
    public byte[] CallHooks(T1 first, T2 second, T3 third, T4 fourth, T5 fifth, byte[] additionalArgs) =>
        Call([first, second, third, fourth, fifth], additionalArgs);
}
