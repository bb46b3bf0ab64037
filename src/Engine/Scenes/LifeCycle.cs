namespace Vamtquist.Engine;

/// <summary>The start queue: components that became live and wait for their start call in the start phase.</summary>
internal static class LifeCycle
{
    private static readonly List<Component> PendingStarts = [];

    static LifeCycle()
    {
        Frames.Register(FramePhase.Starts, 0, RunStarts);
    }

    public static void QueueStart(Component component) => PendingStarts.Add(component);

    /// <summary>Starts everything queued, including components queued by the start calls themselves.</summary>
    public static void RunStarts()
    {
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            PendingStarts[i].RunStart();
        }

        PendingStarts.Clear();
    }

    public static void Clear() => PendingStarts.Clear();
}
