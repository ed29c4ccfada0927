/*
 * Starts the game for a returning player while the backend misbehaves, and checks that it stays
 * playable. Return first runs a healthy game to leave a save and a configuration copy, then
 * launches a second one on the same folder, pointed at the local server. Most cases end in
 * AssertPlaysFromTheCopy, which visits the whole game and compares the copy before and after. The
 * server's replies must be set before Return is called.
 */
using Corvane.Engine.Storage;
using Game.Scripts.Config;
using Newtonsoft.Json.Linq;

namespace Corvane.Tests.Game.Hardship;

public sealed class HostileBackendTests : IDisposable
{
    private static readonly Dictionary<string, Reply> Replies = new()
    {
        ["an error"] = new(500, "{}"),
        ["a web page"] = Reply.Ok("<html>"),
        ["nothing"] = Reply.Ok(),
        ["null"] = Reply.Ok("null"),
        ["a list"] = Reply.Ok("[]"),
        ["an empty object"] = Reply.Ok("{}"),
        ["a cut connection"] = Reply.HangUp,
    };

    private readonly LoopbackServer _server = new();
    private readonly TempFolder _folder = new();

    public static TheoryData<string> ReplyNames => [.. Replies.Keys];

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(ReplyNames))]
    public void A_returning_player_plays_whatever_every_service_answers(string reply)
    {
        _server.On("*", "*", Replies[reply]);

        AssertPlaysFromTheCopy();
    }

    /// <summary>
    /// Each case spoils one table of an otherwise complete document, with a null, an empty list, a
    /// list holding null, or an object in place of a list. nameof ties the cases to the real
    /// properties.
    /// </summary>
    [Theory]
    [InlineData(nameof(MetagameConfigData.AgeUnitStats), "null")]
    [InlineData(nameof(MetagameConfigData.TimelineStats), "[]")]
    [InlineData(nameof(MetagameConfigData.AgeStats), "[null]")]
    [InlineData(nameof(MetagameConfigData.FoodProductionStats), "null")]
    [InlineData(nameof(MetagameConfigData.SpawnStats), "[]")]
    [InlineData(nameof(MetagameConfigData.CardStats), "[null]")]
    [InlineData(nameof(MetagameConfigData.CardSummonStats), "[null]")]
    [InlineData(nameof(MetagameConfigData.CardProgressStats), "{}")]
    public void A_document_with_a_hole_does_not_displace_the_last_good_one(string table, string hole)
    {
        var document = JObject.FromObject(TestDocument.Small);
        document[table] = JToken.Parse(hole);
        _server.On("GET", "/config.json", Reply.Ok(Json.Write(document)));

        AssertPlaysFromTheCopy();
    }

    [Fact]
    public void A_returning_player_plays_and_quits_while_every_service_is_silent()
    {
        _server.On("*", "*", Reply.Silence);
        using var game = Return();

        // Never settled: the account's request has no time-out, and is still under way at the end.
        game.WaitUntil(() =>
        {
            // Steps of a quarter second move game time on until the loader gives up on the silent
            // server and takes the copy.
            game.Step(0.25);
            return ConfigService.IsLoaded;
        });
        game.Advance(0.1);
        game.Tap("battle");
        game.Advance(60);

        // The collect button shows that the battle ran to its end with requests still unanswered.
        Assert.True(game.CanTap("collect"));
    }

    /// <summary>Launches the game for a player who has once had a good document.</summary>
    private HeadlessGame Return()
    {
        var host = new HeadlessHostOptions { DataFolder = _folder.Path };
        // This first game isn't given the test server's address, so the hostile replies can't
        // touch the copy it leaves. It is disposed before the next opens the folder.
        HeadlessGame.Start(options: new() { Save = Outing.Regular, Host = host }).Dispose();

        var game = HeadlessGame.Launch(options: new() { Host = host with { Settings = [_server.Endpoint] } });
        game.Console.AllowError("Failed to load remote config");
        game.Console.AllowError("/config.json: ");
        return game;
    }

    private void AssertPlaysFromTheCopy()
    {
        using var game = Return();
        game.Console.AllowError("Failed to initialize the Store service");
        // Read before the visit, to prove afterwards that the bad answer didn't overwrite it.
        var copy = File.ReadAllText(_folder[ConfigService.LOCAL_CACHE_FILE_NAME]);

        game.Open().VisitEverything();

        // Regular starts the player at 3 battles, and the visit adds one battle, one food upgrade
        // and one card.
        Assert.Equal((4, 1, 1), (game.Player.TotalBattleCount, game.Player.FoodLevel, game.Player.SpawnedCardsAmount));
        Assert.Equal(copy, File.ReadAllText(_folder[ConfigService.LOCAL_CACHE_FILE_NAME]));
    }
}
