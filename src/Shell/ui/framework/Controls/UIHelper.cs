/*
 * Wires click handlers and changes labels and the interactable flag on buttons, finding a label by
 * the name of a child under the given object.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Conveniences for buttons made in code: click handlers, label texts and the interactable flag.</summary>
[LuaExport]
public static class UIHelper
{
    public delegate void OnButtonClickDelegate(Button button);

    /// <summary>
    /// Each call adds one more listener, so registering the same handler twice runs it twice per
    /// click.
    /// </summary>
    public static void RegisterButtonClickEvent(Button button, OnButtonClickDelegate handler) =>
        button.OnClick.AddListener(() => handler(button));

    public static void SetButtonText(SceneObject obj, string txtContent, string btnTextName)
    {
        // A missing child, or one without a Label, leaves everything as it was without an error.
        if (obj.Transform.Find(btnTextName)?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Value = txtContent;
        }
    }

    public static void SetButtonTextAndColor(SceneObject obj, string txtContent, Color color, string btnTextName)
    {
        if (obj.Transform.Find(btnTextName)?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Value = txtContent;
            label.Color = color;
        }
    }

    public static void SetButtonEnable(Button button, bool isEnable) => button.Interactable = isEnable;
}
