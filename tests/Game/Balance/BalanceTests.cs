/*
 * Plays the shipped balance with a bot and measures its battles against the pace targets, then
 * checks by duels that no unit of an age is useless.
 */
using Corvane.Tests.Game.Scenery;
using Corvane.Tools.Document;
using Corvane.Tools.Pace;
using Game.Scripts.Art;

namespace Corvane.Tests.Game.Balance;

public class BalanceTests
{
    [Fact]
    public void A_sensible_player_meets_every_pace_target_of_the_first_timeline()
    {
        using var game = HeadlessGame.Start(options: new() { Document = null });

        // The list is built once because both checks below read it, and the cap ends a playthrough
        // that drags on.
        var battles = new Bot(game).PlayThrough(timeline: 1).Take(PaceTargets.MostBattles).ToList();

        Assert.DoesNotContain(PaceTargets.Measure(battles), figure => !figure.IsMet);
        Assert.Equal(Enum.GetValues<Deed>(), battles.SelectMany(battle => battle.Deeds).Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(AgeArtTests.AgeNames), MemberType = typeof(AgeArtTests))]
    public void Each_of_an_ages_units_is_the_best_buy_against_some_wave(string age) =>
        Assert.Equal(
            [0, 1, 2],
            Duels.Of(Ages.Named(age), DocumentGenerator.Generate()).Select(duel => duel.BestBuy).Distinct().Order()
        );
}
