/*
 * Checks that preferences survive restarts, failed writes and damaged files, and that a host
 * finishes its work before it lets its data folder go. A restart is played by disposing one host
 * and starting another, which works because all hosts from Start share the same folder and the
 * same disk. Disposing a host writes what was set, so Save is a whole session in itself. Tests
 * break the disk with FailAfter or overwrite the file between sessions, then read the outcome
 * through a new host.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Engine.Core;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Outlives the hosts, so a failure set between two sessions strikes the next one until Mend is
    /// called.
    /// </summary>
    private readonly FailingDisk _disk = new();

    private string PreferencesFile => _folder[Preferences.FileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Preferences_come_back_as_they_were_stored()
    {
        using (var first = Start())
        {
            // Looks like a date, but must come back letter for letter, offset included. Likewise
            // "$type" must be an ordinary key, and its text "12" must not be read as a number, so
            // GetInt gives the default -1.
            first.Host.Preferences.SetString("date", "2030-03-14T12:00:00+02:00");
            first.Host.Preferences.SetString("$type", "12");
            first.Host.Preferences.SetInt("least", int.MinValue);
            first.Host.Preferences.SetInt("gone", 1);
            first.Host.Preferences.Delete("gone");
        }

        using var second = Start();
        var stored = second.Host.Preferences;
        Assert.Equal("2030-03-14T12:00:00+02:00", stored.GetString("date"));
        Assert.Equal(("12", -1), (stored.GetString("$type"), stored.GetInt("$type", -1)));
        Assert.Equal(int.MinValue, stored.GetInt("least"));
        Assert.False(stored.Has("gone"));
    }

    /// <summary>
    /// The first number is how many disk operations succeed before the failure. With 0 or 1 the old
    /// values are still in force, and with 2 the new ones are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Whichever_operation_of_a_save_fails_the_state_is_wholly_old_or_wholly_new(int operations, int survivor)
    {
        Save(1);
        _disk.FailAfter(operations);
        Save(2);
        _disk.Mend();

        using var test = Start();
        Assert.Equal((survivor, survivor), Stored(test));
        // A save cut short is not damage, so the next start has nothing to warn about.
        Assert.Empty(test.Console.Warnings);
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_tried_again()
    {
        using var test = Start();
        _disk.FailAfter(0);
        test.Host.Preferences.SetInt("coins", 7);
        test.Step();
        test.Host.Saves.Flush();
        // The second flush meets the same broken disk but must not log another error; the count is
        // checked at the end.
        test.Host.Saves.Flush();
        Assert.False(File.Exists(PreferencesFile));

        _disk.Mend();
        test.Advance(3);
        test.WaitUntil(() => File.Exists(PreferencesFile));

        Assert.Single(test.Console.Errors);
        test.Console.ExpectError("Could not save");
    }

    [Fact]
    public void Going_to_the_background_waits_for_the_save()
    {
        using var test = Start();
        test.Host.Preferences.SetInt("coins", 7);

        // No step or flush comes between this and the read below, so the file must be complete
        // when SetPaused returns.
        test.Host.SetPaused(true);

        Assert.Equal(7, (int?)Json.Parse(File.ReadAllText(PreferencesFile))!["coins"]);
    }

    /// <summary>
    /// The cases cover empty, cut off and overlong text, a number beyond the range of int, a root
    /// that is not an object, and zero bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 2, \"level\"")]
    [InlineData("{\"coins\": 2} trailing")]
    [InlineData("{\"coins\": 99999999999}")]
    [InlineData("[1]")]
    [InlineData("\0\0\0\0")]
    public void Damaged_preferences_are_set_aside_for_the_previous_good_copy(string damage)
    {
        // Two sessions are needed: the second leaves the values of the first behind as the
        // previous copy, hence the (1, 1) below.
        Save(1);
        Save(2);
        File.WriteAllText(PreferencesFile, damage);

        using (var recovered = Start())
            Assert.Equal((1, 1), Stored(recovered));

        Assert.Equal(damage, File.ReadAllText(PreferencesFile + ".damaged"));
        Assert.True(File.Exists(PreferencesFile));
    }

    [Fact]
    public void A_save_that_comes_after_the_folder_is_released_is_not_made()
    {
        var made = new List<string>();
        using var test = new HeadlessHost();
        var saves = test.Host.Saves;
        // Work queued while the host is stopping still counts and is made. Only what is queued
        // once Dispose has returned is dropped.
        test.Host.Stopping.Register(() => saves.Enqueue("last", () => made.Add("last")));

        test.Dispose();
        saves.Enqueue("late", () => made.Add("late"));
        saves.Flush();

        Assert.Equal(["last"], made);
    }

    [Fact]
    public void Work_on_other_threads_has_ended_when_the_folder_is_released()
    {
        const int files = 1000;
        using var test = Start();
        var host = test.Host;
        // Like a request that the embedded backend answers on a pool thread while the game quits.
        host.MainThread.Offload(() =>
        {
            // Holds the writing back until the host begins to stop, so that it overlaps with
            // Dispose. If Dispose returned early, the count of files would fall short.
            host.Stopping.WaitHandle.WaitOne();
            for (var n = 0; n < files; n++)
                File.WriteAllText(_folder[$"late-{n}"], "");
            return true;
        });

        test.Dispose();

        Assert.Equal(files, Directory.GetFiles(_folder.Path, "late-*").Length);
    }

    [Fact]
    public void A_data_folder_has_one_holder_at_a_time()
    {
        using (Start())
            Assert.Contains(
                "in use",
                Assert.Throws<StartupException>(() => DataFolderLock.Acquire(_folder.Path)).Message
            );

        // Acquiring the folder succeeds here because disposing the host released it.
        DataFolderLock.Acquire(_folder.Path).Dispose();
    }

    /// <summary>
    /// Save gives both keys the same number, so an unequal pair would mean a half-written state.
    /// </summary>
    private static (int, int) Stored(HeadlessHost test) =>
        (test.Host.Preferences.GetInt("coins"), test.Host.Preferences.GetInt("level"));

    private HeadlessHost Start() => new(new() { DataFolder = _folder.Path, Disk = _disk });

    private void Save(int value)
    {
        using var test = Start();
        // The write happens when the host is disposed, and on a failing disk it logs this error,
        // which is expected here.
        test.Console.AllowError("Could not save");
        test.Host.Preferences.SetInt("coins", value);
        test.Host.Preferences.SetInt("level", value);
    }
}
