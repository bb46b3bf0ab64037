/*
 * Builds object trees in code, connects the component fields to the children, and returns each
 * tree as a Template that UIModule can load like a built-in one. Both roots are inactive when the
 * template is taken. AddChild makes the nested parts for both trees.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.ui.framework;

/// <summary>Small built-in stand-ins: a message box with three buttons and a start screen, made as templates.</summary>
internal static class UIFixtures
{
    public static Template MessageBox(string message)
    {
        var root = new SceneObject("Box");
        var box = root.AddComponent<UISysMessageBox>();
        box.textMsg = AddChild<Label>(root, "Msg");
        box.textMsg.Value = message;
        // The index i joins the button, its label and the argument of its listener, so all three
        // must be added in the same order.
        for (int i = 0; i < 3; i++)
        {
            var button = AddChild<Button>(root, "Btn" + i);
            button.SceneObject.AddComponent<Image>();
            box.btnList.Add(button);
            box.btnLabel.Add(AddChild<Label>(button.SceneObject, "Label"));
            // The listener is stored as target, method name and argument, so a press on button i
            // calls CustomOnClickEvent with i.
            button.OnClick.StoredListeners.Add(
                new StoredListener { Target = box, Method = nameof(UISysMessageBox.CustomOnClickEvent), Argument = i });
        }

        root.SetActive(false);
        return Template.FromObject(root);
    }

    public static Template StartScreen()
    {
        var root = new SceneObject("Start");
        // Switched off before UIStartUp is added, so the component does not become active while
        // its fields are still empty.
        root.SetActive(false);
        var screen = root.AddComponent<UIStartUp>();
        screen._LoadingImg = AddChild<Image>(root, "Bar");
        screen._LoadingImg.Type = ImageType.Filled;
        screen._LoadingPercent = AddChild<Label>(root, "Percent");
        screen._LoadingMainInfo = AddChild<Label>(root, "Info");
        screen._AppVersion = AddChild<Label>(root, "Version");
        screen.SkipDlc = new SceneObject("Skip");
        screen.SkipDlc.Transform.SetParent(root.Transform, keepWorldPose: false);
        return Template.FromObject(root);
    }

    /// <summary>
    /// The rect is in place before the child is parented, and the pose is taken relative to the
    /// parent; the wanted component comes last.
    /// </summary>
    private static T AddChild<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var child = new SceneObject(name);
        child.AddComponent<UIRect>();
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child.AddComponent<T>();
    }
}
