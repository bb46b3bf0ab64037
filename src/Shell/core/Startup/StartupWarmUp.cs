using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vamtquist;

/// <summary>
/// Work that the modules' start-up would otherwise do on the main thread, done once on a worker while the logo
/// film plays: it fills caches only, so nothing that start-up does or shows changes, and a module that gets there
/// first waits for the part it needs or does it itself.
/// </summary>
internal static class StartupWarmUp
{
    private static int _started;

    /// <summary>Starts the work once a process.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            _ = Task.Run(Run);
        }
    }

    private static void Run()
    {
        // A failure here shows again, and is reported, where the main thread does the same work.
        try
        {
            AudioEngine.AudioEngineDataJson.Prepare();

            // The text widgets' first patterns, at the start of the presentation, compile the linear-time regular
            // expression engine's code; a pattern of their kind compiles it here.
            _ = new Regex("<color=(.+?)>|</?b>", RegexOptions.NonBacktracking | RegexOptions.CultureInvariant)
                .IsMatch("<b>");

            // The emoji label's patterns are built when the presentation makes its first bubble; building them is
            // all the label's class constructor does, and a thread that gets there first waits for it here.
            RuntimeHelpers.RunClassConstructor(typeof(EmojiText).TypeHandle);

            // The optional content's check reads every fetched file whole; reading them now leaves it the digests.
            DlcModule.ReadListedDigestsAhead();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            EngineLog.Info($"start-up warm-up stopped: {exception.Message}");
        }
    }
}
