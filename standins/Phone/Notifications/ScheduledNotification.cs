namespace Vamtquist.StandIns.Phone;

/// <summary>A local notification waiting to be shown; the fire time is in UTC.</summary>
public sealed record ScheduledNotification(
    int Id, string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTimeUtc);
