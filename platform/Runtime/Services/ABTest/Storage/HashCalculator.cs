namespace Vellmar.Platform.ABTest;

/// <summary>A hash that is stored, and so must be the same in every run and on every runtime.</summary>
internal static class HashCalculator
{
    public static int CalculateTestsHash(IEnumerable<ABTestTest> tests) =>
        HashOf(string.Concat(tests.OrderBy(test => test.Name, StringComparer.Ordinal)));

    private static int HashOf(string text)
    {
        // One sum takes the code units at even places, the other those at odd ones.
        Span<int> sums = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
            sums[i % 2] = unchecked(sums[i % 2] * 33) ^ text[i];
        return unchecked(sums[0] + sums[1] * 1566083941);
    }
}
