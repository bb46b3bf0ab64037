using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shrinks a widget while it is pressed.</summary>
[LuaExport]
public sealed class UIAnimScaleDown : UIAnimScale
{
    public float DownToScale = 0.95f;

    protected override float PressedScale => DownToScale;
}
