namespace Vamtquist;

public sealed partial class UIPanel
{
    public void SetActive(string key, bool visible)
    {
        if (FindChild(key, true) is { } found && found.ActiveSelf != visible)
        {
            found.SetActive(visible);
        }
    }

    public bool IsActive(string key) => FindChild(key, true)?.ActiveSelf ?? false;

    public void SetCanvasGroupEnable(string key, bool enable)
    {
        if (Find<UIGroup>(key) is { } group)
        {
            group.Enabled = enable;
        }
    }

    public void SetScale(string key, float scale)
    {
        if (FindChild(key, true) is { } found)
        {
            found.Transform.LocalScale = new Vector3(scale);
        }
    }

    public void Object_SetSize(string key, float width, float height)
    {
        if (Find<UIRect>(key) is { } rect)
        {
            rect.SizeDelta = new Vector2(width, height);
        }
    }

    public void Object_SetLocalPosition(string key, Vector3 position) => Required(key).Transform.LocalPosition = position;

    public void Object_SetPosition(string key, Vector3 position) => Required(key).Transform.Position = position;

    public Vector3 Object_GetPosition(string key) => Required(key).Transform.Position;

    public Vector3 GetSelfPosition() => Transform.Position;

    public void SetAsLastSibling(string key) =>
        (GetTransform(key) ?? throw Missing(key)).SetAsLastSibling();

    /// <summary>Rebuilds the layout of a self-sizing object at once.</summary>
    public void ContentSizeFitter_Refresh(string key)
    {
        if (FindChild(key, true) is { } found && found.GetComponent<SizeFitter>() is not null)
        {
            LayoutRebuilder.RebuildNow((UIRect)found.Transform);
        }
    }

    /// <summary>The sorting order of the nearest canvas on or above the object (nil: the panel's own); 0 without one.</summary>
    public int GetSortingOrder(Transform? transform)
    {
        for (Transform? at = transform ?? Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.SortingOrder;
            }
        }

        return 0;
    }

    /// <summary>The largest canvas or sorting-group order in the object's subtree, inactive parts included.</summary>
    public int GetMaxSortingOrderInChildren(Transform? transform)
    {
        Transform root = transform ?? Transform;
        int max = GetSortingOrder(root);
        var canvases = new List<Canvas>();
        root.SceneObject.GetComponentsInChildren(canvases, includeInactive: true);
        foreach (Canvas canvas in canvases)
        {
            max = Math.Max(max, canvas.SortingOrder);
        }

        var groups = new List<SortingGroup>();
        root.SceneObject.GetComponentsInChildren(groups, includeInactive: true);
        foreach (SortingGroup group in groups)
        {
            max = Math.Max(max, group.SortingOrder);
        }

        return max;
    }

    /// <summary>The group's order is the offset above the order of the panel's own canvas.</summary>
    public void SetSortingOrder(string key, int offset = 1)
    {
        if (Find<SortingGroup>(key) is { } group)
        {
            group.SortingOrder = offset + GetSortingOrder(null);
        }
    }

    public int GetPanelSortingOrder() => GetComponent<Canvas>()?.SortingOrder ?? 0;

    public void SetPanelSortingOrder(int order)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }

    /// <summary>The window's canvas without a camera, so it draws as an overlay.</summary>
    public void ClearCamera() => PlaceCanvas(null);

    public void ResetCamera() => PlaceCanvas(UICameraController.GetCamera());

    private void PlaceCanvas(Camera? camera)
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.WorldCamera = camera;
        canvas.SortingLayerName = "UI";
        canvas.PlaneDistance = UIModule.PlaneDistance;
    }

    /// <summary>The object of an operation that Lua must not call on a missing key.</summary>
    private SceneObject Required(string key) => GetObject(key) ?? throw Missing(key);

    private InvalidOperationException Missing(string key) =>
        new($"UIPanel {PanelName}: no object under the key \"{key}\".");
}
