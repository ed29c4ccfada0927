namespace Vellmar.Platform.Metagame;

/// <summary>Encodes the blobs in which the extra arguments and the results of hooks travel.</summary>
public interface IHookSerializer
{
    /// <summary>The first value in the blob that decodes as the type, if any.</summary>
    object? Unmarshal(byte[] additionalArgs, Type type);

    byte[] Marshal(params object?[] values);
}
