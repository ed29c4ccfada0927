using System.Security.Cryptography;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Vellmar.Persistency;

/// <summary>What becomes of stored data that cannot be read: it is reported, set aside, and counts as none.</summary>
internal static class DamagedData
{
    public static bool IsDamage(Exception error) =>
        error is JsonException or CryptographicException or FormatException
        || (SafeFiles.IsFileError(error) && error is not KeyStoreUnavailableException);

    // Only the kind of error: a parser's message quotes the data, which may hold a credential.
    public static void Report(object what, Exception error) =>
        Log.Warning($"[Persistency] {what} could not be read ({error.GetType().Name}) and was set aside.");

    /// <exception cref="KeyStoreUnavailableException">The file is protected, and was left alone.</exception>
    public static T? ReadOrSetAside<T>(this IFilePersistency store)
    {
        try
        {
            return store.Read<T>();
        }
        catch (Exception error) when (IsDamage(error))
        {
            store.SetAside();
            Report(store, error);
            return default;
        }
    }

    /// <summary>As <see cref="ReadOrSetAside{T}(IFilePersistency)"/>, answering false when the key store is unavailable.</summary>
    public static bool TryRead<T>(this IFilePersistency store, out T? value)
    {
        try
        {
            value = store.ReadOrSetAside<T>();
            return true;
        }
        catch (KeyStoreUnavailableException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>Parses a file's text. A missing or empty file gives nothing.</summary>
    public static T? ReadOrSetAside<T>(this IFileSaver file, Func<string, T?> parse)
        where T : class
    {
        try
        {
            return file.Exists() && file.Read() is { Length: > 0 } text
                ? parse(text) ?? throw new JsonException("The file holds no record.")
                : null;
        }
        catch (Exception error) when (IsDamage(error))
        {
            file.SetAside();
            Report(file, error);
            return null;
        }
    }
}
