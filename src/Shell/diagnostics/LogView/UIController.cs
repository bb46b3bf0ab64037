/*
 * Connects the page's named child widgets to a few flags and levels. OnEnabled finds the widgets
 * and resets the page's state, and OnStart hooks their events to the public handlers, so it needs
 * the lookups done first. A handler updates its value and then the texts; the pop-up level also
 * goes to LogPopup, which stores it in the preferences. Widgets that were not found stay null and
 * are skipped.
 */
namespace Vamtquist.LumqLogView;

/// <summary>
/// The console's settings page: log, upload and save-to-file switches and two level pickers. Only the pop-up level
/// is used elsewhere; the rest changes the page's own texts.
/// </summary>
public sealed class UIController : Component
{
    public LogPopup? logPopup;
    public bool enableLog, enableUpload, enableSaveFile;
    public int logLevel;

    private Button? _logControlBtn, _logUploadBtn, _logSaveFileBtn;
    private DropDown? _logLevelBtn, _logPopupLevelBtn;
    private Label? _logControlText, _logUploadText, _logLevelText, _logSaveFileText, _logSavePathText, _logPopupLevelText;

    protected override void OnEnabled()
    {
        // An exception ends the remaining setup but is only logged, so it does not reach the
        // caller.
        try
        {
            _logControlBtn = Find<Button>("LogControlBtn");
            _logUploadBtn = Find<Button>("LogUploadBtn");
            _logSaveFileBtn = Find<Button>("LogSaveFileBtn");
            _logLevelBtn = Find<DropDown>("LogLevelBtn");
            _logPopupLevelBtn = Find<DropDown>("LogPopupLevelBtn");
            _logControlText = Find<Label>("LogControlText");
            _logUploadText = Find<Label>("LogUploadText");
            _logLevelText = Find<Label>("LogLevelText");
            _logSaveFileText = Find<Label>("LogSaveFileText");
            _logSavePathText = Find<Label>("LogSavePathText");
            _logPopupLevelText = Find<Label>("LogPopupLevelText");
            // The handlers toggle, so a switch that is on gets turned off here; with the level
            // reset below, enabling the page leaves all three flags false and the level 0.
            if (enableLog)
            {
                LogControl();
            }

            if (enableUpload)
            {
                LogUploadControl();
            }

            if (enableSaveFile)
            {
                LogSaveFileControl();
            }

            if (logLevel != 0)
            {
                LogLevelControl(0);
            }

            // Set without notifying, so that showing the stored level does not run
            // LogPopupLevelControl; without a popup it shows 4, "None".
            _logPopupLevelBtn?.SetValueWithoutNotify(logPopup?.GetPopLevel() ?? 4);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message);
        }
    }

    protected override void OnStart()
    {
        _logControlBtn?.OnClick.AddListener(LogControl);
        _logUploadBtn?.OnClick.AddListener(LogUploadControl);
        _logSaveFileBtn?.OnClick.AddListener(LogSaveFileControl);
        _logLevelBtn?.OnValueChanged.AddListener(LogLevelControl);
        _logPopupLevelBtn?.OnValueChanged.AddListener(LogPopupLevelControl);
    }

    public void LogControl() => Flip(ref enableLog, _logControlBtn, _logControlText);

    public void LogUploadControl() => Flip(ref enableUpload, _logUploadBtn, _logUploadText);

    public void LogSaveFileControl() => Flip(ref enableSaveFile, _logSaveFileBtn, _logSaveFileText);

    public void LogLevelControl(int value)
    {
        logLevel = value;
        // This method listens to the same picker, so a notifying set could call it again. Setting
        // it here keeps the picker right when the call comes from code, as in OnEnabled.
        _logLevelBtn?.SetValueWithoutNotify(value);
        SetText(_logLevelText, value switch { 1 => "[Warn]", 2 => "[Error]", 3 => "[Exception]", _ => "[Info]" });
    }

    /// <summary>
    /// The value is the lowest severity that opens the console: 2 admits errors, asserts and
    /// exceptions, while 4 admits nothing.
    /// </summary>
    public void LogPopupLevelControl(int value)
    {
        logPopup?.SetPopLevel(value);
        _logPopupLevelBtn?.SetValueWithoutNotify(value);
        SetText(_logPopupLevelText, value switch
        {
            0 => "[Info]",
            1 => "[Warn]",
            2 => "[Error]",
            3 => "[Exception]",
            _ => "[None]",
        });
    }

    /// <summary>
    /// Ignores case and gives the picker's index; an unknown name counts as 0.
    /// </summary>
    public static int GetLevel(string name) => name.ToLowerInvariant() switch
    {
        "log" => 0,
        "warn" => 1,
        "error" => 2,
        "exception" => 3,
        _ => 0,
    };

    public void UpdateConfig()
    {
    }

    /// <summary>
    /// The button shows the next action and the label the current state: switching on gives "关闭"
    /// (turn off) beside "[开启]" (on).
    /// </summary>
    private static void Flip(ref bool flag, Button? button, Label? state)
    {
        flag = !flag;
        SetText(button?.SceneObject.GetComponentInChildren<Label>(true), flag ? "关闭" : "开启");
        SetText(state, flag ? "[开启]" : "[关闭]");
    }

    /// <summary>
    /// Takes the first object of that name; if it lacks the component the result is null, and the
    /// search does not go on.
    /// </summary>
    private T? Find<T>(string name)
        where T : Component => FindNamed(Transform, name)?.SceneObject.GetComponent<T>();

    /// <summary>
    /// Depth first, a child before its own children, so with duplicate names the first in that
    /// order wins. The starting transform itself is not tested.
    /// </summary>
    private static Transform? FindNamed(Transform at, string name)
    {
        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (FindNamed(child, name) is Transform deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}
