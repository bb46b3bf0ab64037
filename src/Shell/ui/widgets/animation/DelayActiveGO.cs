using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shows an object a fixed time of game time after this component is enabled.</summary>
[LuaExport]
public sealed class DelayActiveGO : Component
{
    public SceneObject? GO;

    public float Delay = 1;

    public void ActivateGO() => GO?.SetActive(true);

    protected override void OnEnabled()
    {
        GO?.SetActive(false);
        CallLater(nameof(ActivateGO), Delay);
    }

    protected override void OnDisabled() => CancelCall(nameof(ActivateGO));
}
