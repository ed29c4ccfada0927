/*
 * Checks that stored values reach the disk as exact JSON and outlast interrupted writes, and that
 * bad constructor arguments are refused. Each test builds its own headless host and works in that
 * host's data folder. A store made on a folder takes a file name with each call, while one made on
 * a file path takes none.
 */
using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Corvane.Tests.Platform.Persistency;

public sealed class FilePersistencyTests
{
    [Fact]
    public void A_named_file_holds_compact_json_until_it_is_deleted()
    {
        using var app = new HeadlessHost();
        var store = new FilePersistency(app.Host.DataFolder, new JsonSerializer());
        var entry = new Entry("2030-01-02T03:04:05Z", DayOfWeek.Monday, [1, 2, 255]);

        store.Write("entry.json", entry);

        // Comparing bytes rules out a byte order mark, spaces or a final newline. The bytes 1, 2,
        // 255 become the base64 text AQL/.
        Assert.Equal(
            """{"Text":"2030-01-02T03:04:05Z","Day":1,"Bytes":"AQL/"}"""u8,
            File.ReadAllBytes(Path.Combine(app.Host.DataFolder, "entry.json"))
        );
        Assert.Equal("2030-01-02T03:04:05Z", store.Read<Entry>("entry.json")?.Text);
        Assert.Equal([1, 2, 255], Assert.IsType<Entry>(store.Read("entry.json", entry.GetType())).Bytes);

        store.Delete("entry.json");
        // Deleting a file that is already gone must not throw.
        store.Delete("entry.json");
        Assert.Null(store.Read<Entry>("entry.json"));
    }

    /// <summary>
    /// With 0 good operations the write itself fails and leaves half its bytes behind; with 1 it
    /// succeeds and the rename fails.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_write_that_breaks_off_leaves_the_old_content(int goodOperations, bool isWholeText)
    {
        var disk = new FailingDisk();
        using var app = new HeadlessHost(new() { Disk = disk });
        var store = new FilePersistency(Path.Combine(app.Host.DataFolder, "file.json"), new JsonSerializer());
        var file = new FileSaver("file.json", app.Host.DataFolder);
        Action<string> write = isWholeText ? text => file.Write(Json.Write(text)) : store.Write;
        write("old");

        // Armed only now, because "old" has to be stored first.
        disk.FailAfter(goodOperations);
        Assert.Throws<IOException>(() => write("new and longer"));

        Assert.Equal("old", store.Read<string>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("a\0b")]
    [InlineData("file.json")]
    public void A_store_needs_a_path_and_a_serializer(string path)
    {
        using var app = new HeadlessHost();
        // Each case has one bad argument: the serializer is null only where the path is good.
        var serializer = path == "file.json" ? null : new JsonSerializer();

        var refusal = Assert.Throws<InvalidFilePersistencyParametersException>(() =>
            new FilePersistency(path, serializer)
        );

        Assert.EndsWith($"filepath: `{path}`, serializer: `{serializer}`", refusal.Message);
    }

    private sealed record Entry(string Text, DayOfWeek Day, byte[] Bytes);
}
