namespace Vamtquist;

/// <summary>Sits on a region object of a map scene: the sprites of its building objects, keyed by object id.</summary>
public sealed class RegionRepresent : Component
{
    public List<uint>? RuntimeObjIdList;
    public List<SceneObject?>? RuntimeObjList;

    public void AddRuntimeObject(uint id, SceneObject go)
    {
        RuntimeObjIdList ??= [];
        RuntimeObjList ??= [];
        RuntimeObjIdList.Add(id);
        RuntimeObjList.Add(go);
    }

    /// <summary>The sprite registered with the id; none for an unknown id.</summary>
    public SceneObject? GetRuntimeObj(uint id)
    {
        if (RuntimeObjIdList == null || RuntimeObjList == null)
        {
            return null;
        }

        int index = RuntimeObjIdList.IndexOf(id);
        return index >= 0 && index < RuntimeObjList.Count ? RuntimeObjList[index] : null;
    }

    public void DelRuntimeObject(int idx)
    {
        if (RuntimeObjIdList == null || RuntimeObjList == null)
        {
            return;
        }

        RuntimeObjIdList.RemoveAt(idx);
        RuntimeObjList.RemoveAt(idx);
    }

    public void ClearRuntimeObject()
    {
        if (RuntimeObjIdList == null || RuntimeObjList == null)
        {
            return;
        }

        RuntimeObjIdList.Clear();
        RuntimeObjList.Clear();
    }
}
