/*
 * Runs the operations of the clans center against a fake server and checks what each sends,
 * returns and reports to analytics. Operations maps a name to an Operation, which holds the call
 * together with its expected requests, result and events. The theory takes a name, queues an
 * acceptance and a refusal on the route of the operation's last request, and makes the call twice
 * in that order. Two further tests cover ids that need escaping and ids that are refused before a
 * request is made. Expected JSON is written with single quotes, the form in which the rig returns
 * it.
 */
using System.Text.RegularExpressions;
using Corvane.Engine.Storage;
using Vellmar.Platform.Clans;
using static Corvane.Tests.Platform.Clans.ClansRig;

namespace Corvane.Tests.Platform.Clans;

public sealed partial class ClanOperationTests
{
    /// <summary>
    /// This is the error as analytics shows it. The error's own text lacks the leading "Error ",
    /// which the comparison with the callback's error has to add.
    /// </summary>
    private const string Refusal = "Error ClanNotFound: Clan was not found";
    /// <summary>
    /// A parameter with no "=" differs from one with a bare "=": a failed create expects "clanId"
    /// while an update expects "ownerId=". The texts are compared exactly, so the two forms are not
    /// interchangeable.
    /// </summary>
    private const string InClan = "clanId=c clanName";
    private const string Decided = $"{InClan} playerId=u requesterId=me";
    private const string Pair = "{'playerPublicID':'u','requestorPublicID':'me'}";
    /// <summary>
    /// Has a closing brace but no opening one, so that create can put its publicID in front while
    /// update adds just the brace.
    /// </summary>
    private const string Settings =
        "'name':'Wolves','metadata':{},'ownerPublicID':'me','allowApplication':true,'autoJoin':false,'region':null,'description':'Howl'}";
    /// <summary>
    /// Holds cases that the mapping must survive: a level it does not know ("ghost"), a member
    /// without an approver, an owner who is not in the roster, and an invite without a player.
    /// </summary>
    private const string ClanAnswer = """
        {"success":true,"publicID":"c","name":"Wolves","membershipCount":3,"allowApplication":true,"autoJoin":true,
         "region":"eu","description":"Howl","metadata":{"k":"v"},"owner":{"publicID":"o","name":"Olga"},
         "roster":[{"level":"officer","player":{"publicID":"u","name":"Udo","approver":{"publicID":"o","name":"Olga"}}},
                   {"level":"ghost","player":{"publicID":"g","name":"Gus"}}],
         "memberships":{"pendingApplications":[{"publicID":"c","message":"hi","player":{"publicID":"p","name":"Pia"}}],
                        "pendingInvites":[{"publicID":"c"}]}}
        """;

    /// <summary>
    /// The id "c" shows up in the route of an update. Creating a clan from the same object ignores
    /// it and draws a new UUID.
    /// </summary>
    private static readonly Clan Wolves = new ClanBuilder("Wolves")
        .WithPrivacySettings(PrivacySettings.Private)
        .WithDescription("Howl")
        .Build("c");

    private static readonly Dictionary<string, Operation> Operations = new()
    {
        ["create"] = new(
            (c, ok, fail) =>
                c.CreateClan(Wolves, clan => ok((clan.Id, clan.Name, clan.OwnerID, clan.MaxMembers)), fail),
            "POST /clans {'publicID':'uuid'," + Settings
        )
        {
            // The clan keeps the id that was sent, not the one in this answer. The owner and the
            // limit of 30 are not in the answer either.
            Answer = """{"success":true,"publicID":"ignored"}""",
            Result = "(uuid, Wolves, me, 30)",
            Events = ["ClanCreatedSucceeded clanId=uuid clanName=Wolves ownerId=me privacySettings=Private placement"],
            Failure =
                $"ClanCreatedFailed clanId clanName=Wolves ownerId=me privacySettings=Private placement error={Refusal}",
        },
        ["update"] = new((c, ok, fail) => c.UpdateClan(Wolves, () => ok(""), fail), "PUT /clans/c {" + Settings)
        {
            // The owner is empty in the event although the request body names "me" as
            // ownerPublicID.
            Events = ["ClanUpdatedSucceeded clanId=c clanName=Wolves ownerId= privacySettings=Private placement"],
            Failure =
                $"ClanUpdatedFailed clanId=c clanName=Wolves ownerId= privacySettings=Private placement error={Refusal}",
        },
        ["get"] = new((c, ok, fail) => c.GetClanById("c", clan => ok(Json.Write(clan)), fail), "GET /clans/c")
        {
            // The owner is put at the head of the roster with the title Owner. "officer" becomes
            // level 2, while the unknown "ghost" gets level 0 and keeps its title.
            Answer = ClanAnswer,
            Result = """
                {'Id':'c','Name':'Wolves','PrivacySettings':0,'MembershipCount':3,'OwnerID':'o','OwnerName':'Olga','Roster':[
                {'MembershipLevel':0,'MembershipLevelString':null,'MembershipLevelTitle':'Owner','MemberID':'o','MemberName':'Olga',
                'ApproverID':null,'ApproverName':null},
                {'MembershipLevel':2,'MembershipLevelString':null,'MembershipLevelTitle':'officer','MemberID':'u','MemberName':'Udo',
                'ApproverID':'o','ApproverName':'Olga'},
                {'MembershipLevel':0,'MembershipLevelString':null,'MembershipLevelTitle':'ghost','MemberID':'g','MemberName':'Gus',
                'ApproverID':null,'ApproverName':null}],'Metadata':{'k':'v'},'Region':'eu','Description':'Howl','MaxMembers':30}
                """.ReplaceLineEndings(""),
        },
        ["search"] = new(
            (c, ok, fail) => c.SearchClans(new() { Name = "a&b", Limit = 3 }, Listed(ok), fail),
            "GET /clans/search?term=a%26b"
        )
        {
            // The null entry is dropped, and the missing region and description become empty
            // texts. The limit of 3 does not appear in the expected request, which carries just
            // the escaped term.
            Answer =
                """{"success":true,"clans":[null,{"publicID":"c","name":"W","membershipCount":3,"autoJoin":true}]}""",
            Result =
                "[{'ClanID':'c','ClanName':'W','MembershipCount':3,'Region':'','Description':'','PrivacySettings':1,'Metadata':null,'MaxMembers':30}]",
        },
        ["join at once"] = Join(approved: true, "Approved"),
        ["join on approval"] = Join(approved: false, "PendingApproval"),
        ["leave as a member"] = new Operation(
            (c, ok, fail) => c.LeaveClan("c", () => ok(""), fail),
            "GET /players/me",
            "POST /clans/c/memberships/delete {'playerPublicID':'me','requestorPublicID':'me'}"
        ).Reporting("MemberLeftClan", $"{InClan} playerId=me"),
        ["leave as the owner"] = new(
            (c, ok, fail) => c.LeaveClan("a", () => ok(""), fail),
            "GET /players/me",
            "POST /clans/a/leave"
        )
        {
            // The player is fetched first to learn who owns the clan: "a" is the player's own, so
            // leaving it takes another route than "c" does. Success raises two events, since
            // ownership passes on as well, but a refusal raises one.
            Events =
            [
                "MemberLeftClanSucceeded clanId=a clanName playerId=me placement",
                "ClanOwnershipTransferredSucceeded clanId=a clanName currentOwnerId previousOwnerId=me placement",
            ],
            Failure = $"MemberLeftClanFailed clanId=a clanName playerId=me error={Refusal} placement",
        },
        ["promote"] = OnMember(c => c.PromoteMember, $"memberships/promote {Pair}")
            .Reporting("MemberPromoted", $"{Decided} currentLevel previousLevel"),
        ["demote"] = OnMember(c => c.DemoteMember, $"memberships/demote {Pair}")
            .Reporting("MemberDemoted", $"{Decided} currentLevel previousLevel"),
        ["remove"] = OnMember(c => c.RemoveMember, $"memberships/delete {Pair}").Reporting("MemberRemoved", Decided),
        ["approve"] = OnMember(c => c.ApproveMembership, $"memberships/application/approve {Pair}")
            .Reporting("MembershipApproved", Decided),
        ["deny"] = OnMember(c => c.DenyMembership, $"memberships/application/deny {Pair}")
            .Reporting("MembershipDenied", Decided),
        ["transfer"] = OnMember(c => c.TransferOwnership, "transfer-ownership {'playerPublicID':'u'}")
            .Reporting("ClanOwnershipTransferred", $"{InClan} currentOwnerId=u previousOwnerId=me"),
        ["a clan's applications"] = new(
            (c, ok, fail) => c.GetClanMembershipRequests("c", Listed(ok), fail),
            "GET /clans/c"
        )
        {
            // Of the two kinds of pending membership in the answer, just the application is
            // returned; the invite is left out.
            Answer = ClanAnswer,
            Result = "[{'ClanID':'c','Message':'hi','MemberID':'p','MemberName':'Pia'}]",
        },
        ["a player's memberships"] = new(
            (c, ok, fail) => c.GetPlayerMemberships("u", Listed(ok), fail),
            "GET /players/u"
        )
        {
            Answer = PlayerAnswer,
            Result =
                "[{'ClanID':'a','ClanName':'A','ClanMemberCount':2,'ClanMetadata':null,'MembershipLevel':'member'},"
                + "{'ClanID':'b','ClanName':'B','ClanMemberCount':7,'ClanMetadata':null,'MembershipLevel':'officer'}]",
        },
        ["a player's applications"] = new(
            (c, ok, fail) => c.GetPlayerMembershipRequests("u", Listed(ok), fail),
            "GET /players/u"
        )
        {
            // The member is the player described in the answer, "pid" and "Ann", not the id "u"
            // that was asked for.
            Answer = PlayerAnswer,
            Result = "[{'ClanID':'p','Message':'hi','MemberID':'pid','MemberName':'Ann'}]",
        },
    };

    /// <summary>
    /// The theory receives names because Operation is private and cannot appear in a public
    /// method's signature.
    /// </summary>
    public static TheoryData<string> Names => [.. Operations.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_operation_sends_its_request_and_reports_acceptance_and_refusal(string name)
    {
        using var rig = new ClansRig().Synced();
        var operation = Operations[name];
        // Splitting at spaces and "?" leaves the method and the bare path in front: "GET
        // /clans/search?term=a%26b" gives "GET", "/clans/search" and a rest that is not used.
        // Earlier requests, such as the player lookup before leaving, rely on the replies the rig
        // already has.
        var last = operation.Requests[^1].Split(' ', '?');
        var refusal = new Reply(404, """{"reason":"Clan was not found"}""");
        // The replies are used up in order, so the first call is accepted and the second refused.
        rig.Server.On(last[0], GamePath + last[1], Reply.Ok(operation.Answer), refusal);

        var result = rig.Call<object>((ok, fail) => operation.Call(rig.Center, ok, fail)).Value;

        // Requests are read before the second call adds its own. They come first in the array
        // because the next step looks for a drawn id in seen[0].
        string[] seen = [.. rig.Requests, Short($"{result}"), .. rig.Events];
        // Creating a clan draws a random id. Replacing it by "uuid" throughout also proves that
        // request, result and event carry the same id. For other operations nothing matches, and
        // "uuid" replaces itself.
        var drawnId = Uuid().Match(seen[0]) is { Success: true } match ? match.Value : "uuid";
        Assert.Equal(
            [.. operation.Requests, operation.Result, .. operation.Events],
            seen.Select(line => line.Replace(drawnId, "uuid", StringComparison.Ordinal))
        );

        // Without this the events of the accepted call would be counted with those of the refusal.
        rig.Analytics.Events.Clear();
        var error = rig.Call<object>((ok, fail) => operation.Call(rig.Center, ok, fail)).Error;

        Assert.Equal(Refusal, $"Error {error}");
        // Operations that report nothing have a null Failure, which equals the null returned for
        // an empty list. More than one event makes SingleOrDefault throw.
        Assert.Equal(operation.Failure, rig.Events.SingleOrDefault());
    }

    [Fact]
    public void An_id_cannot_steer_a_request_to_another_route()
    {
        using var rig = new ClansRig().Synced();

        // The separators are escaped, so the id stays one path segment: "c1/leave?" becomes
        // "c1%2Fleave%3F". Leaving the callbacks null must not break the call.
        rig.Center.JoinClan("c1/leave?", null, null, null, null);
        rig.Fixture.Settle();
        rig.Center.GetPlayerMemberships("../clans/c#", null, null);
        rig.Fixture.Settle();
        // An empty player id is still sent, as "/players/", whereas an empty clan id is refused
        // without a request.
        rig.Center.GetPlayerMembershipRequests("", null, null);
        rig.Fixture.Settle();

        // Target is cut after the game's path to compare the escaped form that was sent.
        Assert.Equal(
            ["/clans/c1%2Fleave%3F/memberships/application", "/players/..%2Fclans%2Fc%23", "/players/"],
            rig.Server.Requests.Select(request => request.Target[GamePath.Length..])
        );
    }

    [Fact]
    public void An_id_that_no_path_can_hold_fails_without_a_request()
    {
        using var rig = new ClansRig().Synced();
        var errors = new List<ClanError>();

        rig.Center.GetClanById("", null, errors.Add);
        // A default Clan has no id, so it fails in the same way as the empty text above.
        rig.Center.UpdateClan(default, null, errors.Add);
        // Escaping does not change dots, and a URI drops "." and ".." as path segments, so these
        // ids would lead to another route.
        rig.Center.JoinClan(".", null, null, null, errors.Add);
        rig.Center.LeaveClan("..", null, errors.Add);
        rig.Center.PromoteMember("..", "u", null, errors.Add);
        rig.Center.GetPlayerMemberships("..", null, errors.Add);
        rig.Fixture.Settle();

        // Clan ids and player ids are refused with different error types. The order is that of the
        // calls.
        Assert.Equal(
            [
                .. Enumerable.Repeat("Forbidden: Clan has invalid identifier", 5),
                "InvalidInputData: Player has invalid identifier",
            ],
            errors.Select(error => error.ToString())
        );
        Assert.Empty(rig.Server.Requests);
    }

    /// <summary>
    /// Matches lower-case digits alone, so an id written in upper case would stay in the output and
    /// fail the comparison.
    /// </summary>
    [GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}")]
    private static partial Regex Uuid();

    /// <summary>
    /// Turns a list into JSON so that its contents are compared and not its type name. An
    /// Action&lt;object&gt; fits a callback for any reference type, so one helper serves the
    /// different list types.
    /// </summary>
    private static Action<object> Listed(Action<object> ok) => list => ok(Json.Write(list));

    /// <summary>
    /// For calls of the shape (clan, player, done, failed). The pick returns the method bound to
    /// the center, which is then called with clan "c" and player "u". The request holds the rest of
    /// the path and, after a space, the expected body.
    /// </summary>
    private static Operation OnMember(
        Func<IClansCenter, Action<string, string, Action, Action<ClanError>>> pick,
        string request
    ) => new((c, ok, fail) => pick(c)("c", "u", () => ok(""), fail), $"POST /clans/c/{request}");

    /// <summary>
    /// The server answers success in both cases; the approved flag alone decides between "Approved"
    /// and "PendingApproval". The event is the same for both.
    /// </summary>
    private static Operation Join(bool approved, string result) =>
        new Operation(
            (c, ok, fail) => c.JoinClan("c", "member", "hi", joined => ok(joined), fail),
            "POST /clans/c/memberships/application {'level':'member','playerPublicID':'me','message':'hi'}"
        )
        {
            Answer = Json.Write(new { success = true, approved }),
            Result = result,
        }.Reporting("MembershipRequested", $"{InClan} playerId=me membershipLevel=member message=hi");

    /// <summary>
    /// Call receives the center and the two callbacks and must end in one of them. Requests lists
    /// what it sends in order, and the last entry names the route that gets the prepared replies.
    /// </summary>
    private sealed record Operation(
        Action<IClansCenter, Action<object>, Action<ClanError>> Call,
        params string[] Requests
    )
    {
        /// <summary>To the last request.</summary>
        public string Answer { get; init; } = Accepted;
        /// <summary>
        /// Stays empty for operations whose callback carries no value; their Call passes "" on.
        /// </summary>
        public string Result { get; init; } = "";
        public string[] Events { get; init; } = [];
        /// <summary>
        /// Null means that a refusal must raise no event.
        /// </summary>
        public string? Failure { get; init; }

        /// <summary>
        /// Builds both events from one stem: "MemberPromoted" gives "MemberPromotedSucceeded" and
        /// "MemberPromotedFailed". The error stands before "placement" here. Creating and updating
        /// put it after, so they spell out their events. The copy keeps an Answer and a Result set
        /// earlier.
        /// </summary>
        public Operation Reporting(string stem, string parameters) =>
            this with
            {
                Events = [$"{stem}Succeeded {parameters} placement"],
                Failure = $"{stem}Failed {parameters} error={Refusal} placement",
            };
    }
}
