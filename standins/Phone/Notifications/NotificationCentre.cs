namespace Vamtquist.StandIns.Phone;

/// <summary>The phone's notification service: its channels, what is scheduled, and how often all was cancelled.</summary>
public sealed class NotificationCentre
{
    private readonly Lock _lock = new();
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    private int _nextId;

    public IReadOnlyList<NotificationChannel> Channels
    {
        get
        {
            lock (_lock)
            {
                return [.. _channels];
            }
        }
    }

    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (_lock)
            {
                return [.. _scheduled];
            }
        }
    }

    public int CancelAllCount { get; private set; }

    /// <summary>Adds a channel; one of the same id replaces it, as on Android.</summary>
    public void AddChannel(NotificationChannel channel)
    {
        lock (_lock)
        {
            _channels.RemoveAll(existing => existing.Id == channel.Id);
            _channels.Add(channel);
        }
    }

    /// <summary>Schedules a notification and gives its id; an unknown channel is refused as Android refuses it.</summary>
    public int Schedule(string channel, string title, string text, string smallIcon, string largeIcon, DateTime fireUtc)
    {
        lock (_lock)
        {
            if (!_channels.Exists(existing => existing.Id == channel))
            {
                throw new JavaException("java.lang.IllegalArgumentException", $"no notification channel \"{channel}\"");
            }

            int id = ++_nextId;
            _scheduled.Add(new ScheduledNotification(id, channel, title, text, smallIcon, largeIcon, fireUtc));
            return id;
        }
    }

    public void CancelAll()
    {
        lock (_lock)
        {
            _scheduled.Clear();
            CancelAllCount++;
        }
    }
}
