using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// What the updater needs of the screens and the running build: the system message box, the start screen's bar and
/// information line, localised terms and the build number. The update module installs the real ones; until then a
/// box is only logged.
/// </summary>
public static class UpdaterUi
{
    static UpdaterUi() => EngineSession.JoinWithStartValues(typeof(UpdaterUi));

    /// <summary>Shows a box with a text and one button of a label, whose press runs the action.</summary>
    public static Action<string, string, Action>? ShowMsgBox { get; set; }

    /// <summary>Shows a box with a text and an OK and a cancel button: (text, OK label, cancel label, OK, cancel).</summary>
    public static Action<string, string, string, Action, Action>? ShowMsgBox2 { get; set; }

    public static Action CloseMsgBox { get; set; } = static () => { };

    public static Func<bool> IsMsgBoxShow { get; set; } = static () => true;

    /// <summary>Moves the start screen's bar to a percentage.</summary>
    public static Action<float> ShowProgress { get; set; } = static _ => { };

    /// <summary>Writes the start screen's main information line.</summary>
    public static Action<string> SetMainInfo { get; set; } = static _ => { };

    /// <summary>Shows the start screen at 100 %.</summary>
    public static Action LoadingFinished { get; set; } = static () => { };

    /// <summary>Opens an address with the system.</summary>
    public static Action<string> OpenUrl { get; set; } = static url => Application.OpenLink(url);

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

    internal static void ShowBox2(string text, string ok, string cancel, Action onOk, Action onCancel)
    {
        if (ShowMsgBox2 is { } show)
        {
            show(text, ok, cancel, onOk, onCancel);
        }
        else
        {
            DebugEx.LogError(text);
        }
    }

    /// <summary>The localised text of a term formatted with the values, in the invariant culture.</summary>
    internal static string Format(string term, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Localize(term), values);
}
