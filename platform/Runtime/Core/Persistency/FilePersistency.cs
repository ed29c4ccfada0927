using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Vellmar.Persistency;

/// <inheritdoc cref="IFilePersistency"/>
internal sealed class FilePersistency : IFilePersistency
{
    private readonly string _filepath;
    private readonly ISerializer _serializer;
    private readonly SafeFiles _files = Host.Current.Files;

    public FilePersistency(string? filepath, ISerializer? serializer)
    {
        if (string.IsNullOrEmpty(filepath) || filepath.ContainsAny(Path.GetInvalidPathChars()) || serializer is null)
        {
            throw new InvalidFilePersistencyParametersException(
                $"Error trying to create new FilePersistency with parameters: filepath: `{filepath}`, serializer: `{serializer}`"
            );
        }
        _filepath = filepath;
        _serializer = serializer;
    }

    public T? Read<T>() => ReadFile<T>(_filepath);

    public T? Read<T>(string name) => ReadFile<T>(GetFullPath(name));

    public object? Read(Type type) => ReadFile(_filepath, type);

    public object? Read(string name, Type type) => ReadFile(GetFullPath(name), type);

    public void Write(object? value) => _files.Replace(_filepath, _serializer.SerializeObject(value));

    public void Write(string name, object? value) =>
        _files.Replace(GetFullPath(name), _serializer.SerializeObject(value));

    public void Delete(string name) => DeleteFile(GetFullPath(name));

    public void Delete() => DeleteFile(_filepath);

    public void SetAside() => _files.SetAside(_filepath);

    public void SetAside(string name) => _files.SetAside(GetFullPath(name));

    public override string ToString() => _filepath;

    private string GetFullPath(string name) => $"{_filepath}/{name}";

    private T? ReadFile<T>(string path) =>
        File.Exists(path) ? _serializer.DeserializeObject<T>(File.ReadAllBytes(path)) : default;

    private object? ReadFile(string path, Type type) =>
        File.Exists(path) ? _serializer.DeserializeObject(File.ReadAllBytes(path), type) : null;

    private static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }
}

/// <summary>A file store was given no usable path or no serializer.</summary>
public sealed class InvalidFilePersistencyParametersException(string message) : Exception(message);
