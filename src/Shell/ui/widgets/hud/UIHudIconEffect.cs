using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>An effect under a HUD icon that stays off once it, or a parent, was switched off.</summary>
[LuaExport]
public sealed class UIHudIconEffect : Component
{
    protected override void OnDisabled() => SceneObject.SetActive(false);
}
