/*
 * Plays hostile answers to one route at a time and checks that calls still end once and that an
 * honest run works afterwards. The first theory runs a scenario honestly to learn which routes it
 * asks; the second is given the routes of a start. Both end in Assail, which keeps one rig for all
 * answers, so whatever state one answer leaves behind meets the next run.
 */
using Corvane.Tests.Platform.Account;
using static Corvane.Tests.Platform.Clans.ClansRig;

namespace Corvane.Tests.Platform.Hostile;

public sealed class HostileBackendTests(ITestOutputHelper output)
{
    /// <summary>
    /// Not a key of Scenarios.All: it only ties the second theory to its entries in Dispensable.
    /// </summary>
    private const string FirstStart = "the first start";

    /// <summary>Requests whose failure does not fail what they are part of, or need not.</summary>
    private static readonly (string Scenario, string Path)[] Dispensable =
    [
        ("account: link a known login", AccountActions.DummyRoute),
        ("account: recover", "/accounts/*"),
        ("remote configuration and A/B tests", "/api/v1/experiments/trackings"),
        (FirstStart, GamePath),
        (FirstStart, $"{GamePath}/players/{Me}"),
    ];

    public static TheoryData<string> Names => [.. Scenarios.All.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Whatever_a_call_is_answered_it_ends_once_and_the_next_one_works(string name)
    {
        using var rig = new HostileRig();
        var scenario = Scenarios.All[name];
        var honest = rig.Run(scenario);
        Assert.Empty(honest.Faults);
        Assert.True(honest.HasSucceeded);
        // An empty list would let the loop below pass without a single hostile answer.
        Assert.NotEmpty(honest.Routes);

        foreach (var route in honest.Routes)
            Assail(rig, name, route, HostileAnswers.All(route.RightBody), scenario, next: scenario);
    }

    /// <param name="isOwn">Only the start asks it. The other routes get their near misses with the calls.</param>
    [Theory]
    [InlineData("/accounts", true)]
    [InlineData("/v1/wallet/init", true)]
    [InlineData(GamePath, true)]
    [InlineData($"{GamePath}/players/*", false)]
    [InlineData($"{GamePath}/players/{Me}", false)]
    [InlineData("/v1/store-content", false)]
    [InlineData("/v1/configurations", false)]
    public void Whatever_a_first_start_is_answered_each_service_reports_once_and_the_second_start_works(
        string path,
        bool isOwn
    )
    {
        using var rig = new HostileRig();
        // Single throws unless just one route has this path, so a path listed under several
        // methods, such as the dummy login's, can't be a case here.
        var route = RightAnswers.All.Single(route => route.Path == path);
        var answers = HostileAnswers.All(route.RightBody, withNearMisses: isOwn);

        Assail(
            rig,
            FirstStart,
            route,
            answers,
            Scenarios.Start(isNewPlayer: true),
            next: Scenarios.Start(isNewPlayer: false)
        );
    }

    private void Assail(
        HostileRig rig,
        string name,
        Route route,
        IReadOnlyList<HostileAnswer> answers,
        Func<HostileRig, bool> scenario,
        Func<HostileRig, bool> next
    )
    {
        output.WriteLine($"{answers.Count} answers to {route.Method} {route.Path}");
        List<string> faults = [];
        foreach (var answer in answers)
        {
            // The tuple runs left to right: first the hostile run, then one on the same rig with
            // no route given, which clears the trick.
            var (hostile, honest) = (rig.Run(scenario, route, answer.Reply), rig.Run(next));
            List<string> found = [.. hostile.Faults, .. honest.Faults];
            if (!hostile.Routes.Contains(route))
                found.Add("the route was not asked");
            // A 500 taken for a success is a fault, but a 200 with "[]" isn't, as IsFailure is
            // false there.
            if (hostile.HasSucceeded && answer.IsFailure && !Dispensable.Contains((name, route.Path)))
                found.Add("taken for a success");
            if (!honest.HasSucceeded)
                found.Add("the honest backend failed too");
            faults.AddRange(found.Select(fault => $"{answer.Name}: {fault}"));
        }
        Assert.True(faults is [], $"{faults.Count} faults on {route.Path}:\n{string.Join('\n', faults.Take(10))}");
    }
}
