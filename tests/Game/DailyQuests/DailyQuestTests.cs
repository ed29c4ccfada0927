/*
 * Plays the daily quests through the headless game and checks both the widget's texts and the
 * files behind them. Start seeds the save and the quest files before launch, using Set for the
 * day's order and Progress for a single quest. The tests then tap, fight or move the clock. The
 * game's clock begins at noon on 14 March 2030, and the date arithmetic in the tests rests on
 * that.
 */
using Corvane.Engine.Storage;
using Game.Scripts.DailyQuests;

namespace Corvane.Tests.Game.DailyQuests;

public sealed class DailyQuestTests
{
    private const string InfoFile = "user_daily_quest_info";
    private const string SpawnUnits = "bd459120-3024-4231-8818-c313d2910bfc";
    private const string ProduceFood = "f4e9d901-a6cf-4d9c-be57-b54b3a3ec95b";
    private const string SpawnUnit1 = "81f46951-4600-4f69-ad9f-5ab559b3a498";

    /// <summary>
    /// Looks up the instance on each use, so after a restart it gives the new game's manager and
    /// not a stale one.
    /// </summary>
    private static DailyQuestManager Manager => DailyQuestManager.Instance!;

    [Fact]
    public void A_first_start_deals_five_of_the_seven_quests_and_hides_them_until_the_third_battle()
    {
        using var game = Start(battles: 2);
        // The test reads the files directly, so pending saves must reach the disk first.
        game.Host.Saves.Flush();

        var info = Json.Parse(File.ReadAllText(PathOf(game, InfoFile)))!;
        // Only the start is compared because the dealt order isn't fixed; the count of distinct
        // ids covers the rest.
        Assert.StartsWith(
            """{"AmountFinished":0,"TotalAmount":5,"InitializedAt":"03/14/2030 12:00:00","OrderToShow":[""",
            Json.Write(info)
        );
        Assert.Equal(5, info["OrderToShow"]!.Values<string>().Distinct().Count());
        // One info file plus one file for each of the seven quests, including the two that weren't
        // dealt.
        Assert.Equal(1 + 7, Directory.GetFiles(game.Host.DataFolder, "user_daily_quest_*").Length);
        Assert.Equal(
            $$"""{"DailyQuestId":"{{SpawnUnits}}","Progress":0,"Collected":false}""",
            File.ReadAllText(PathOf(game, $"user_daily_quest_{SpawnUnits}"))
        );
        Assert.False(game.Shows("quest"));

        // The third battle reveals the widget, yet nothing done in that battle counts towards a
        // quest.
        Fight(game);

        Assert.Equal("Daily 1/5", game.TextOf("quest-number"));
        Assert.All(Manager.UserDailyQuestService.GetAllUserQuests(), quest => Assert.Equal(0, quest.Progress));
    }

    [Fact]
    public void Only_the_quest_being_shown_advances_and_it_pays_once()
    {
        // The first quest stands one short of its goal of 5. The tap at 4/5 must pay nothing, and
        // the fight completes it. The next quest still reads 0/15 afterwards, although units were
        // spawned in that same fight.
        using var game = Start(files: [Set(SpawnUnit1, SpawnUnits, ProduceFood), Progress(SpawnUnit1, 4)]);
        var gems = game.Player.HardCurrencies;
        game.Tap("quest");
        Assert.Equal(("Spawn Fighter 4/5", gems), (game.TextOf("quest-text"), game.Player.HardCurrencies));

        Fight(game);
        Assert.Equal("Spawn Fighter 5/5", game.TextOf("quest-text"));
        game.Tap("quest");
        // A second tap straight after the first must not pay again: the gems rise by 40 in all.
        game.Tap("quest");
        game.Advance(1.1);

        Assert.Equal(gems + 40, game.Player.HardCurrencies);
        Assert.Equal(("Daily 2/5", "Spawn units 0/15"), (game.TextOf("quest-number"), game.TextOf("quest-text")));
    }

    [Fact]
    public void After_the_last_quest_the_widget_goes_and_further_taps_do_nothing()
    {
        // At 50 the quest is ready at launch. It is the only one in the order, so collecting it
        // ends the set even though TotalAmount says 5.
        using var game = Start(files: [Set(ProduceFood), Progress(ProduceFood, 50)]);
        var gems = game.Player.HardCurrencies;
        Assert.True(game.Shows("quest-ready"));

        game.Tap("quest");
        game.Tap("quest");
        game.Advance(1);

        Assert.Equal(gems + 40, game.Player.HardCurrencies);
        Assert.False(game.CanTap("quest"));
    }

    [Fact]
    public void Midnight_in_a_battle_deals_a_new_set_and_the_old_quest_counts_no_more()
    {
        using var game = Start(files: [Set(ProduceFood), Progress(ProduceFood, 7)]);
        game.Tap("battle");

        // Noon plus 12 hours is midnight, so the date becomes the 15th while the battle runs. The
        // frames that follow let the game notice.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Advance(2.5);

        var info = Manager.UserDailyQuestInfoService.GetInfo()!;
        Assert.Equal((15, 5), (info.InitializedAt.Day, info.OrderToShow.Count));
        Assert.NotEqual(Guid.Parse(ProduceFood), info.GetCurrentQuest().Id);
        Assert.All(Manager.UserDailyQuestService.GetAllUserQuests(), quest => Assert.Equal(0, quest.Progress));
    }

    /// <summary>
    /// From noon, 11 hours lead to 23:00 on the same date and 12 hours to the next. The last case
    /// lands on 14 March 2031, so comparing only day and month would wrongly keep the set.
    /// </summary>
    [Theory]
    [InlineData(11, 7)]
    [InlineData(12, 0)]
    [InlineData(365 * 24, 0)]
    public void A_restart_keeps_the_set_only_on_the_same_date(int hoursLater, int progress)
    {
        using var first = Start(files: [Set(ProduceFood), Progress(ProduceFood, 7)]);

        // Prepare is cleared because it would write the seeded files again and hide what the first
        // game left behind.
        using var second = first.Restart(TimeSpan.FromHours(hoursLater), options => options with { Prepare = null });

        Assert.Equal(progress, Manager.UserDailyQuestService.GetAllUserQuests().Sum(quest => quest.Progress));
    }

    [Theory]
    [InlineData(InfoFile, "")]
    [InlineData(InfoFile, "{}")]
    [InlineData(
        InfoFile,
        """{"InitializedAt":"03/14/2030 09:05:07","OrderToShow":["4e435e83-ae48-4910-92d8-5d9140c2b7ef"]}"""
    )]
    [InlineData(
        InfoFile,
        $$"""{"AmountFinished":-1,"InitializedAt":"03/14/2030 09:05:07","OrderToShow":["{{ProduceFood}}"]}"""
    )]
    [InlineData($"user_daily_quest_{ProduceFood}", "{\"Progr")]
    public void A_damaged_file_is_set_aside_and_the_quests_go_on(string file, string damage)
    {
        // Files are written in order, so damage to the info file overwrites the good set just
        // before it. In the last case the set stays good and only the progress file is cut short.
        using var game = Start(files: [Set(ProduceFood), (file, damage)]);

        Assert.True(game.CanTap("quest"));
        Assert.Equal(damage, File.ReadAllText(PathOf(game, file + ".damaged")));
    }

    private static HeadlessGame Start(int battles = 3, (string Name, string Text)[]? files = null)
    {
        var game = HeadlessGame.Start(
            options: new()
            {
                Save = player => player.TotalBattleCount = battles,
                Prepare = starting =>
                    Array.ForEach(files ?? [], file => File.WriteAllText(PathOf(starting, file.Name), file.Text)),
            }
        );
        game.Advance(1.1);
        return game;
    }

    private static void Fight(HeadlessGame game)
    {
        game.Tap("battle");
        game.FightToTheEnd();
        game.Tap("collect");
        game.Advance(1.1);
    }

    /// <summary>
    /// The date is the morning of the day the game starts on, so the set counts as today's and
    /// isn't dealt anew. AmountFinished is left out, and the widget then begins at 1/5.
    /// </summary>
    private static (string, string) Set(params string[] order) =>
        (
            InfoFile,
            Json.Write(
                new
                {
                    TotalAmount = 5,
                    InitializedAt = "03/14/2030 09:05:07",
                    OrderToShow = order,
                }
            )
        );

    private static (string, string) Progress(string id, int progress) =>
        ($"user_daily_quest_{id}", Json.Write(new { DailyQuestId = id, Progress = progress }));

    private static string PathOf(HeadlessGame game, string file) => Path.Combine(game.Host.DataFolder, file);
}
