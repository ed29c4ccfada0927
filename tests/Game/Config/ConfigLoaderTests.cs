/*
 * Runs ConfigService.InitializeConfigs against a local HTTP server that plays back scripted
 * replies. Start registers the replies, then builds a HeadlessHost whose settings point at that
 * server and whose data folder is the test's temporary one. Hosts started one after another in a
 * test share that folder, so a later one finds the copy an earlier one saved. Results are read
 * from the static ConfigService, so an earlier host is disposed before the next starts.
 */
using Corvane.Engine.Storage;
using Game.Scripts.Config;

namespace Corvane.Tests.Game.Config;

public sealed class ConfigLoaderTests : IDisposable
{
    private const string Failure = "Failed to load remote config";

    private readonly LoopbackServer _server = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Four replies fail in different ways: an error status, a page that isn't JSON, an empty body,
    /// and valid JSON with a number where a list belongs. The fifth is good, so four errors are
    /// logged and the waits between attempts add up to 7 seconds of host time.
    /// </summary>
    [Fact]
    public void The_loader_outlasts_errors_and_garbage_with_growing_waits()
    {
        using var test = Start(
            new Reply(503),
            Reply.Ok("<html>"),
            Reply.Ok(""),
            Reply.Ok("""{"CardStats":7}"""),
            Document(42)
        );

        test.Await(ConfigService.InitializeConfigs());

        Assert.True(ConfigService.IsLoaded);
        Assert.Equal(42, ConfigService.MetagameConfigData.GlobalConfig.PityReward);
        Assert.Equal(7, test.Host.Time.Elapsed, 0.05);
        Assert.Equal(4, test.Console.Errors.Count(error => error.StartsWith(Failure, StringComparison.Ordinal)));
        Assert.All(
            _server.Requests,
            r => Assert.Equal(("content.corvane.invalid", "/config.json"), (r.Host, r.Target))
        );
    }

    [Fact]
    public void Without_a_document_or_a_copy_the_load_fails_and_announces_nothing()
    {
        using var test = Start(Reply.HangUp);
        ConfigService.OnLoad += _ => Assert.Fail("Nothing was loaded.");

        var error = Assert.Throws<InvalidOperationException>(() => test.Await(ConfigService.InitializeConfigs()));

        Assert.Equal("Couldn't download remote config and couldn't load local cache", error.Message);
        Assert.False(ConfigService.IsLoaded);
    }

    [Fact]
    public void A_rejected_document_leaves_the_last_good_copy_which_is_then_used_without_its_skills()
    {
        // The first host downloads document 1 and leaves a copy. It also proves that Freeze is
        // present after a download, which gives the null at the end its meaning.
        using (var first = Start(Document(1)))
        {
            first.Await(ConfigService.InitializeConfigs());
            Assert.Equal(3, ConfigService.MetagameConfigData.SkillsConfig.Freeze!.FreezeSeconds);
        }

        using var second = Start(Document(2));
        // The handler throws for reward 2, so a subscriber's exception rejects the downloaded
        // document. The copy, with reward 1, passes the same handler.
        ConfigService.OnLoad += document =>
            ArgumentOutOfRangeException.ThrowIfEqual(document.GlobalConfig.PityReward, 2);
        second.Await(ConfigService.InitializeConfigs());

        second.Console.ExpectError("loading local cache instead.");
        var cached = ConfigService.MetagameConfigData;
        Assert.Equal(1, cached.GlobalConfig.PityReward);
        // The key foodprodlevel30 fills index 29, as levels count from 1 and the list from 0.
        Assert.Equal(new CardBuffStats(0, 0, 0.1f, 0, 0), cached.CardStats[0].Buffs[29]);
        Assert.Null(cached.SkillsConfig.Freeze);
    }

    [Fact]
    public void A_copy_that_cannot_be_replaced_stays_whole_and_serves_while_the_host_is_down()
    {
        using (var first = Start(Document(1)))
            first.Await(ConfigService.InitializeConfigs());

        // The second host can't save document 2 but still serves it from memory. The third gets
        // only errors and must find document 1 intact on disk.
        var full = new FailingDisk();
        full.FailAfter(0);
        using (var second = Start(full, Document(2)))
        {
            second.Await(ConfigService.InitializeConfigs());
            Assert.Equal(2, ConfigService.MetagameConfigData.GlobalConfig.PityReward);
        }

        using var third = Start(new Reply(500));
        third.Await(ConfigService.InitializeConfigs());

        third.Console.ExpectError("loading local cache instead.");
        Assert.Equal(1, ConfigService.MetagameConfigData.GlobalConfig.PityReward);
    }

    /// <summary>With a byte-order mark, keys in the wrong case and one that is unknown: all are tolerated.</summary>
    private static Reply Document(int pity) =>
        Reply.Ok(
            "\uFEFF"
                + $$"""
                { "globalconfig": { "PITYREWARD": {{pity}} }, "Unknown": 1, "CardStats": [{ "foodprodlevel30": 0.1 }],
                  "SkillsConfig": { "Freeze": { "FreezeSeconds": 3 } } }
                """
        );

    private HeadlessHost Start(params Reply[] replies) => Start(new Disk(), replies);

    private HeadlessHost Start(IDisk disk, params Reply[] replies)
    {
        _server.On("GET", "*", replies);
        var test = new HeadlessHost(
            new()
            {
                DataFolder = _folder.Path,
                Settings = [_server.Endpoint],
                Disk = disk,
            }
        );
        test.Console.AllowError(Failure);
        test.Console.AllowError("/config.json: ");
        return test;
    }
}
