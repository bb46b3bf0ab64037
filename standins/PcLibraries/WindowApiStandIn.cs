using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The desktop's window API, as far as the SDK asks it: it lists the game's own window (one top-level window of
/// this process, the size of the screen, titled "Vamtquist") and answers for it.
/// </summary>
public static unsafe class WindowApiStandIn
{
    /// <summary>The handle of the game's window.</summary>
    public const nint GameWindow = 0x1001;

    private const string Title = "Vamtquist";

    public static nint Lookup(string entry) => entry switch
    {
        "EnumWindows" => (nint)(delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, int>)&EnumWindows,
        "GetWindowThreadProcessId" => (nint)(delegate* unmanaged<nint, uint*, uint>)&GetWindowThreadProcessId,
        "GetWindowRect" => (nint)(delegate* unmanaged<nint, int*, int>)&GetWindowRect,
        "GetWindowTextLengthW" => (nint)(delegate* unmanaged<nint, int>)&GetWindowTextLength,
        "GetWindowTextW" => (nint)(delegate* unmanaged<nint, char*, int, int>)&GetWindowText,
        _ => 0,
    };

    [UnmanagedCallersOnly]
    private static int EnumWindows(delegate* unmanaged<nint, nint, int> callback, nint lParam)
    {
        callback(GameWindow, lParam);
        return 1;
    }

    [UnmanagedCallersOnly]
    private static uint GetWindowThreadProcessId(nint window, uint* processId)
    {
        *processId = window == GameWindow ? (uint)Environment.ProcessId : 0;
        return window == GameWindow ? 1u : 0u;
    }

    // RECT: left, top, right, bottom.
    [UnmanagedCallersOnly]
    private static int GetWindowRect(nint window, int* rect)
    {
        if (window != GameWindow)
        {
            return 0;
        }

        rect[0] = 0;
        rect[1] = 0;
        rect[2] = Screen.Width;
        rect[3] = Screen.Height;
        return 1;
    }

    [UnmanagedCallersOnly]
    private static int GetWindowTextLength(nint window) => window == GameWindow ? Title.Length : 0;

    [UnmanagedCallersOnly]
    private static int GetWindowText(nint window, char* text, int capacity)
    {
        if (window != GameWindow || capacity <= 0)
        {
            return 0;
        }

        int length = Math.Min(Title.Length, capacity - 1);
        Title.AsSpan(0, length).CopyTo(new Span<char>(text, capacity));
        text[length] = '\0';
        return length;
    }
}
