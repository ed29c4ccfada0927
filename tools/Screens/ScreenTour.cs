using Corvane.Tests;

namespace Corvane.Tools.Screens;

/// <summary>Plays its way to every screen with the pointer, as a player would.</summary>
internal sealed class ScreenTour(Album album, string sitter, HeadlessGame game)
{
    public static void Take(Album album)
    {
        Visit(Sitter.Newcomer, tour => tour.FirstMinutes());
        foreach (var sitter in new[] { Sitter.ShortNumbers, Sitter.LongNumbers })
        {
            Visit(sitter, tour => tour.Pages());
            Visit(sitter, tour => tour.Progress());
        }

        void Visit(Sitter sitter, Action<ScreenTour> route)
        {
            using var game = HeadlessGame.Start(options: sitter.Options);
            route(new ScreenTour(album, sitter.Name, game));
        }
    }

    private void FirstMinutes()
    {
        Shoot("battle-page");
        game.Tap("battle");
        game.FightToTheEnd();
        Open("collect", "hint", after: 2);
    }

    private void Pages()
    {
        Shoot("battle-page");
        Open("settings", "settings");
        Open("rate-us", "toast");
    }

    private void Progress()
    {
        game.Tap("tab-upgrades");
        Open("show-upgrades", "upgrades");
        game.Player.SoftCurrencies *= 10;
        Open("show-evolution", "evolution");
        Open("evolve", "showcase-sliding", after: 1.25);
        Shoot("showcase", after: 2);
        Open("continue", "upgrades-next-age");
        Open("show-evolution", "evolution-too-dear");

        game.Tap("tab-battle");
        game.Player.BattleAgeWon = 7;
        Open("tab-upgrades", "travel");
        Open("travel", "traveling", after: 1.1);
        Shoot("showcase-new-timeline", after: 2);
        game.Tap("continue");

        game.Tap("tab-battle");
        game.Player.OwnedAge = 6;
        game.Tap("tab-upgrades");
        Shoot("upgrades-last-age");
        Open("show-evolution", "travel-locked");
    }

    private void Open(string control, string picture, double after = 0.6)
    {
        game.Tap(control);
        Shoot(picture, after);
    }

    private void Shoot(string picture, double after = 0.6)
    {
        game.Advance(after);
        album.Add($"{sitter}-{picture}", game);
    }
}
