using System.Diagnostics;

namespace Vamtquist.Engine;

/// <summary>
/// Opens a link in the system's browser: the link is one argument of the desktop's opener, never a shell line.
/// Only http and https links are opened. Replaceable, so headless runs and tests can record instead.
/// </summary>
public static class UrlOpener
{
    public static Action<string> Open { get; set; } = OpenWithSystem;

    /// <summary>Opens links with the system again.</summary>
    internal static void Reset() => Open = OpenWithSystem;

    /// <summary>Opens the link when it is an absolute http or https address; anything else is ignored.</summary>
    public static bool TryOpen(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"Not opening '{url}': only http and https links are opened.");
            return false;
        }

        Open(uri.AbsoluteUri);
        return true;
    }

    private static void OpenWithSystem(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            EngineLog.Warning($"Cannot open '{url}': {exception.Message}");
        }
    }
}
