namespace Vellmar.Platform.Metagame.Hooks;

/// <summary>Calls hooks with its arguments and the values of a blob, and encodes their results.</summary>
public interface IHookPool
{
    byte[] CallHooks(byte[] additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public interface IHookPool<in T>
{
    byte[] CallHooks(T argument, byte[] additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public interface IHookPool<in T1, in T2>
{
    byte[] CallHooks(T1 first, T2 second, byte[] additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public interface IHookPool<in T1, in T2, in T3>
{
    byte[] CallHooks(T1 first, T2 second, T3 third, byte[] additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public interface IHookPool<in T1, in T2, in T3, in T4>
{
    byte[] CallHooks(T1 first, T2 second, T3 third, T4 fourth, byte[] additionalArgs);
}

/// <inheritdoc cref="IHookPool"/>
public interface IHookPool<in T1, in T2, in T3, in T4, in T5>
{
    byte[] CallHooks(T1 first, T2 second, T3 third, T4 fourth, T5 fifth, byte[] additionalArgs);
}
