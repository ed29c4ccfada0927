using Corvane.Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Corvane.Tests.Platform.Hostile;

/// <param name="IsFailure">No call may take it for a success. Any other might do for one that reads little.</param>
internal sealed record HostileAnswer(string Name, Reply Reply, bool IsFailure = false);

/// <summary>What a broken backend, or whatever stands in the way to it, may send in place of the right answer.</summary>
internal static class HostileAnswers
{
    private static readonly string[] Garbage =
    [
        "",
        "\0\uFFFD\u0001{0}%s",
        "true",
        "-1",
        "\"text\"",
        "[null]",
        new('[', 1000),
        "<html>Sign in to this network</html>",
        "null",
        "[]",
        "{}",
        """{"reason":{},"description":[],"message":null,"code":"x"}""",
    ];

    private static readonly string[] WrongValues = ["null", "\"\"", "\"{0}\\n\"", "-1", "1e99", "[]", "{}"];

    public static IReadOnlyList<HostileAnswer> All(string rightBody, bool withNearMisses = true) =>
        [
            .. from status in (int[])[400, 401, 404, 409, 429, 500, 503]
            from body in status is 400 or 500 ? Garbage[^5..] : [""]
            select Answer(status, body),
            .. Garbage.Select(body => Answer(200, body)),
            Answer(200, rightBody[..(rightBody.Length / 2)]),
            Answer(204, ""),
            Answer(302, ""),
            new("a cut connection", Reply.HangUp, IsFailure: true),
            new(
                "a body cut short",
                Reply.Ok(rightBody) with
                {
                    Headers = [("Content-Length", "99999")],
                },
                IsFailure: true
            ),
            new("silence", Reply.Silence),
            .. from miss in withNearMisses ? NearMisses(Json.Parse(rightBody)!) : []
            select new HostileAnswer(miss.Name, Reply.Ok(Json.Write(miss.Document))),
        ];

    private static HostileAnswer Answer(int status, string body) =>
        new($"{status} {Json.Write(body[..Math.Min(body.Length, 40)])}", new Reply(status, body), status >= 400);

    /// <summary>The right answer with one value, at any depth, missing or of another kind.</summary>
    private static IEnumerable<(string Name, JToken Document)> NearMisses(JToken right)
    {
        var values = (right as JContainer)?.Descendants().Where(token => token is not JProperty) ?? [];
        foreach (var value in values)
        {
            yield return Change(value, "missing", copy => (copy.Parent as JProperty ?? copy).Remove());
            foreach (var wrong in WrongValues)
                yield return Change(value, wrong, copy => copy.Replace(JToken.Parse(wrong)));

            // Some services carry a whole document inside a text.
            if (value is not JValue { Value: string and ['{', '"', ..] and var inner })
                continue;
            foreach (var (name, document) in NearMisses(Json.Parse((string)inner)!))
                yield return Change(value, name, copy => copy.Replace(Json.Write(document)));
        }

        (string, JToken) Change(JToken value, string name, Action<JToken> change)
        {
            var document = right.DeepClone();
            change(document.SelectToken(value.Path)!);
            return ($"{value.Path}: {name}", document);
        }
    }
}
