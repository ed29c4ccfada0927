/*
 * Checks that the game survives damage to any one of its saved files. UseWell plays a game and
 * leaves a well-filled folder, which is then copied once for each file with only that file
 * damaged. Each copy is started twice: the first start must keep all that the damaged file didn't
 * hold, and the second must find the same state without a warning. Kept is the snapshot compared,
 * and its Without blanks what was lost with the victim.
 */
using Corvane.Tests.Game.Menus;
using Game.Scripts.Metagame;
using Game.Scripts.Startup;

namespace Corvane.Tests.Game.Hardship;

public sealed class DamagedFileTests(ITestOutputHelper output)
{
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["emptied"] = _ => [],
        ["truncated"] = bytes => bytes[..(bytes.Length / 2)],
        ["filled with garbage"] = bytes =>
        {
            // The fixed seed makes the garbage the same on each run. The array is overwritten in
            // place, which is harmless because the bytes are read afresh for each copy.
            new Random(1).NextBytes(bytes);
            return bytes;
        },
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void Whichever_file_is_damaged_the_game_starts_keeps_the_rest_and_heals(string damage)
    {
        using var used = new TempFolder();
        var before = UseWell(used.Path);
        var files = Directory
            .GetFiles(used.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(used.Path, path))
            .Order(StringComparer.Ordinal)
            .ToList();
        output.WriteLine(string.Join('\n', files));
        // Guards the list itself: if this file weren't written, the test would pass without ever
        // damaging it.
        Assert.Contains("notification-schedule.json", files);

        // Assert.All goes on after a failure, so one run reports each file that can't be lost.
        Assert.All(
            files,
            victim =>
            {
                using var copy = new TempFolder();
                foreach (var file in files)
                {
                    var bytes = File.ReadAllBytes(used[file]);
                    Directory.CreateDirectory(Path.GetDirectoryName(copy[file])!);
                    File.WriteAllBytes(copy[file], file == victim ? Damages[damage](bytes) : bytes);
                }

                using var game = HeadlessGame.Start(options: On(copy.Path));
                var after = Kept.By(game);
                // Both sides are stripped. With the quest info gone a different quest may be
                // current, so the quest and its progress are blanked in each before comparing.
                Assert.Equal(before.Without(victim), after.Without(victim));
                AssertWorks(game);

                using var next = game.Restart();
                Assert.Equal(after, Kept.By(next));
                Assert.Empty(next.Console.Warnings);
                AssertWorks(next);
            }
        );
    }

    private static GameOptions On(string folder) => new() { Host = new() { DataFolder = folder } };

    private static Kept UseWell(string folder)
    {
        using var first = HeadlessGame.Start(options: On(folder) with { Save = Outing.Regular });
        first.VisitEverything();
        using var second = first.Restart();
        // Progress must be above zero, or losing it would go unnoticed.
        while (second.Quest.Progress == 0)
            second.PlayBattle();

        // The copy that stands in for damaged preferences is one save behind, so the last save must be a trifle.
        second.Host.Saves.Flush();
        // This setting isn't part of Kept, so it may be lost without upsetting the comparison.
        PlayerSettingsStorage.Music = true;
        return Kept.By(second);
    }

    private static void AssertWorks(HeadlessGame game)
    {
        // Store content arrives only some time after launch, so the game gets 5 seconds to fetch
        // it.
        game.RunUntil(() => GameInitializer.Platform!.Store!.GetStoreContent() is not null, withinSeconds: 5);
        Assert.True(game.CanTap("battle"));
    }

    private sealed record Kept(string Progress, Guid PlayerId, string AccountId, string Quest, int QuestProgress)
    {
        public static Kept By(HeadlessGame game) =>
            new(
                game.Progress,
                PlayerSettingsStorage.PlayerId,
                GameInitializer.Platform!.Identification.Player.AccountId,
                game.Quest.DailyQuest.Id.ToString(),
                game.Quest.Progress
            );

        /// <summary>Leaves out what only that file knows.</summary>
        public Kept Without(string file) =>
            file == "user_daily_quest_info" ? this with { Quest = "", QuestProgress = 0 }
            : file == $"user_daily_quest_{Quest}" ? this with { QuestProgress = 0 }
            : this;
    }
}
