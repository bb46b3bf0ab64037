using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The colours of the SDK windows' buttons and input fields.</summary>
public static class ColorUtils
{
    public static readonly Color DisableColor = new(8 / 255f, 4 / 255f, 4 / 255f, 0.2f);
    public static readonly Color EnableColor = new(8 / 255f, 4 / 255f, 4 / 255f, 1f);
    public static readonly Color InputErrorColor = new(237 / 255f, 91 / 255f, 91 / 255f, 128 / 255f);
    public static readonly Color InputNormalColor = new(214 / 255f, 214 / 255f, 214 / 255f, 128 / 255f);
}
