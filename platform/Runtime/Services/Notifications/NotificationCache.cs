/*
 * Keeps the scheduled notifications in memory and mirrors them to a JSON file in the host's data
 * folder. The constructor loads the file if there is one; after that Add and Remove touch memory
 * only, and a caller must call Save for their changes to last. Writes and deletions of the file go
 * through the host's save queue, so the file may lag behind memory until WaitUntilSaved.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json.Linq;
using Vellmar.Platform.Extensions;

namespace Vellmar.Platform.Notifications;

internal readonly record struct ScheduledNotification(DateTime FireDate, string? ChannelId, string? CampaignId);

internal interface INotificationCache
{
    IReadOnlyDictionary<string, ScheduledNotification> ScheduledNotifications { get; }

    void Add(string id, DateTime fireDate, string? channelId, string? campaignId);
    void Remove(string id);

    /// <summary>The ids whose fire date is now or past.</summary>
    List<string> GetExpiredNotifications();
    void ClearExpiredNotifications();
    void Save();
    void WaitUntilSaved();

    /// <summary>Deletes the file too.</summary>
    void Clear();
}

/// <summary>Remembers what was scheduled, so that deliveries made while the game was closed can be reported.</summary>
internal sealed class NotificationCache : INotificationCache
{
    /// <summary>
    /// Up to seven fraction digits, with trailing zeros dropped, keep the full precision of a
    /// DateTime. K keeps its kind: Z for UTC, an offset for local, nothing for unspecified.
    /// </summary>
    private const string DateFormat = "yyyy-MM-ddTHH:mm:ss.FFFFFFFK";

    private readonly Host _host = Host.Current;
    private readonly string _filePath;
    private readonly OrderedDictionary<string, ScheduledNotification> _scheduledNotifications = [];

    public NotificationCache(string fileName)
    {
        _filePath = Path.Combine(_host.DataFolder, fileName);
        ScheduledNotifications = new ReadOnlyDictionary<string, ScheduledNotification>(_scheduledNotifications);
        if (File.Exists(_filePath))
            Load();
    }

    /// <summary>
    /// This is a live view: later changes show through it, so copy the keys before removing entries
    /// in a loop.
    /// </summary>
    public IReadOnlyDictionary<string, ScheduledNotification> ScheduledNotifications { get; }

    public void Add(string id, DateTime fireDate, string? channelId, string? campaignId) =>
        _scheduledNotifications[id] = new ScheduledNotification(fireDate, channelId, campaignId);

    public void Remove(string id) => _scheduledNotifications.Remove(id);

    public List<string> GetExpiredNotifications()
    {
        var now = _host.Clock.GetUtcNow();
        // The ids are collected into a new list, which lets ClearExpiredNotifications remove
        // entries while going through it.
        return [.. _scheduledNotifications.Keys.Where(id => _scheduledNotifications[id].FireDate.ToInstant() <= now)];
    }

    public void ClearExpiredNotifications() => GetExpiredNotifications().ForEach(Remove);

    public void Save()
    {
        // The document is a copy taken now, because the queued write runs later, when the entries
        // may have changed.
        var document = new JObject();
        foreach (var (id, entry) in _scheduledNotifications)
        {
            document[id] = new JObject
            {
                ["fireDate"] = WriteDate(entry.FireDate),
                ["channelId"] = entry.ChannelId,
                ["campaignId"] = entry.CampaignId,
            };
        }
        ChangeFile(() => _host.Files.Replace(_filePath, Json.Write(document)));
    }

    public void WaitUntilSaved() => _host.Saves.Flush();

    public void Clear()
    {
        _scheduledNotifications.Clear();
        ChangeFile(() => File.Delete(_filePath));
    }

    private void Load()
    {
        // Loading is all or nothing: one bad entry, such as one without a fireDate, discards those
        // already read and sets the file aside, and the cache starts empty.
        try
        {
            foreach (var (id, entry) in Json.Read<JObject>(File.ReadAllText(_filePath)) ?? [])
                Add(
                    id,
                    ReadDate((string)entry!["fireDate"]!),
                    (string?)entry["channelId"],
                    (string?)entry["campaignId"]
                );
        }
        catch (Exception)
        {
            // Whatever is wrong with the file, it costs only some delivery reports.
            _scheduledNotifications.Clear();
            _host.Files.SetAside(_filePath);
        }
    }

    // Off the main thread, because every start saves.
    private void ChangeFile(Action change) =>
        _host.Saves.Enqueue(
            _filePath,
            () =>
            {
                // A file error costs only a warning, as memory is unaffected and the next Save
                // writes the whole set again. Other exceptions pass through.
                try
                {
                    change();
                }
                catch (Exception error) when (SafeFiles.IsFileError(error))
                {
                    Log.Warning($"[NotificationCenter] Failed to save data due to IO error: {error.Message}");
                }
            }
        );

    // The runtime would take a local time's offset from the process's zone rather than the host's.
    private string WriteDate(DateTime date) =>
        date.Kind == DateTimeKind.Local
            ? InLocalZone(date.ToInstant()).ToString(DateFormat, CultureInfo.InvariantCulture)
            : date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The first parse finds the kind, but for a local time its value is dropped, since it follows
    /// the process's zone. Instead the instant is moved to the host's zone: 18:00+02:00 read at
    /// +03:00 becomes 19:00, marked Local again because DateTimeOffset.DateTime is unspecified.
    /// </summary>
    private DateTime ReadDate(string text)
    {
        var date = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return date.Kind == DateTimeKind.Local
            ? DateTime.SpecifyKind(
                InLocalZone(DateTimeOffset.Parse(text, CultureInfo.InvariantCulture)).DateTime,
                date.Kind
            )
            : date;
    }

    private DateTimeOffset InLocalZone(DateTimeOffset instant) =>
        TimeZoneInfo.ConvertTime(instant, _host.Clock.LocalTimeZone);
}
