namespace Vamtquist;

/// <summary>Sits on a map scene's root "scene": its region objects by region id and its building-object data.</summary>
public sealed class SceneRepresent : Component
{
    public List<SceneObject?>? RegionList;
    public List<int>? RegionIdList;

    /// <summary>The map's building-object document; emptied once the draw-order manager has read it.</summary>
    public string BuildinObjJson = "";

    public string MapName = "";

    public void AddRegionObject(SceneObject go, GameLogicPoint regionIndex)
    {
        RegionList ??= [];
        RegionIdList ??= [];
        RegionList.Add(go);
        RegionIdList.Add(regionIndex.X + (regionIndex.Y << 16));
    }

    /// <summary>The index of the region's id, -1 when absent or when no region was ever added.</summary>
    public int GetRegionIdx(GameLogicPoint regionIndex) =>
        RegionIdList?.IndexOf(regionIndex.X + (regionIndex.Y << 16)) ?? -1;
}
