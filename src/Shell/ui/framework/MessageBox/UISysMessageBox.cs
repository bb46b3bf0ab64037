using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The system message box: a message with OK and Cancel, or one centre button. Index 0 is OK, 1 Cancel and 2 the
/// centre button; each button's click calls <see cref="CustomOnClickEvent"/> with its index.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed class UISysMessageBox : Component
{
    static UISysMessageBox() => EngineSession.JoinWithStartValues(typeof(UISysMessageBox));

    public const int EventShown = 214001;

    public const int EventClosed = 214002;

    public Label? textMsg;

    public Label? title;

    public List<Button?> btnList = [];

    public List<Label?> btnLabel = [];

    public Action?[] btnActionList { get; } = new Action?[3];

    /// <summary>Delivers an event id to Lua once the core has started; events before that are dropped.</summary>
    public static Action<int> NotifyLua { get; set; } = DefaultNotify;

    public void Reset() => Array.Clear(btnActionList);

    public void OnOpen() => NotifyLua(EventShown);

    public void OnClose() => NotifyLua(EventClosed);

    public void SetBtnAction(Action? ok, Action? cancel, Action? centre)
    {
        btnActionList[0] = ok;
        btnActionList[1] = cancel;
        btnActionList[2] = centre;
    }

    public void SetBtnLabel(string ok, string cancel, string centre)
    {
        SetLabel(0, ok);
        SetLabel(1, cancel);
        SetLabel(2, centre);
    }

    public void SetMsg(string text)
    {
        if (textMsg is { IsDestroyed: false } label)
        {
            label.Value = text;
        }
    }

    public void CustomOnClickEvent(int index)
    {
        AudioModule.PlayUISound("OnButtonClick");
        if ((uint)index < (uint)btnActionList.Length && btnActionList[index] is { } action)
        {
            action();
        }
    }

    /// <summary>Shows the buttons of the one-button or the two-button form.</summary>
    internal void ShowButtons(bool okAndCancel)
    {
        SetButtonActive(0, okAndCancel);
        SetButtonActive(1, okAndCancel);
        SetButtonActive(2, !okAndCancel);
    }

    private void SetButtonActive(int index, bool active)
    {
        if (index < btnList.Count && btnList[index] is { IsDestroyed: false } button)
        {
            button.SceneObject.SetActive(active);
        }
    }

    private void SetLabel(int index, string text)
    {
        if (index < btnLabel.Count && btnLabel[index] is { IsDestroyed: false } label)
        {
            label.Value = text;
        }
    }

    private static void DefaultNotify(int eventId) => CppModule.EventNotifyOnNotify?.Invoke(eventId, 0, 0, 0);
}
