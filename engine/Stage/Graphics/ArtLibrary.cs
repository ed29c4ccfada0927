namespace Corvane.Engine.Graphics;

/// <summary>The SVG files of the content folder, by path without extension: "icons/coin".</summary>
public sealed class ArtLibrary(string folder)
{
    private readonly Dictionary<string, Sprite> _sprites = [];

    /// <summary>The same handle every time. The file is not opened until the sprite is measured or drawn.</summary>
    public Sprite this[string path] =>
        _sprites.TryGetValue(path, out var sprite)
            ? sprite
            : _sprites[path] = new Sprite(path, SvgArtwork.InLibrary(path, FileOf(path)));

    /// <inheritdoc cref="FileOf"/>
    public bool Has(string path) => File.Exists(FileOf(path));

    /// <summary>Any thread may call.</summary>
    internal string FileOf(string path) => Path.Combine(folder, path + ".svg");
}
