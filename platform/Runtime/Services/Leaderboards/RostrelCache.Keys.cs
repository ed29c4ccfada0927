using System.Globalization;

namespace Vellmar.Platform.Leaderboards;

// The keys are stored, so nothing here may change: not a kind's text, the order of the parts or the hash.
internal sealed partial class RostrelCache
{
    private const string TopNMembers = "TopNMembers";
    private const string MemberScoreAndRank = "MemberScoreAndRank";
    private const string MembersAroundMember = "MembersAroundMember";
    private const string MultipleMembersScoreAndRank = "MultipleMembersScoreAndRank";

    /// <param name="arguments">The entity ids and the page size, as far as the read has them. Sorted in place.</param>
    private static int GetKey<T>(string kind, string id, string?[] arguments)
    {
        Array.Sort(arguments, StringComparer.CurrentCulture);
        return Hash(string.Join('_', [kind, id, typeof(T).Name, .. arguments]));
    }

    private static string Text(int pageSize) => pageSize.ToString(CultureInfo.InvariantCulture);

    /// <summary>The same in every run, which a text's own hash code is not.</summary>
    private static int Hash(string text)
    {
        var (even, odd) = (5381, 5381);
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            ref var lane = ref i % 2 == 0 ? ref even : ref odd;
            lane = unchecked(lane * 33) ^ text[i];
        }
        return unchecked(even + odd * 1566083941);
    }
}
