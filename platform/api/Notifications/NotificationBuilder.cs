/*
 * Collects the values of one local notification and checks them together at the end. Create makes
 * the single Notification that the builder owns, each With method writes to it and returns the
 * same builder, and Build hands it out inside a Result, so invalid input is reported there and not
 * thrown.
 */
using System.Data;
using Corvane.Engine;

namespace Vellmar.Platform.Notifications;

/// <summary>Fills in one notification. Nothing is checked before <see cref="Build"/>.</summary>
public interface INotificationBuilder
{
    /// <summary>Local time, unless it is marked as UTC. A time in the past is accepted.</summary>
    INotificationBuilder WithDateTimeTrigger(DateTime dateTime);
    INotificationBuilder WithCustomChannel(string? channelId);
    INotificationBuilder WithCampaign(string? campaignId);
    INotificationBuilder WithAppIcon(string? iconId, Color color = default);
    INotificationBuilder WithAdditionalIcon(string? iconId);

    /// <summary>Gives the builder's own notification, which later calls go on changing.</summary>
    Result<INotification> Build();
}

/// <inheritdoc cref="INotificationBuilder"/>
public sealed class NotificationBuilder : INotificationBuilder
{
    /// <summary>
    /// Inclusive limits, counted in UTF-16 units: a title of 50 passes and one of 51 is refused,
    /// and most emoji count as two.
    /// </summary>
    public const int MaxTitleSize = 50;
    public const int MaxDescriptionSize = 150;

    private readonly Notification _notification;
    /// <summary>
    /// FireTime has a value even when nobody set it, so only this flag shows that a trigger was
    /// given.
    /// </summary>
    private bool _triggerSet;

    private NotificationBuilder(Notification notification) => _notification = notification;

    /// <summary>
    /// Null becomes an empty string, which Build then refuses.
    /// </summary>
    public static INotificationBuilder Create(string? title, string? description) =>
        new NotificationBuilder(new Notification { Title = title ?? "", Description = description ?? "" });

    public INotificationBuilder WithDateTimeTrigger(DateTime dateTime)
    {
        (_notification.FireTime, _triggerSet) = (dateTime, true);
        return this;
    }

    public INotificationBuilder WithCustomChannel(string? channelId)
    {
        _notification.ChannelId = channelId;
        return this;
    }

    public INotificationBuilder WithCampaign(string? campaignId)
    {
        _notification.CampaignId = campaignId;
        return this;
    }

    /// <summary>
    /// Replaces both values, so a second call without a colour resets an earlier one.
    /// </summary>
    public INotificationBuilder WithAppIcon(string? iconId, Color color = default)
    {
        (_notification.AppIconId, _notification.Color) = (iconId, color);
        return this;
    }

    public INotificationBuilder WithAdditionalIcon(string? iconId)
    {
        _notification.AdditionalIconId = iconId;
        return this;
    }

    /// <summary>
    /// The arms run in order and only the first failure is reported: a 60-character title with no
    /// description and no trigger gives just the title's size error.
    /// </summary>
    public Result<INotification> Build() =>
        _notification switch
        {
            { Title.Length: > MaxTitleSize } => TooLong("Title", MaxTitleSize),
            { Description.Length: > MaxDescriptionSize } => TooLong("Description", MaxDescriptionSize),
            { Title: null or "" } => Refuse("Title cannot be null or empty."),
            { Description: null or "" } => Refuse("Description cannot be null or empty."),
            _ when !_triggerSet => Result<INotification>.Error(
                new InvalidOperationException("Cannot create notification without a trigger")
            ),
            _ => Result<INotification>.Success(_notification),
        };

    private static Result<INotification> TooLong(string name, int limit) =>
        Refuse($"{name} exceeded the maximum size of {limit} characters.");

    /// <summary>
    /// Text errors share this exception type, which sets them apart from the
    /// InvalidOperationException for a missing trigger.
    /// </summary>
    private static Result<INotification> Refuse(string reason) =>
        Result<INotification>.Error(new ConstraintException(reason));
}
