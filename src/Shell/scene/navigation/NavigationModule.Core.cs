using System.Runtime.InteropServices;

namespace Vamtquist;

// The core's side: its path-search callback and the objects of the characters the lines follow.
public sealed partial class NavigationModule
{
    private static CppApi.AutoPathCallback? s_autoPath;

    /// <summary>Registers the path-search callback with the core; kept alive for the process.</summary>
    internal static void RegisterWithCore()
    {
        s_autoPath ??= AutoPath;
        CppApi.RegisterAutoPathCallback(s_autoPath);
    }

    /// <summary>The core's buffer holds 512 points of three int32 and is valid only during the call.</summary>
    private static unsafe bool AutoPath(float startX, float startY, float startZ, float endX, float endY, float endZ,
        nint pointBuffer)
    {
        var buffer = new Span<int>((void*)pointBuffer, pointBuffer == 0 ? 0 : s_nMaxPathPointNum * 3);
        return SimulateAutoPath((int)startX, (int)startY, (int)startZ, (int)endX, (int)endY, (int)endZ, buffer,
            pointBuffer != 0);
    }

    private static SceneObject? OwnPlayerObject() => NpcManager.m_Player?.m_Object;

    private static SceneObject? NpcObject(int id) => NpcManager.GetNpc(id)?.m_Object;
}
