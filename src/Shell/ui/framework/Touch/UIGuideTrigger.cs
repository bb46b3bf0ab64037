using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Tells the tutorial-guide scripts, when they listen, that a named part of a window was shown or hidden.</summary>
[LuaExport]
public sealed class UIGuideTrigger : Component
{
    public string m_uiName = "";

    public static Action<string, SceneObject>? OnUIShow { get; set; }

    public static Action<string, SceneObject>? OnUIHide { get; set; }

    protected override void OnEnabled() => OnUIShow?.Invoke(m_uiName, SceneObject);

    protected override void OnDisabled() => OnUIHide?.Invoke(m_uiName, SceneObject);
}
