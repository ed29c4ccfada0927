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
        where T : class => file.ReadOrSetAside() is { } text ? file.ParseOrSetAside(text, parse) : null;

    /// <summary>A missing or empty file gives nothing.</summary>
    public static string? ReadOrSetAside(this IFileSaver file) =>
        file.OrSetAside(() => file.Exists() && file.Read() is { Length: > 0 } text ? text : null);

    /// <param name="text">What was read from the file.</param>
    public static T? ParseOrSetAside<T>(this IFileSaver file, string text, Func<string, T?> parse)
        where T : class => file.OrSetAside(() => parse(text) ?? throw new JsonException("The file holds no record."));

    private static T? OrSetAside<T>(this IFileSaver file, Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (IsDamage(error))
        {
            file.SetAside();
            Report(file, error);
            return null;
        }
    }
}
