using Corvane.Engine;

namespace Vellmar.Platform.Notifications;

/// <summary>A local notification, made by <see cref="NotificationBuilder"/>.</summary>
public interface INotification
{
    string Title { get; set; }
    string Description { get; set; }

    /// <summary>The accent colour.</summary>
    Color Color { get; set; }

    /// <summary>None means the first configured channel.</summary>
    string? ChannelId { get; set; }

    /// <summary>Local time, unless it is marked as UTC.</summary>
    DateTime FireTime { get; set; }
    string? CampaignId { get; set; }

    /// <summary>The small icon's resource name.</summary>
    string? AppIconId { get; set; }

    /// <summary>The large icon's resource name.</summary>
    string? AdditionalIconId { get; set; }
}

internal sealed class Notification : INotification
{
    public required string Title { get; set; }
    public required string Description { get; set; }
    public Color Color { get; set; }
    public string? ChannelId { get; set; }
    public DateTime FireTime { get; set; }
    public string? CampaignId { get; set; }
    public string? AppIconId { get; set; } = "";
    public string? AdditionalIconId { get; set; }
}
