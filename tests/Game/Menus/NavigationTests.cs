/*
 * Checks how the menus open, lock and switch, by tapping a headless game and reading which
 * controls can be tapped or seen. Tabs gives the order that the expected lists follow. The tests
 * of opening features and of the lock start from a new player, the others from the three-battle
 * save of MenuGame.
 */
using Game.Scripts.Art;
using Game.Scripts.Menus;

namespace Corvane.Tests.Game.Menus;

public sealed class NavigationTests
{
    private static readonly string[] Tabs = ["tab-dungeons", "tab-upgrades", "tab-battle", "tab-cards", "tab-shop"];

    [Fact]
    public void Each_feature_opens_at_its_battle_count_and_is_pointed_at_until_it_is_tapped()
    {
        using var game = HeadlessGame.Start();
        Assert.Equal(["tab-battle"], Tabs.Where(game.CanTap));

        game.PlayBattle();
        Assert.Equal(["tab-upgrades", "tab-battle"], Tabs.Where(game.CanTap));
        Assert.Equal(["tab-upgrades"], Hinted());

        // The hint outlasts a battle, and goes on bobbing.
        game.PlayBattle();
        var height = game.Find("tab-upgrades/hint").AnchoredPosition.Y;
        game.Advance(0.1);
        Assert.NotEqual(height, game.Find("tab-upgrades/hint").AnchoredPosition.Y);
        game.Tap("tab-upgrades");
        Assert.Empty(Hinted());
        // Gems come with the features of the third battle, so they stay hidden after two.
        Assert.False(game.Shows("gems"));

        game.PlayBattle();
        Assert.Equal(Tabs[1..], Tabs.Where(game.CanTap));
        Assert.Equal(["tab-cards", "tab-shop"], Hinted());
        Assert.True(game.Shows("gems") && game.Shows("quest") && game.Shows("tab-shop/dot"));

        IEnumerable<string> Hinted() => Tabs.Where(tab => game.Shows($"{tab}/hint"));
    }

    [Fact]
    public void The_selected_tab_shows_its_page_alone_and_stands_wider_and_taller()
    {
        using var game = MenuGame.Start();
        // The tab sizes get 0.2 seconds to settle before they are measured.
        game.Advance(0.2);
        var (selected, resting) = (game.Find("tab-battle").Size, game.Find("tab-upgrades").Size);
        Assert.Equal(2 * resting.X, selected.X, 0.1);
        Assert.True(selected.Y > resting.Y);

        // Passing through the shop checks that neither the first page nor the one in between is
        // left showing.
        game.Tap("tab-shop");
        game.Tap("tab-upgrades");
        game.Advance(0.2);

        Assert.Equal([resting, selected, resting, resting, resting], Tabs.Select(tab => game.Find(tab).Size));
        Assert.Equal("Upgrades", game.Title);
        Assert.False(game.Shows("battle-page") || game.Shows("shop-page"));
    }

    [Fact]
    public void A_locked_tab_shakes_its_lock_once_however_often_it_is_pressed()
    {
        using var game = HeadlessGame.Start();
        var padlock = game.Find("tab-dungeons/lock");

        game.Tap("tab-dungeons");
        game.Advance(0.18);
        Assert.Equal(20, padlock.Angle, 1.5);
        // Tapped again in mid-shake: 0.18 + 0.94 = 1.12 seconds after the first tap the lock must
        // rest at exactly 0, so this tap may not prolong the shake.
        game.Tap("tab-dungeons");
        game.Advance(0.94);
        Assert.Equal((0, "Battle 1"), (padlock.Angle, game.Title));

        game.Tap("tab-dungeons");
        game.Advance(0.1);
        Assert.True(padlock.Angle > 0);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 6)]
    public void The_arrows_reach_every_battle_up_to_the_next_unwon_one(int nextToWin, int last)
    {
        using var game = MenuGame.Start(player => player.BattleAgeWon = nextToWin);
        var titles = Enumerable.Range(1, last).Select(battle => $"Battle {battle}").ToList();

        // List has its own Reverse, which works in place and returns nothing, so the one that
        // yields a sequence is named in full.
        Assert.Equal(Enumerable.Reverse(titles), Walk("previous-battle"));
        // This walk starts on battle 1, where the one before it ended.
        Assert.Equal(titles, Walk("next-battle"));
        Assert.Equal($"vs {Ages.At(timeline: 1, last).Name}", game.TextOf("enemy"));

        List<string> Walk(string arrow)
        {
            List<string> seen = [game.Title];
            // The cap of 10 ends the walk if an arrow fails to disappear; the longest expected
            // walk sees 6 titles.
            while (game.Shows(arrow) && seen.Count < 10)
            {
                game.Tap(arrow);
                seen.Add(game.Title);
            }
            return seen;
        }
    }

    [Fact]
    public void A_battle_of_a_later_age_comes_with_a_warning_and_the_price_of_evolving()
    {
        using var game = MenuGame.Start(player => player.BattleAgeWon = 2);
        Assert.Equal("Go back a battle and save <sprite=1>1000 to evolve.", game.TextOf("outmatched/advice"));

        game.Tap("previous-battle");

        Assert.False(game.Shows("outmatched"));
    }

    [Fact]
    public void The_dungeons_page_takes_the_title_when_it_is_shown()
    {
        using var game = MenuGame.Start();
        // Switched on directly, since three battles leave the dungeons tab locked.
        game.Host.Scene.Find<DungeonView>()!.Node.Active = true;
        Assert.Equal("Dungeons", game.Title);
    }
}
