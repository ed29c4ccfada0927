namespace Vellmar.Persistency;

/// <summary>
/// One object per file. The forms without a name use the store's path as the file; those with a name use it as a
/// folder. A missing file reads as nothing; every other failure reaches the caller.
/// </summary>
public interface IFilePersistency
{
    T? Read<T>();
    T? Read<T>(string name);
    object? Read(Type type);
    object? Read(string name, Type type);
    void Write(object? value);
    void Write(string name, object? value);
    void Delete(string name);
    void Delete();

    /// <summary>Moves a file that cannot be read out of the way, without losing it.</summary>
    void SetAside();

    /// <inheritdoc cref="SetAside()"/>
    void SetAside(string name);
}

/// <summary>Turns objects into bytes and back.</summary>
public interface ISerializer
{
    T? DeserializeObject<T>(byte[] data) => DeserializeObject(data, typeof(T)) is T value ? value : default;
    object? DeserializeObject(byte[] data, Type type);
    byte[] SerializeObject(object? value);
}
