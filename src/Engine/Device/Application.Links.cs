using System.ComponentModel;
using System.Diagnostics;

namespace Vamtquist.Engine;

public static partial class Application
{
    /// <summary>
    /// Hands a link to the desktop, as the one argument of "xdg-open" without a shell. Tests replace it; it gives
    /// false when nothing could take the link.
    /// </summary>
    public static Func<Uri, bool> LinkOpener { get; set; }

    /// <summary>
    /// Opens an http, https or file link outside the application. Anything else (another scheme, a relative
    /// text) is refused with a warning, since a link may come from the server or from a script.
    /// </summary>
    public static bool OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https" or "file"))
        {
            EngineLog.Warning($"Not opening \"{url}\": only http, https and file links are opened.");
            return false;
        }

        return LinkOpener(uri);
    }

    private static bool OpenWithDesktop(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warning($"Could not open {uri.AbsoluteUri}: {exception.Message}");
            return false;
        }
    }
}
