using Vellmar.Platform.Metagame.Exceptions;

namespace Vellmar.Platform.Metagame.Hooks;

/// <summary>The hooks of one moment. A list given to it stays shared: hooks added to that list later run too.</summary>
public abstract class HookPoolImpl<THook>(IHookSerializer serializer, List<THook>? hooks)
    where THook : IHook
{
    private readonly List<THook> _hooks = hooks ?? [];

    public void AddHook(THook hook) => _hooks.Add(hook);

    /// <summary>
    /// Calls the hooks in order. Each parameter takes the first predefined argument that fits it, or else the
    /// blob's first value of its type.
    /// </summary>
    /// <returns>The encoded results of the hooks that returned something.</returns>
    protected byte[] Call(object?[] predefined, byte[]? blob = null)
    {
        blob ??= serializer.Marshal();
        var results = new List<object>();
        foreach (var hook in _hooks.ToArray())
        {
            var method = Hook.MethodOf(hook);
            var arguments = method
                .GetParameters()
                .Select(parameter => parameter.ParameterType)
                .Select(type => Array.Find(predefined, type.IsInstanceOfType) ?? Decode(blob, type));
            if (method.Invoke(hook.Target, [.. arguments]) is { } result)
                results.Add(result);
        }
        return serializer.Marshal([.. results]);
    }

    private static bool CanDecode(IHookSerializer serializer, byte[] blob, Type type)
    {
        try
        {
            serializer.Unmarshal(blob, type);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private object? Decode(byte[] blob, Type type)
    {
        try
        {
            return serializer.Unmarshal(blob, type);
        }
        catch (Exception error)
        {
            IHookSerializer other = serializer switch
            {
                HookJSONSerializer => new HookProtobufSerializer(),
                HookProtobufSerializer => new HookJSONSerializer(),
                _ => throw new InvalidOperationException(
                    "Unexpected serializer type received, please verify if its correct.",
                    error
                ),
            };
            if (CanDecode(other, blob, type))
                throw new WrongMessageSerializerException(serializer.GetType(), other.GetType(), error);

            throw new InvalidDataException(
                "Failed to unmarshal additional args with know serializer types (json and protobuf) when calling hooks. Content is possibly corrupted.",
                error
            );
        }
    }
}
