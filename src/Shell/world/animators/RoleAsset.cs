using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A set of drawn parts loaded as one asset (a helm's head and hair, an armour's body and hands).</summary>
[LuaExport]
public sealed class RoleAsset : DataAsset
{
    public NpcAsset?[] assets { get; set; } = [];
}
