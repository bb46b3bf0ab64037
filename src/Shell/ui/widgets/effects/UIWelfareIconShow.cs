using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A flag that window scripts read on a welfare icon.</summary>
[LuaExport]
public sealed class UIWelfareIconShow : Component
{
    public bool isShowIcon;
}
