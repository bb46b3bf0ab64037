namespace Vamtquist.Engine;

/// <summary>The rebinding operations under way; stepped by the action player each frame.</summary>
internal static class InputRebinding
{
    internal static readonly List<RebindingOperation> Running = [];

    private static readonly List<RebindingOperation> Stepping = [];

    internal static void Step(double now)
    {
        Stepping.Clear();
        Stepping.AddRange(Running);
        foreach (RebindingOperation operation in Stepping)
        {
            operation.Step(now);
        }
    }
}
