using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A set of avatar layers that load together, such as the parts of one mount.</summary>
[LuaExport]
public sealed class RoleAsset : DataAsset
{
    public NpcAsset?[] assets = [];
}
