using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// What the updater needs of the screens and the running build: the system message box, localised terms and the
/// build number. The UI and the launch install the real ones; until then a box is only logged.
/// </summary>
public static class UpdaterUi
{
    /// <summary>Shows a box with a text and one button of a label, whose press runs the action.</summary>
    public static Action<string, string, Action>? ShowMsgBox { get; set; }

    /// <summary>The localised text of a term; the term itself when there is no localisation.</summary>
    public static Func<string, string> Localize { get; set; } = static term => term;

    /// <summary>The running application's build number.</summary>
    public static int BuildNumber { get; set; }

    internal static void ShowBox(string text, string button, Action onPress)
    {
        if (ShowMsgBox is { } show)
        {
            show(text, button, onPress);
        }
        else
        {
            DebugEx.LogError(text);
        }
    }
}
