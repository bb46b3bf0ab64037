using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Sound-bank event ids of a widget's interface sounds; 0 or below plays nothing.</summary>
[LuaExport]
public sealed class UIButtonSound : Component
{
    public int ClickID = 1195;

    public int LongPressEndID = 1195;
}
