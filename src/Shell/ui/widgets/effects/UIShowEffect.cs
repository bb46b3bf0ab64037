using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Loads effect templates through the pooled resource layer, places them under objects of the window at a scale,
/// and hands the tracked ones back to the pool on request.
/// </summary>
[LuaExport]
public sealed class UIShowEffect : Component
{
    public Action? _eventSwitch;

    public LinkedList<SceneObject> m_recycleResources = new();

    private OnPreResFinishHandler? _onLoaded;

    public int Count => m_recycleResources.Count;

    public void ShowEffect(string szEffectResPath, SceneObject objPanelEffect, bool bNeedrecycle, float fScale)
    {
        _onLoaded ??= OnEffectLoaded;
        PreloadResource.LoadResourceAsync(true, szEffectResPath, _onLoaded, new Placement(objPanelEffect, bNeedrecycle, fScale));
    }

    public void RecycleEffectItem() => _eventSwitch?.Invoke();

    /// <summary>Replaces the recycle action until the next effect arrives.</summary>
    public void SetSwitchEvent(Action? action) => _eventSwitch = action;

    internal bool OnEffectLoaded(SceneObject obj, object? param)
    {
        // The pooled layer takes the object back itself when this component is gone.
        if (IsDestroyed || param is not Placement placement)
        {
            return false;
        }

        if (placement.NeedRecycle)
        {
            m_recycleResources.AddLast(obj);
        }

        if (!placement.Parent.IsDestroyed)
        {
            obj.Transform.SetParent(placement.Parent.Transform, keepWorldPose: false);
        }

        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = new Vector3(placement.Scale);
        _eventSwitch = RecycleAll;
        return true;
    }

    private void RecycleAll()
    {
        while (m_recycleResources.First is { } node)
        {
            m_recycleResources.RemoveFirst();
            PreloadResource.RecycleSceneObject(node.Value, ResourceRecycleType.Common);
        }
    }

    internal sealed record Placement(SceneObject Parent, bool NeedRecycle, float Scale);
}
