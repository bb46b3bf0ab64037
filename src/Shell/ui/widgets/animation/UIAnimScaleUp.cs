using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Grows a widget while it is pressed.</summary>
[LuaExport]
public sealed class UIAnimScaleUp : UIAnimScale
{
    public float UpToScale = 1.1f;

    protected override float PressedScale => UpToScale;
}
