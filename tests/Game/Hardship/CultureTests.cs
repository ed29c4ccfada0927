/*
 * Plays the same outing under several cultures and compares it with a reference run in en-GB.
 * Story reduces a run to its event texts and final state, and Saved to what should survive a
 * restart. The save is then reopened twice, first in the same culture and then in en-GB.
 */
using System.Text.RegularExpressions;

namespace Corvane.Tests.Game.Hardship;

public sealed partial class CultureTests
{
    private static readonly GameOptions Shipped = new() { Document = null, Save = Outing.Regular };

    /// <summary>
    /// Lazy, so the reference game is played once and shared by the theory's cases.
    /// </summary>
    private static readonly Lazy<string[]> InEnglish = new(() =>
    {
        using var culture = new CultureScope("en-GB");
        using var game = HeadlessGame.Start(options: Shipped);
        game.VisitEverything();
        return Story(game);
    });

    /// <summary>A dotless i, a decimal comma, and the Buddhist calendar.</summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void The_game_plays_out_the_same_in_any_culture_and_its_save_is_read_in_another(string name)
    {
        // Forced here so that the reference game is over before this test's own culture and game
        // begin.
        var expected = InEnglish.Value;
        using var culture = new CultureScope(name);
        using var game = HeadlessGame.Start(options: Shipped);

        game.VisitEverything(look: () => Assert.Empty(game.TextFaults()));

        Assert.Equal(expected, Story(game));
        Assert.Empty(game.Console.Warnings);
        var saved = Saved(game);

        using var again = game.Restart();
        // The one gem advert watched must still count as today's, which fails if the saved date is
        // misread.
        Assert.Equal((saved, 1), (Saved(again), again.Player.GemsRewaredAdsWatchedToday));

        using var another = new CultureScope("en-GB");
        using var abroad = again.Restart();
        Assert.Equal(saved, Saved(abroad));
        Assert.Empty(abroad.Console.Warnings);
    }

    /// <summary>
    /// The s format ignores the culture, so the date reads the same under the Buddhist calendar.
    /// </summary>
    private static string Saved(HeadlessGame game) =>
        $"{game.Progress} {game.Quest.DailyQuestInfo!.InitializedAt:s} {game.Quest.Progress}";

    /// <summary>The game's own events, which tell the battle blow by blow, and how it all ended.</summary>
    private static string[] Story(HeadlessGame game) =>
        [
            .. from name in (string[])["BattleStarted", "BattleEnded", "CardSummon", "ads:view-start"]
            select Uuid().Replace(Assert.Single(game.Events(name)), ""),
            Saved(game),
        ];

    /// <summary>
    /// Story strips these ids from the events, since ids that differ from run to run would make two
    /// equal stories unequal.
    /// </summary>
    [GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}")]
    private static partial Regex Uuid();
}
