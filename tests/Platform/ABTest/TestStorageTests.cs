/*
 * Checks how the list of known tests is kept in the preferences, as Base64 text of a fixed binary
 * layout, and how a second store is kept beside it. The tests save through DefaultSerializer, then
 * read or alter the raw preference under Key to see the bytes themselves. Damaged data must load
 * as an empty list and be removed. A hash of the list is saved only when a second store is set.
 */
using System.Text;
using Vellmar.Platform;
using Vellmar.Platform.ABTest;

namespace Corvane.Tests.Platform.ABTest;

public sealed class TestStorageTests
{
    private const string Key = "ABTest.KnowTests";

    /// <summary>
    /// State is left unset, so the stored bytes also cover a null string.
    /// </summary>
    private static readonly ABTestTest One = new()
    {
        Name = "t",
        Group = "A",
        Version = 1,
    };

    [Fact]
    public void A_list_is_stored_in_the_published_format_and_read_back_whole()
    {
        using var app = new HeadlessHost();
        var store = new DefaultSerializer();
        ABTestTest[] tests =
        [
            One,
            new()
            {
                Name = new string('ü', 200),
                Version = -7,
                State = "",
                IsSegxpExperiment = true,
            },
        ];

        // The 200 letters take 400 bytes in UTF-8, too many for a length prefix of one byte.
        store.Save(tests);
        Assert.Equivalent(tests, store.Load(), strict: true);
        // An empty list must still be written as a readable list.
        store.Save([]);
        Assert.Empty(StoredTestList.Read(app.Host.Preferences.GetString(Key)));

        store.Save([One]);
        // The exact bytes expected for One. The spaces only group them and are removed before the
        // comparison.
        string[] records =
        [
            "00 01000000 FFFFFFFF 01000000 00000000",
            $"0C 02000000 {Text("Vellmar.Platform.API, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")}",
            $"07 01000000 00 01000000 01000000 04 {Text("Vellmar.Platform.ABTestTest")} 02000000",
            "09 03000000",
            $"05 03000000 {Text("Vellmar.Platform.ABTestTest")} 05000000",
            $"{Text("name")} {Text("group")} {Text("version")} {Text("state")} {Text("isSegxpExperiment")}",
            "01 01 00 01 00 08 01 02000000",
            $"06 04000000 {Text("t")} 06 05000000 {Text("A")} 01000000 0A 00",
            "0B",
        ];
        Assert.Equal(
            string.Concat(records).Replace(" ", ""),
            Convert.ToHexString(Convert.FromBase64String(app.Host.Preferences.GetString(Key)))
        );

        // Writes the length and then the bytes, so "t" gives 0174. The length counts characters
        // and fills one byte, so this holds only for ASCII texts shorter than 128.
        static string Text(string text) => $"{text.Length:X2}{Convert.ToHexString(Encoding.UTF8.GetBytes(text))}";
    }

    /// <summary>
    /// The first two replacements are as long as what they replace, so the length prefixes stay
    /// right and only a name is wrong. The last cuts off the closing bytes.
    /// </summary>
    [Theory]
    [InlineData("ABTestTest", "SomeGadget")]
    [InlineData("version", "VERSION")]
    [InlineData("\u0001\0\0\0\u0001\0\0\0\u0004", "\u0001\0\0\0\0\0\0\u007f\u0004")]
    [InlineData("\n\0\v", "")]
    public void Anything_but_a_whole_list_of_tests_is_dropped_from_both_stores(string part, string replacement)
    {
        using var app = new HeadlessHost();
        var store = new DefaultSerializer { RemoteTestSerializer = new DebugSerializer() };
        store.Save([One]);
        // Latin-1 maps each byte to one character and back, so bytes can be edited as text without
        // loss.
        var stored = Encoding.Latin1.GetString(Convert.FromBase64String(app.Host.Preferences.GetString(Key)));
        var altered = stored.Replace(part, replacement, StringComparison.Ordinal);
        app.Host.Preferences.SetString(Key, Convert.ToBase64String(Encoding.Latin1.GetBytes(altered)));

        Assert.Empty(store.Load());

        Assert.False(app.Host.Preferences.Has(Key));
        // The second store held a good copy, but it is emptied too.
        Assert.Empty(store.RemoteTestSerializer.Load());
    }

    [Fact]
    public void The_hash_is_kept_with_a_second_store_and_ignores_the_order_of_the_tests()
    {
        using var app = new HeadlessHost();
        var store = new DefaultSerializer();
        store.Save([One]);
        // Without a second store no hash is written, and it reads as 0.
        Assert.Equal(0, store.LastSavedHash);

        store.RemoteTestSerializer = new DebugSerializer();
        store.Save([One]);

        // A pinned value: a change to the calculation would no longer match hashes that are
        // already stored.
        Assert.Equal(-475741045, store.LastSavedHash);
        Assert.Equal("t:1=A", Assert.Single(store.RemoteTestSerializer.Load()).ToString());
        // An empty list has a hash of its own, distinct from the 0 of no hash.
        Assert.Equal(371857150, HashCalculator.CalculateTestsHash([]));
        var other = new ABTestTest { Name = "U" };
        Assert.Equal(HashCalculator.CalculateTestsHash([One, other]), HashCalculator.CalculateTestsHash([other, One]));
    }
}
