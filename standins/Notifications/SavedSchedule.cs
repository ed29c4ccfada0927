using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Platform.Notifications;

namespace Corvane.StandIns.Notifications;

/// <param name="Due">The fire time as an instant, fixed when it was scheduled.</param>
internal sealed record ScheduleEntry(NotificationIntent Intent, DateTimeOffset Due, bool IsDelivered = false);

/// <summary>What the scheduler keeps from one run to the next.</summary>
internal sealed record SavedSchedule(int LastId, IReadOnlyList<ScheduleEntry> Entries)
{
    public const string FileName = "notification-schedule.json";

    public static SavedSchedule Empty { get; } = new(0, []);

    public static SavedSchedule Load(Host host)
    {
        var path = PathIn(host);
        try
        {
            if (!File.Exists(path))
                return Empty;
            var saved = Json.Read<SavedSchedule>(File.ReadAllText(path));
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

    public void Save(Host host) =>
        host.Saves.Enqueue(PathIn(host), () => host.Files.Replace(PathIn(host), Json.Write(this)));

    private static string PathIn(Host host) => Path.Combine(host.DataFolder, FileName);
}
