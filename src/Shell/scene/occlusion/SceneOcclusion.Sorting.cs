/*
 * Sorts the building objects of a region into the lists of their layer cells, and ties the leaves
 * held by those cells to sprites. SortObjects reads an object's kind from its place in the list
 * alone, while initData walks the loaded regions and looks up the sprite container of each,
 * skipping regions without one.
 */
namespace Vamtquist;

public sealed partial class SceneOcclusion
{
    /// <summary>False when an object beyond the counts finds its cell short of Num: the document is abandoned.</summary>
    private static bool SortObjects(SceneRegion region, BuildinObjDataR? objData)
    {
        if (objData?.ObjInfos == null)
        {
            return true;
        }

        // The counts become running end positions. With 3 points, 2 lines, 1 tree and 1 above
        // object, indices 0 to 2 are points, 3 and 4 lines, 5 the tree, 6 the above object, and 7
        // onward lie beyond the counts.
        int points = objData.PointNum;
        int lines = points + objData.LineNum;
        int trees = lines + objData.TreeNum;
        int above = trees + objData.AboveNum;
        List<BuildinObjInfoR> infos = objData.ObjInfos;
        for (int i = 0; i < infos.Count; i++)
        {
            BuildinObjInfoR info = infos[i];
            BuildinObjLayerData? cell = region.GetOrCreateCell(info.X, info.Y);
            if (cell == null || info.ObjPosSet == null || info.ObjPosSet.Count < 2)
            {
                DebugEx.LogError($"SceneOcclusion : building object {info.Id} of region ({region.RegionXY.X}, "
                    + $"{region.RegionXY.Y}) has a bad layer cell or too few points; skipped.");
                // The index still advances, so a skipped object uses up its place and the kinds of
                // later ones do not shift.
                continue;
            }

            BuildinObj obj = BuildinObj.From(info);
            if (i < points)
            {
                cell.BuildinObjPointList.Add(obj);
            }
            else if (i < lines)
            {
                cell.BuildinObjLineList.Add(obj);
            }
            else if (i < trees)
            {
                cell.BuildinObjTreeList.Add(obj);
            }
            else if (i < above)
            {
                cell.BuildinObjAboveList.Add(obj);
            }
            else if (cell.ObjectCount != objData.Num)
            {
                // An object beyond the counts is stored nowhere and only has its cell's total
                // checked; what was filed earlier stays in the cells.
                return false;
            }
        }

        return true;
    }

    /// <summary>Binds every leaf of a listed region to the region's sprite of the same object id.</summary>
    public void initData()
    {
        SceneRepresent? represent = sceneGO?.GetComponent<SceneRepresent>();
        if (regions == null || represent?.RegionIdList == null || represent.RegionList == null)
        {
            return;
        }

        foreach (SceneRegion region in regions)
        {
            int index = represent.GetRegionIdx(region.RegionXY);
            if (index < 0 || index >= represent.RegionList.Count)
            {
                continue;
            }

            RegionRepresent? objects = represent.RegionList[index]?.GetComponent<RegionRepresent>();
            if (objects == null)
            {
                continue;
            }

            foreach (BuildinObjLayerData? cell in region.BuildinObjLayer)
            {
                if (cell != null)
                {
                    Bind(cell.PointLeafList, objects);
                    Bind(cell.LineLeafList, objects);
                    Bind(cell.TreeLeafList, objects);
                }
            }
        }
    }

    private static void Bind(List<IpotBuildinObj> leaves, RegionRepresent objects)
    {
        foreach (IpotBuildinObj leaf in leaves)
        {
            // BuildinObj must be set on each leaf, as its Id is the lookup key.
            leaf.GO = objects.GetRuntimeObj(leaf.BuildinObj!.Id);
        }
    }
}
