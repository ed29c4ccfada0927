using Corvane.Engine;
using Corvane.Headless;
using Game.Scripts.Metagame;
using SkiaSharp;

namespace Corvane.Bench.Launch;

/// <summary>A player's data folder, with the look of their menu and the places of their controls.</summary>
internal sealed class SavedGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public SavedGame(Action<MetagamePlayer> save)
    {
        var host = new HeadlessHostOptions { DataFolder = _folder.Path, Now = DateTimeOffset.Now };
        using var game = HeadlessGame.Start(
            options: new()
            {
                Document = null,
                Save = save,
                Host = host,
            }
        );
        // The tabs and the quest come in with an animation; the real window is looked at long after.
        game.Advance(2);
        using (var picture = Stage.Current.Render())
            Menu = Screenful.Of(picture);
        Battle = PlaceOf("battle");
        game.Tap("battle");
        game.Advance(1);
        Summons = [.. Enumerable.Range(1, 3).Select(slot => PlaceOf($"summon-{slot}"))];

        SKPointI PlaceOf(string id)
        {
            var (centre, stage) = (game.Find(id).WorldBounds.Centre, Stage.Current);
            return new((int)(centre.X * stage.Scale), (int)(stage.Size.Height - centre.Y * stage.Scale));
        }
    }

    public string Folder => _folder.Path;
    public Screenful Menu { get; }
    public SKPointI Battle { get; }
    public IReadOnlyList<SKPointI> Summons { get; }

    public void Dispose() => _folder.Dispose();
}
