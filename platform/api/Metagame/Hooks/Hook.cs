using System.Reflection;

namespace Vellmar.Platform.Metagame.Hooks;

/// <summary>A public method of one of the game's objects, named by text.</summary>
public interface IHook
{
    object Target { get; }
    string MethodName { get; }
}

/// <summary>A hook with any parameters.</summary>
public class Hook : IHook
{
    public Hook(object target, string methodName)
    {
        Target = target;
        MethodName = methodName;
        Parameters = MethodOf(this).GetParameters();
    }

    public object Target { get; }
    public string MethodName { get; }

    private protected ParameterInfo[] Parameters { get; }

    internal static MethodInfo MethodOf(IHook hook) =>
        hook.Target.GetType().GetMethod(hook.MethodName)
        ?? throw new ArgumentException("Provided hook method doesn't exist");
}

/// <summary>A hook whose first parameter is exactly a <typeparamref name="T"/>.</summary>
public class Hook<T> : Hook
{
    public Hook(object target, string methodName)
        : base(target, methodName)
    {
        if (Parameters.FirstOrDefault()?.ParameterType != typeof(T))
            throw new ArgumentException($"First method argument must be of type {typeof(T).FullName}");
    }
}

/// <summary>A hook whose only parameter is exactly a <typeparamref name="T"/>.</summary>
public sealed class SingleArgHook<T> : Hook<T>
{
    public SingleArgHook(object target, string methodName)
        : base(target, methodName)
    {
        if (Parameters.Length != 1)
            throw new ArgumentException("This hook only accepts a single, predefined argument");
    }
}

/// <summary>A hook without parameters.</summary>
public sealed class NoArgsHook : Hook
{
    public NoArgsHook(object target, string methodName)
        : base(target, methodName)
    {
        if (Parameters.Length != 0)
            throw new ArgumentException("This hook only accepts methods without arguments");
    }
}
