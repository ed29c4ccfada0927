using Corvane.Engine;

namespace Vellmar.Persistency;

/// <summary>A text file that is read and replaced whole.</summary>
internal interface IFileSaver
{
    bool Exists();
    string Read();
    void Write(string text);
    void SetAside();
}

internal sealed class FileSaver(string fileName, string filePath) : IFileSaver
{
    private readonly string _fullPath = Path.Combine(filePath, fileName);

    public bool Exists() => File.Exists(_fullPath);

    public string Read() => File.ReadAllText(_fullPath);

    public void Write(string text) => Host.Current.Files.Replace(_fullPath, text);

    public void SetAside() => Host.Current.Files.SetAside(_fullPath);

    public override string ToString() => _fullPath;
}
