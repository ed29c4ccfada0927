/*
 * Holds the last id and the entries, and stores them as JSON in the data folder. Changes do not
 * alter an instance: DeliveredUntil, WithoutStale and Keeping return a new one with the same
 * LastId, which the caller must hold on to and Save. Load reads the file back and gives Empty when
 * there is none or it cannot be used.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.Notifications;

namespace Corvane.StandIns.Notifications;

/// <param name="Due">The fire time as an instant, fixed when it was scheduled.</param>
internal sealed record ScheduleEntry(NotificationIntent Intent, DateTimeOffset Due, bool IsDelivered = false)
{
    public bool IsDueBy(DateTimeOffset now) => !IsDelivered && Due <= now;
}

/// <summary>What the scheduler keeps from one run to the next.</summary>
internal sealed class SavedSchedule(int lastId, IReadOnlyList<ScheduleEntry> entries)
{
    public const string FileName = "notification-schedule.json";

    /// <summary>How long after its fire time a delivered notification's status is kept.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromDays(30);

    public static SavedSchedule Empty { get; } = new(0, []);

    /// <summary>
    /// Kept apart from the entries, so removing the newest entry does not free its id for the next
    /// notification.
    /// </summary>
    public int LastId => lastId;
    public IReadOnlyList<ScheduleEntry> Entries => entries;

    /// <summary>Worked out once, since every frame asks.</summary>
    [JsonIgnore]
    public DateTimeOffset? NextDue =>
        field ??= Entries.Where(entry => !entry.IsDelivered).MinBy(entry => entry.Due)?.Due ?? DateTimeOffset.MaxValue;

    public static SavedSchedule Load(Host host)
    {
        var path = PathIn(host);
        try
        {
            if (!File.Exists(path))
                return Empty;
            var saved = Json.Read<SavedSchedule>(File.ReadAllText(path));
            // JSON can leave any of these null whatever the types say. Throwing here treats such a
            // file like broken JSON.
            return saved?.Entries?.All(entry => entry?.Intent?.Notification is not null) == true
                ? saved
                : throw new JsonException("Not a schedule.");
        }
        catch (Exception error) when (error is JsonException || SafeFiles.IsFileError(error))
        {
            host.Files.SetAside(path);
            Log.Warning($"{path} could not be read and was set aside. {error.Message}");
            return Empty;
        }
    }

    /// <summary>Earliest first.</summary>
    public List<NotificationIntent> DueBy(DateTimeOffset now) =>
        [.. Entries.Where(entry => entry.IsDueBy(now)).OrderBy(entry => entry.Due).Select(entry => entry.Intent)];

    /// <summary>
    /// Uses the same test as DueBy, so take DueBy from the old instance: on the result these
    /// entries are no longer due.
    /// </summary>
    public SavedSchedule DeliveredUntil(DateTimeOffset now) =>
        new(LastId, [.. Entries.Select(entry => entry.IsDueBy(now) ? entry with { IsDelivered = true } : entry)]);

    /// <summary>
    /// A delivered entry goes once exactly 30 days have passed since Due; an undelivered one stays,
    /// however late.
    /// </summary>
    public SavedSchedule WithoutStale(DateTimeOffset now) =>
        Keeping(entry => !entry.IsDelivered || now - entry.Due < Memory);

    public SavedSchedule Keeping(Func<ScheduleEntry, bool> isKept) => new(LastId, [.. Entries.Where(isKept)]);

    public void Save(Host host) =>
        host.Saves.Enqueue(PathIn(host), () => host.Files.Replace(PathIn(host), Json.Write(this)));

    private static string PathIn(Host host) => Path.Combine(host.DataFolder, FileName);
}
