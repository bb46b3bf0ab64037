using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace ZorvSDK3;

/// <summary>Finds this process's largest top-level window through the desktop's window API.</summary>
public static unsafe class ProcessWindowUtils
{
    public const string LibraryName = "user32";

    public static uint currentProcessId;
    public static nint mainWindowHandle;
    public static List<WindowRect> windowsTitleRects = [];

    static ProcessWindowUtils() => EngineSession.Join(Reset);

    private static PcNativeLibrary s_library = new(LibraryName);

    [StructLayout(LayoutKind.Sequential)]
    public struct RECT
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
    }

    public struct WindowRect
    {
        public nint HWnd;
        public int Value;
    }

    public static void Reset()
    {
        s_library = new PcNativeLibrary(LibraryName);
        currentProcessId = 0;
        mainWindowHandle = 0;
        windowsTitleRects = [];
    }

    /// <summary>Each search starts from an empty list, so windows of earlier searches do not take part.</summary>
    public static nint GetProcessWnd()
    {
        currentProcessId = (uint)Environment.ProcessId;
        ZorvLog.Info(string.Format(CultureInfo.InvariantCulture, "currentProcessId = {0}", currentProcessId));
        mainWindowHandle = 0;
        windowsTitleRects = [];
        ZorvLog.Info("EnumWindows start");
        var enumWindows = (delegate* unmanaged[Stdcall]<delegate* unmanaged[Stdcall]<nint, nint, int>, nint, int>)
            s_library.Entry("EnumWindows");
        enumWindows(&OnWindow, 0);
        WindowRect best = default;
        foreach (var entry in windowsTitleRects)
        {
            if (entry.Value > best.Value)
            {
                best = entry;
            }
        }

        RECT rect = best.HWnd == 0 ? default : RectOf(best.HWnd);
        ZorvLog.Info("根据比较大小方式找到最大窗口，窗口宽度：" + (rect.Right - rect.Left) + "，窗口高度：" + (rect.Bottom - rect.Top));
        mainWindowHandle = best.HWnd;
        return mainWindowHandle;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvStdcall)])]
    private static int OnWindow(nint hWnd, nint lParam)
    {
        try
        {
            uint process = 0;
            ((delegate* unmanaged[Stdcall]<nint, uint*, uint>)s_library.Entry("GetWindowThreadProcessId"))(hWnd, &process);
            if (process == currentProcessId)
            {
                RECT rect = RectOf(hWnd);
                int width = rect.Right - rect.Left;
                int height = rect.Bottom - rect.Top;
                windowsTitleRects.Add(new WindowRect { HWnd = hWnd, Value = width + height });
                ZorvLog.Info("窗口宽度：" + width + "，窗口高度：" + height);
            }
        }
        catch (Exception e)
        {
            Debug.WriteLine(e);
        }

        return 1;
    }

    /// <summary>A window's title, through the wide-character entries.</summary>
    public static string GetWindowText(nint hWnd)
    {
        int length = GetWindowTextLength(hWnd);
        if (length <= 0)
        {
            return "";
        }

        char[] buffer = new char[length + 1];
        int copied;
        fixed (char* text = buffer)
        {
            copied = ((delegate* unmanaged[Stdcall]<nint, char*, int, int>)s_library.Entry("GetWindowTextW"))(hWnd, text, buffer.Length);
        }

        return new string(buffer, 0, Math.Clamp(copied, 0, length));
    }

    public static int GetWindowTextLength(nint hWnd) =>
        ((delegate* unmanaged[Stdcall]<nint, int>)s_library.Entry("GetWindowTextLengthW"))(hWnd);

    private static RECT RectOf(nint hWnd)
    {
        RECT rect;
        ((delegate* unmanaged[Stdcall]<nint, RECT*, int>)s_library.Entry("GetWindowRect"))(hWnd, &rect);
        return rect;
    }
}
