namespace Vamtquist;

/// <summary>One object of a memory dump: its name and its run-time size in bytes.</summary>
public sealed class MemoryUnit
{
    public string objName = "";

    public long size;
}
