/*
 * Drives a headless game with random input and can steer it back to the battle page. Act draws one
 * kind of action, runs it and lets the game settle; GoBackToTheBattlePage taps ways out until the
 * battle button can be tapped. The draws made here come from one generator, so adding, dropping or
 * reordering a draw changes what a seed plays. A restart replaces Game, so callers must read the
 * property again after Act.
 */
using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Game.Menus;

/// <summary>Plays without rhyme or reason. The same seed plays the same way.</summary>
internal sealed class Monkey(int seed, GameOptions options) : IDisposable
{
    /// <summary>The controls that lead towards the battle page, the innermost first.</summary>
    private static readonly string[] WaysOut =
    [
        "close-ad",
        "collect",
        "leave",
        "close",
        "received-cards",
        "continue",
        "pause",
        "tab-battle",
    ];

    private readonly Random _chance = new(seed);

    public HeadlessGame Game { get; private set; } = HeadlessGame.Start(seed, options);

    /// <summary>The names of the controls that it has aimed at.</summary>
    public SortedSet<string> Tried { get; } = [];

    public void Act()
    {
        // Weights out of 200: half are plain taps, and a restart comes up once in 200. The lambdas
        // draw their own numbers later, when act runs.
        Action act = _chance.Next(200) switch
        {
            < 100 => () => Game.Tap(AnyControl()),
            < 112 => TapTwiceInOneFrame,
            < 124 => () => Game.Tap(Anywhere()),
            < 134 => () => Game.Drag(AnyControl(), Anywhere() - Anywhere(), frames: _chance.Next(1, 8)),
            < 138 => () => Game.Wheel(Anywhere(), _chance.Next(-5, 6)),
            < 146 => Hold,
            < 184 => () => Game.Advance(_chance.NextDouble() * (Game.Battle.IsPlaying ? 10 : 1.5)),
            < 193 => () => Game.Step(_chance.NextDouble() * 5),
            < 199 => Minimise,
            _ => () => Game = Game.Restart(after: Absence()),
        };
        act();
        Game.Settle();
    }

    public void GoBackToTheBattlePage()
    {
        for (var seconds = 0; !Game.CanTap("battle"); seconds++)
        {
            // When no way out can be tapped the loop just waits, a second at a time, and fails
            // after 600 passes.
            Assert.True(seconds < 600, $"Stuck, with only these to tap: {string.Join(", ", Game.Tappable())}");
            if (WaysOut.FirstOrDefault(Game.CanTap) is { } way)
                Game.Tap(way);
            Game.Advance(1);
            Game.Settle();
        }
    }

    public void Dispose() => Game.Dispose();

    private void TapTwiceInOneFrame()
    {
        var (first, second) = (AnyControl(), AnyControl());
        Game.Screen.Input.Press(first);
        Game.Screen.Input.Release(first);
        Game.Tap(_chance.Next(2) == 0 ? first : second);
    }

    private void Hold()
    {
        Game.Press(AnyControl());
        Game.Advance(_chance.NextDouble() * 2);
        Game.Release();
    }

    private void Minimise()
    {
        Game.Host.SetPaused(true);
        // The clock moves while the game is paused, by 0 to 719 minutes.
        Game.Clock.Advance(Absence());
        Game.Step();
        Game.Host.SetPaused(false);
    }

    private TimeSpan Absence() => TimeSpan.FromMinutes(_chance.Next(12 * 60));

    private Vector2 Anywhere() => new(_chance.Next(1080), _chance.Next(1920));

    // Drawn by name first, or two dozen cards would crowd out everything else on their page.
    private Vector2 AnyControl()
    {
        // With 24 cards of one name and one other control, that control is drawn half the time,
        // not once in 25.
        var kinds = Game.Tappable().GroupBy(control => control.Node.Name).ToList();
        if (kinds.Count == 0)
            return Anywhere();
        List<Control> kind = [.. kinds[_chance.Next(kinds.Count)]];
        Tried.Add(kind[0].Node.Name);
        return kind[_chance.Next(kind.Count)].Element.WorldBounds.Centre;
    }
}
