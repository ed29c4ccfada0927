/*
 * Holds the functions that HostileRig.Run executes against an honest or a hostile backend, one for
 * each call or pair of calls under test. They all go through HostileRig.Ask, which makes a Call,
 * hands it over to collect the callbacks, lets the requests run out and returns whether it
 * succeeded. The platform, its wallet cache and the login flag belong to the rig and outlive a
 * run, so a scenario has to bring about the state it needs, as Refilled and Link do. Start stands
 * outside All and chains a start with Buy, Convert and GetClan.
 */
using Corvane.Tests.Platform.Account;
using Corvane.Tests.Platform.Leaderboards;
using Kesh.Modules;
using Vellmar.Clock;
using Vellmar.Platform;
using Vellmar.Platform.Account;
using Vellmar.Platform.Clans;
using Vellmar.Platform.Leaderboards;
using Vellmar.Platform.Logging.Remote;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Telemetry;
using Vellmar.Platform.Wallet;
using Vellmar.Platform.Wallet.Cache;
using static Vellmar.Platform.Wallet.WalletUpdatePolicy;
using WalletService = Vellmar.Platform.Wallet.Client.Internal.Wallet;

namespace Corvane.Tests.Platform.Hostile;

/// <summary>
/// Every call that makes a request; each scenario says whether all of its calls succeeded. Calls joined by "&amp;" are
/// all made, so that the later ones meet whatever an earlier answer left behind.
/// </summary>
internal static class Scenarios
{
    /// <summary>
    /// The scheme has to equal the UrlScheme that HostileRig configures. The inner document is a
    /// text within the outer one, and its single quotes spare it the escaping that double quotes
    /// would need.
    /// </summary>
    private const string InviteLink =
        """corvane://deeplink?data={"actionId":"friendsinvitetoken","data":"{'token':'t'}"}""";
    /// <summary>
    /// The .invalid domain is reserved and belongs to no real host. Both requests made to it ask
    /// for "plain", which RightAnswers lists for any method.
    /// </summary>
    private const string Elsewhere = "https://elsewhere.invalid";

    private static readonly Dictionary<string, ICurrencyMetadata> NoMetadata = [];
    /// <summary>
    /// Built with "c", the publicID that the Clan and Player answers carry too.
    /// </summary>
    private static readonly Clan Wolves = new ClanBuilder("Wolves").Build("c");
    private static readonly TransactionParams AGem = new("test", new Dictionary<string, long> { ["gems"] = 1 });
    /// <summary>
    /// The Catalogue has no such product, so the scenario passes this one itself, and its
    /// PurchaseParams repeat the Id.
    /// </summary>
    private static readonly Product Offer = new()
    {
        Id = "deal",
        Source = "Quillorn",
        Price = new Price { Currencies = new Dictionary<string, long> { ["gems"] = 1 } },
        Content = new Content(),
    };

    /// <summary>
    /// The keys double as test names, and HostileBackendTests.Dispensable matches some of them by
    /// text, so renaming one here means renaming it there. Clans and Profiles are called while the
    /// dictionary is built, but only return functions; no request is made before a run. Mind the
    /// order of the callbacks: most calls take Succeed before Fail, while both SendFlushDispatcher
    /// calls take Fail first.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<HostileRig, bool>> All { get; } =
        new Dictionary<string, Func<HostileRig, bool>>
        {
            ["account: authenticate"] = rig =>
                rig.Ask(c => rig.Platform.Account.Authenticate(_ => c.Succeed(), c.Fail)),
            ["account: list logins"] = rig =>
                rig.Ask(c => rig.Platform.Account.LoadAssociatedProviders(c.Succeed, c.Fail)),
            ["account: link a known login"] = rig => Link(rig, isUnknown: false),
            ["account: link and unlink"] = rig =>
                Link(rig, isUnknown: true)
                & rig.Ask(c =>
                    rig.Platform.Account.DisassociateAccountFromProvider(ProviderType.Dummy, c.Succeed, c.Fail)
                ),
            ["account: recover"] = rig =>
                WithLogin(
                    rig,
                    c => rig.Platform.Account.RecoverAccountFromProvider(ProviderType.Dummy, c.Succeed, c.Fail)
                ),

            ["cloud save: fetch"] = rig =>
                rig.Ask(c => rig.Platform.Experimental.CloudSave.FetchDocument<Badge>("d", c.Succeed, c.Fail)),
            ["cloud save: publish"] = rig =>
                rig.Ask(c => rig.Platform.Experimental.CloudSave.PublishDocument("d", new Badge(1), c.Succeed, c.Fail)),
            ["profile: own"] = Profiles((profiles, c) => profiles.FetchPlayerProfile(c.Succeed, c.Fail)),
            ["profile: others"] = Profiles(
                (profiles, c) => profiles.FetchPublicPlayerProfiles(["a"], c.Succeed, c.Fail)
            ),
            ["profile: publish"] = Profiles(
                (profiles, c) => profiles.PublishPlayerProfile(new PlayerProfile(), c.Succeed, c.Fail)
            ),

            ["store: catalogue and buy"] = rig =>
                Refilled(rig).Ask(c => rig.Platform.Store!.RequestStoreContent(c.Succeed, c.Fail)) & Buy(rig),
            ["store: buy an offer"] = rig =>
                Refilled(rig).Ask(c => rig.Platform.Store!.Buy(Offer, new PurchaseParams("deal"), c.Succeed, c.Fail)),
            ["wallet: balance and deduct"] = rig =>
                rig.Ask(c => rig.Platform.Wallet!.GetWalletBalance(c.Succeed, c.Fail, useCacheIfAvailable: false))
                & rig.Ask(c => rig.Platform.Wallet!.DeductFunds(AGem, c.Succeed, c.Fail, SyncCacheWithService)),
            ["wallet: rates and convert"] = rig =>
                Refilled(rig)
                    .Ask(c => rig.Platform.Wallet!.GetConversionRates(c.Succeed, c.Fail, useCacheIfAvailable: false))
                & Convert(rig),
            ["wallet: cheat"] = rig =>
                Refilled(rig)
                    .Ask(c =>
                        ((WalletService)rig.Platform.Wallet!).WalletCheatsProvider!.AddFunds(
                            AGem,
                            c.Succeed,
                            c.Fail,
                            SyncCacheWithService
                        )
                    ),

            ["clans: create"] = Clans((clans, c) => clans.CreateClan(Wolves, c.Succeed, c.Fail)),
            ["clans: update"] = Clans((clans, c) => clans.UpdateClan(Wolves, c.Succeed, c.Fail)),
            ["clans: get"] = GetClan,
            ["clans: search"] = Clans((clans, c) => clans.SearchClans(new() { Name = "C" }, c.Succeed, c.Fail)),
            ["clans: join"] = Clans((clans, c) => clans.JoinClan("c", "member", "hi", c.Succeed, c.Fail)),
            ["clans: leave"] = Clans((clans, c) => clans.LeaveClan("c", c.Succeed, c.Fail)),
            ["clans: give up"] = Clans((clans, c) => clans.LeaveClan("mine", c.Succeed, c.Fail)),
            ["clans: promote"] = Clans((clans, c) => clans.PromoteMember("c", "u", c.Succeed, c.Fail)),
            ["clans: demote"] = Clans((clans, c) => clans.DemoteMember("c", "u", c.Succeed, c.Fail)),
            ["clans: remove"] = Clans((clans, c) => clans.RemoveMember("c", "u", c.Succeed, c.Fail)),
            ["clans: approve"] = Clans((clans, c) => clans.ApproveMembership("c", "u", c.Succeed, c.Fail)),
            ["clans: deny"] = Clans((clans, c) => clans.DenyMembership("c", "u", c.Succeed, c.Fail)),
            ["clans: transfer"] = Clans((clans, c) => clans.TransferOwnership("c", "u", c.Succeed, c.Fail)),
            ["clans: applicants"] = Clans((clans, c) => clans.GetClanMembershipRequests("c", c.Succeed, c.Fail)),
            ["clans: memberships"] = Clans((clans, c) => clans.GetPlayerMemberships("u", c.Succeed, c.Fail)),
            ["clans: applications"] = Clans((clans, c) => clans.GetPlayerMembershipRequests("u", c.Succeed, c.Fail)),
            ["clans: recommend"] = Clans((clans, c) => clans.GetClanRecommendation(default, c.Succeed, c.Fail)),

            ["leaderboard: one"] = rig => rig.Ask(Typed(rig).FetchEntity("a")) & rig.Ask(Plain(rig).FetchEntity("a")),
            ["leaderboard: some"] = rig =>
                rig.Ask(Typed(rig).FetchEntities(["a", "b"])) & rig.Ask(Plain(rig).FetchEntities(["a", "b"])),
            ["leaderboard: around"] = rig =>
                rig.Ask(Typed(rig).FetchEntitiesAroundEntity("a", 5))
                & rig.Ask(Plain(rig).FetchEntitiesAroundEntity("a", 5)),
            ["leaderboard: top"] = rig =>
                rig.Ask(Typed(rig).FetchTopEntities(5)) & rig.Ask(Plain(rig).FetchTopEntities(5)),

            ["links: shorten"] = rig =>
                rig.Ask(c => rig.Platform.DeepLink!.GenerateLink("gift", (Gems: 1, Gold: 2), c.Succeed, c.Fail)),
            ["friends: invite"] = rig => rig.Ask(rig.Platform.Friends!.GenerateInviteLink(copyToClipboard: true)),
            ["friends: claim"] = rig => rig.OpenInvite(InviteLink),

            ["remote configuration and A/B tests"] = DownloadExperiments,
            ["configuration: fetch"] = rig => rig.Ask(c => rig.Platform.Configuration!.FetchFromRemote<Badge>(c.End)),
            ["audiences: fetch"] = rig => rig.Ask(FetchAudiences(rig)),

            ["logs: upload"] = rig =>
                rig.Ask(c =>
                    new LoggingServiceClient(rig.Platform.NetworkClient, rig.Platform.Threading).SendFlushDispatcher(
                        new() { Messages = [] },
                        c.Fail,
                        c.Succeed
                    )
                ),
            ["metrics: export"] = rig =>
                rig.Ask(c =>
                    new TelemetryServiceClient(rig.Platform.NetworkClient, rig.Platform.Threading).SendFlushDispatcher(
                        new([]),
                        c.Fail,
                        c.Succeed
                    )
                ),
            ["clock: ask the time"] = AskTheTime,
            ["a game's own request"] = rig =>
                rig.Ask(c =>
                    rig.Platform.NetworkClient.SendRequest<Badge>(
                        HTTPMethod.Get,
                        $"{Elsewhere}/plain",
                        callback: response => c.End(response.Error)
                    )
                ),
            ["a request of the older library"] = rig =>
                rig.Ask(c =>
                    SecureNetworking.Get(
                        Elsewhere,
                        "plain",
                        null,
                        null,
                        response => c.End(response is { IsSuccess: true } ? null : "failed")
                    )
                ),
        };

    /// <summary>A start, and the calls that rely on what it fetched.</summary>
    public static Func<HostileRig, bool> Start(bool isNewPlayer) =>
        rig => rig.Start(isNewPlayer) & Buy(rig) & Convert(rig) & GetClan(rig);

    /// <summary>
    /// Reads Platform.Clans when the scenario runs, not when All is built, because HostileRig.Start
    /// disposes the platform and builds another. A center captured early would belong to the old
    /// one.
    /// </summary>
    private static Func<HostileRig, bool> Clans(Action<IClansCenter, Call> ask) =>
        rig => rig.Ask(c => ask(rig.Platform.Clans!, c));

    /// <summary>
    /// Defers reading the manager to each run for the same reason as Clans does.
    /// </summary>
    private static Func<HostileRig, bool> Profiles(Action<IPlayerProfileManager, Call> ask) =>
        rig => rig.Ask(c => ask(rig.Platform.Experimental.PlayerProfileManager, c));

    /// <summary>
    /// Result blocks the thread that also steps the rig's frames, so Fetch has to complete without
    /// such a step. The board's own request then starts before Ask adds its Call, being an
    /// argument, and EndWith awaits the task afterwards.
    /// </summary>
    private static ILeaderboard<Badge> Typed(HostileRig rig) =>
        rig.Platform.Leaderboards!.Fetch<Badge>("weekly").Result;

    /// <summary>
    /// The leaderboard scenarios put the same question to Typed and then to Plain. Under
    /// Reply.Silence only the first is held back: Finish ends the silence after it, and it stays
    /// ended for the rest of the run.
    /// </summary>
    private static ILeaderboard Plain(HostileRig rig) => rig.Platform.Leaderboards!.Fetch("weekly").Result;

    /// <summary>
    /// Serves as a scenario of its own and as the last step of Start. The id "c" leads to the one
    /// clan route that answers with a roster.
    /// </summary>
    private static bool GetClan(HostileRig rig) =>
        rig.Ask(c => rig.Platform.Clans!.GetClanById("c", c.Succeed, c.Fail));

    /// <summary>The money is spent locally whatever the service says, and would run out.</summary>
    private static HostileRig Refilled(HostileRig rig)
    {
        // The interface doesn't offer what is needed here, so the casts tie this to the concrete
        // wallet and cache; another implementation of either would throw.
        var cache = (WalletCache)((WalletService)rig.Platform.Wallet!).WalletCache!;
        // Emptied first, so that no currency a hostile answer brought in stays beside the two set
        // below.
        cache.Currencies.Clear();
        // At the right price of 10 gems a hat, 60 gems last for six purchases, while Assail plays
        // at least 33 answers to a route, with two runs for each.
        cache.SetCurrencies([new WalletCurrency("gems", 60, NoMetadata), new WalletCurrency("gold", 100, NoMetadata)]);
        // Returned so that Ask can be chained to it. Where two calls are joined, the refill comes
        // once, before the first.
        return rig;
    }

    /// <summary>
    /// The hat has to be in the catalogue the client holds, so a scenario fetches that first, by
    /// RequestStoreContent or by a start. After a start nothing refills the wallet, and the
    /// purchase meets it as the start left it.
    /// </summary>
    private static bool Buy(HostileRig rig) =>
        rig.Ask(c => rig.Platform.Store!.Buy(new PurchaseParams("hat"), c.Succeed, c.Fail));

    /// <summary>
    /// Gold to gems is the one pair that Rates lists, so other currencies would find no rate even
    /// with an honest backend.
    /// </summary>
    private static bool Convert(HostileRig rig) =>
        rig.Ask(c =>
            rig.Platform.Wallet!.ConvertFunds("gold", "gems", 1, "test", c.Succeed, c.Fail, SyncCacheWithService)
        );

    private static bool Link(HostileRig rig, bool isUnknown)
    {
        // While this is set, the rig answers GET on the dummy route with 404 before it notes the
        // route as asked, so that request never shows in Report.Routes and gets no hostile
        // answers. Run doesn't reset the flag: it still holds during the unlinking that follows,
        // and each link scenario sets it anew.
        rig.IsLoginUnknown = isUnknown;
        return WithLogin(
            rig,
            c => rig.Platform.Account.AssociateAccountWithProvider(ProviderType.Dummy, c.Succeed, c.Fail)
        );
    }

    /// <summary>
    /// For calls that need the player to log in halfway, which the plain Ask would leave waiting.
    /// </summary>
    private static bool WithLogin(HostileRig rig, Action<Call> ask) =>
        rig.Ask(call =>
        {
            ask(call);
            // Has to come after the call, which is what asks for the login, and before the Finish
            // in Ask, which lets the requests that follow run out.
            rig.App.LogInIfAsked();
        });

    /// <summary>An answer that lists no segments is a success without a value.</summary>
    private static async Task<Result<int>> FetchAudiences(HostileRig rig) =>
        await rig.Platform.Audiences!.Fetch(new Dictionary<string, object?>()) is { IsSuccessful: false } failed
            ? Result<int>.Error(failed.Exception!)
            : Result<int>.Success(0);

    /// <summary>
    /// RemoteConfig reports through events rather than callbacks of one call, so the Call is
    /// attached to them for a single forced update and detached again.
    /// </summary>
    private static bool DownloadExperiments(HostileRig rig) =>
        rig.Ask(call =>
        {
            // Each new document lengthens the query for the rest of the run, and no real run sees hundreds.
            if (rig.Platform.RemoteConfig!.GetQueryParameters()["abt[t]"]?.Length > 100)
                rig.Start(isNewPlayer: false);

            // Read again after the possible restart, which replaces the platform and its
            // RemoteConfig with it.
            var config = rig.Platform.RemoteConfig!;
            // Reads the badge and the tests inside the handler, so that Succeed also writes out
            // what the download left behind. It is kept in a variable because the same delegate
            // has to be removed below.
            Action finished = () => call.Succeed((config.Get<object>("badge"), rig.Platform.ABTest!.GetTests()));
            // Attached before ForceUpdate, so that even an answer given at once is counted.
            config.DownloadFinished += finished;
            config.DownloadFailed += call.Fail;
            config.ForceUpdate();
            // The Finish in Ask would come too late: by then the handlers are gone, and the Call
            // would count as never answered.
            rig.Finish();
            // The platform lives on into the next run, where a handler left behind would answer a
            // Call that has already been judged. Removing call.Fail works without a variable, as
            // delegates with the same target and method are equal.
            config.DownloadFinished -= finished;
            config.DownloadFailed -= call.Fail;
        });

    private static bool AskTheTime(HostileRig rig) =>
        rig.Ask(call =>
        {
            // A reading without a Failure passes null to End, which counts as a success. The using
            // disposes the steps even if one of them throws.
            using var steps = TimeService.Ask(reading => call.End(reading.Failure));
            // Each step runs up to its next wait, and Finish lets the request behind it run out
            // before the steps go on. The loop ends when no step is left, whether or not the call
            // was answered; Fault tells the two apart.
            while (steps.MoveNext())
                rig.Finish();
        });
}
