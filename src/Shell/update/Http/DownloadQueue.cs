namespace WexoUpdater;

/// <summary>The download queues of the optional content, by urgency.</summary>
public sealed partial class DownloadQueue
{
    public enum QueueType
    {
        Normal = 0,
        High = 1,
        Top = 2,
    }
}
