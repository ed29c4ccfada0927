using Corvane.Tests;

namespace Corvane.Tools.Screens;

/// <summary>A folder of screenshots, and what was wrong with the text on them.</summary>
internal sealed class Album(string folder)
{
    private readonly List<string> _faults = [];

    public string Folder { get; } = Directory.CreateDirectory(folder).FullName;
    public int Count { get; private set; }
    public IReadOnlyList<string> Faults => _faults;

    public void Add(string name, StageTestHost game)
    {
        game.SavePng(Path.Combine(Folder, $"{name}.png"));
        _faults.AddRange(game.TextFaults().Select(fault => $"{name}: {fault}"));
        Count++;
    }
}
