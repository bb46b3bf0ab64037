using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The safe-area rectangle for Lua.</summary>
[LuaExport]
public static class SafeAreaUtils
{
    /// <summary>The screen's safe area in pixels (x, y, width, height).</summary>
    public static Rect GetByScreen() => Screen.SafeArea;

    public static Rect GetForIOS() => new(0, 0, Screen.Width, Screen.Height);
}
