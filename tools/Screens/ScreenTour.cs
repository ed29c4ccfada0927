/*
 * Walks through the game as several kinds of player and adds each screen to an Album. Take gives
 * every route a fresh game, so what one route changes cannot reach another. Within a route the
 * steps depend on each other, as each tap needs the screen that the last one left. Open taps and
 * then pictures, Shoot only waits and pictures, and state is set directly where playing up to it
 * would take long.
 */
using Corvane.Engine.Ui;
using Corvane.Headless;
using Game.Scripts.DailyQuests;

namespace Corvane.Tools.Screens;

/// <summary>Plays its way to every screen that shows a player's progress, with the pointer wherever that is quick.</summary>
internal sealed partial class ScreenTour(Album album, string sitter, HeadlessGame game)
{
    public static void Take(Album album)
    {
        Visit(Sitter.Newcomer, tour => tour.FirstMinutes());
        foreach (var sitter in new[] { Sitter.ShortNumbers, Sitter.LongNumbers, Sitter.TallScreen })
        {
            Visit(sitter, tour => tour.Battle());
            Visit(sitter, tour => tour.Progress());
            Visit(sitter, tour => tour.Cards());
            Visit(sitter, tour => tour.Shop());
        }

        // The game is disposed of when its route ends, so a route may stop on any screen.
        void Visit(Sitter sitter, Action<ScreenTour> route)
        {
            using var game = HeadlessGame.Start(options: sitter.Options);
            game.Advance(1);
            route(new ScreenTour(album, sitter.Name, game));
        }
    }

    private void FirstMinutes()
    {
        Shoot("battle-page");
        Open("settings", "settings");
        Open("rate-us", "toast");
        game.Tap("close");
        Open("battle", "battle", after: 8);
        // Nothing is summoned in this battle, so the base falls undefended and the defeat screen
        // follows.
        game.RunUntil(() => game.CanTap("collect"));
        Shoot("defeat");
        Open("collect", "hint", after: 2);

        // Enabled by hand, because a newcomer's tab does not respond yet.
        game.Find("tab-dungeons").Component<Button>()!.Interactable = true;
        Open("tab-dungeons", "dungeons");
    }

    private void Battle()
    {
        Shoot("battle-page");
        var quests = DailyQuestManager.Instance!;
        var quest = quests.UserDailyQuestService.GetCurrentQuestProgress().DailyQuest;
        // Adds the quest's whole requirement at once, which completes it whatever had been done
        // before.
        quests.UserDailyQuestService.AddProgressToQuest(quest.Id, quest.TotalProgressToComplete);
        quests.ResetApp();
        Shoot("quest-done", after: 2);

        game.Tap("battle");
        // One tap a second for 22 seconds fills the field for the picture, which is then taken
        // with no further wait.
        for (var second = 0; second < 22; second++)
        {
            game.Tap("summon-1");
            game.Advance(1);
        }
        Shoot("battle", after: 0);
        Open("pause", "paused");
        game.Tap("resume");
        // Damage beyond any health ends the battle as a win without playing it out.
        game.View.RightSpawnPoint.ApplyDamage(float.MaxValue);
        game.RunUntil(() => game.CanTap("collect"));
        Shoot("victory");
    }

    private void Progress()
    {
        game.Tap("tab-upgrades");
        Open("show-upgrades", "upgrades");
        // Makes the coming evolve affordable; the picture after it wants the following age to be
        // too dear again.
        game.Player.SoftCurrencies *= 10;
        Open("show-evolution", "evolution");
        Open("evolve", "showcase-sliding", after: 1.25);
        Shoot("showcase", after: 2);
        Open("continue", "upgrades-next-age");
        Open("show-evolution", "evolution-too-dear");

        // Progress is altered from the battle tab, so that the upgrades page is opened anew with
        // it. The same holds for the owned age below.
        game.Tap("tab-battle");
        game.Player.BattleAgeWon = 7;
        Open("tab-upgrades", "travel");
        Open("travel", "traveling", after: 1.1);
        Shoot("showcase-new-timeline", after: 2);
        game.Tap("continue");

        game.Tap("tab-battle");
        game.Player.OwnedAge = 6;
        Open("tab-upgrades", "upgrades-last-age");
        Open("show-evolution", "travel-locked");
    }

    private void Open(string control, string picture, double after = 0.6)
    {
        game.Tap(control);
        Shoot(picture, after);
    }

    /// <summary>
    /// Waits in game time for animations to get where the picture wants them. The sitter's name in
    /// front keeps apart pictures of one screen taken for different sitters.
    /// </summary>
    private void Shoot(string picture, double after = 0.6)
    {
        game.Advance(after);
        album.Add($"{sitter}-{picture}", game);
    }
}
