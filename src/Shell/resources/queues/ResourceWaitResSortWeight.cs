using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>Priority of a queued request; higher starts first.</summary>
[LuaExport]
public enum ResourceWaitResSortWeight
{
    RWRSW_WORLD_EFFECT = 2,
    RWRSW_MISSILE = 4,
    RWRSW_OTHER_ROLE = 6,
    RWRSW_OWN_ROLE = 8,
    RWRSW_UI = 10,
}
