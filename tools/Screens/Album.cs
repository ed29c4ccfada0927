using Corvane.Headless;

namespace Corvane.Tools.Screens;

/// <summary>A visit to every screen and dialog, and what was wrong with the text on them.</summary>
internal sealed class Album
{
    private readonly List<string> _faults = [];
    private readonly DirectoryInfo? _folder;

    private Album(DirectoryInfo? folder) => _folder = folder;

    public int Count { get; private set; }
    public IReadOnlyList<string> Faults => _faults;

    /// <param name="folder">Gets a picture of each; without one the text is checked and nothing is drawn.</param>
    public static Album Take(DirectoryInfo? folder)
    {
        var album = new Album(folder);
        ScreenTour.Take(album);
        SideScreens.Take(album);
        DebugTour.Take(album);
        return album;
    }

    public void Add(string name, StageHost game)
    {
        if (_folder is not null)
            game.SavePng(Path.Combine(_folder.FullName, $"{name}.png"));
        _faults.AddRange(game.TextFaults().Select(fault => $"{name}: {fault}"));
        Count++;
    }
}
