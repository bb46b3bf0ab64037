using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The screen points of one NPC's head overlays, written in its late step and read by the overlays.</summary>
[LuaExport]
public sealed class NpcSlot
{
    public Vector3 HeadlotScreenPoint;
    public Vector3 BloodScreenPoint;
    public Vector3 FlyTextScreenPoint;
}
