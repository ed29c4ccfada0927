using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// Assets by name. A text ships as <c>content/resources/NAME.txt</c>; any other asset is set by code. A scene object's
/// template is a <see cref="Func{Node}"/> that builds one copy.
/// </summary>
public sealed class Resources(string folder)
{
    private readonly ConcurrentDictionary<string, object?> _assets = new();

    /// <summary>Takes the place of whatever has that name, a shipped text too.</summary>
    public void Set(string name, object? asset) => _assets[name] = asset;

    /// <summary>None when there is no such asset, or it is of another kind.</summary>
    public T? Load<T>(string name)
        where T : class => (_assets.TryGetValue(name, out var asset) ? asset : ReadText(name)) as T;

    private string? ReadText(string name)
    {
        var path = Path.Combine(folder, $"{name}.txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
