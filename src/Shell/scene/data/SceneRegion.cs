/*
 * Keeps the building objects of a region sorted into layer cells and makes the leaves for them.
 * Init empties the cells and sets the coordinates, preloadLeafs then turns the objects in each
 * cell's lists into leaves, and GetBuildinObj hands those leaves out by cell. New leaves copy
 * RegionXY, so Init and the filling of the lists have to come before preloadLeafs.
 */
namespace Vamtquist;

/// <summary>One region of the current map: a 4 x 2 grid of layer cells with their building objects and leaves.</summary>
public sealed class SceneRegion
{
    public const int CellsX = 4;
    public const int CellsY = 2;

    public GameLogicPoint RegionXY = new(-1, -1);
    public readonly BuildinObjLayerData?[,] BuildinObjLayer = new BuildinObjLayerData?[CellsX, CellsY];

    public void Init(int regionX, int regionY)
    {
        Clear();
        RegionXY = new GameLogicPoint(regionX, regionY);
    }

    /// <summary>
    /// The cell objects stay in the grid and only their lists are emptied, so a list obtained
    /// earlier from GetBuildinObj becomes empty too. Coordinates of (-1, -1) mark a region that is
    /// not in use.
    /// </summary>
    public void Clear()
    {
        RegionXY = new GameLogicPoint(-1, -1);
        foreach (BuildinObjLayerData? cell in BuildinObjLayer)
        {
            cell?.Clear();
        }
    }

    public void UnInit() => Clear();

    public void GetRegionIndex(out int regionX, out int regionY)
    {
        regionX = RegionXY.X;
        regionY = RegionXY.Y;
    }

    /// <summary>The cell, created when first needed; none outside the grid.</summary>
    public BuildinObjLayerData? GetOrCreateCell(int x, int y)
    {
        if (x < 0 || x >= CellsX || y < 0 || y >= CellsY)
        {
            return null;
        }

        return BuildinObjLayer[x, y] ??= new BuildinObjLayerData();
    }

    public void preloadLeafs()
    {
        for (int x = 0; x < CellsX; x++)
        {
            for (int y = 0; y < CellsY; y++)
            {
                // The loop bounds stay inside the grid, so the cell cannot be null here; cells
                // without objects are created as well.
                BuildinObjLayerData cell = GetOrCreateCell(x, y)!;
                MakeLeaves(cell.BuildinObjPointList, cell.PointLeafList, IpotGlobal.PointLeafYAdjustValueInDravn1);
                MakeLeaves(cell.BuildinObjLineList, cell.LineLeafList, 0);
                MakeLeaves(cell.BuildinObjTreeList, cell.TreeLeafList, 0);
            }
        }
    }

    public void PreprocessArea() => preloadLeafs();

    public void GetBuildinObj(int offsetX, int offsetY, out List<IpotBuildinObj>? pointLeafList,
        out List<IpotBuildinObj>? lineLeafList, out List<IpotBuildinObj>? treeLeafList)
    {
        // Unlike GetOrCreateCell, this creates nothing: a cell outside the grid or not yet created
        // gives three null lists. Otherwise the caller receives the cell's own lists, not copies.
        BuildinObjLayerData? cell = offsetX >= 0 && offsetX < CellsX && offsetY >= 0 && offsetY < CellsY
            ? BuildinObjLayer[offsetX, offsetY]
            : null;
        pointLeafList = cell?.PointLeafList;
        lineLeafList = cell?.LineLeafList;
        treeLeafList = cell?.TreeLeafList;
    }

    /// <summary>Makes a leaf per object, or refreshes the existing leaves index for index (a region listed twice).</summary>
    private void MakeLeaves(List<BuildinObj> objects, List<IpotBuildinObj> leaves, int yAdjust)
    {
        // Decided before the loop, because the first Add would make the count nonzero and stop the
        // remaining objects from getting leaves.
        bool fresh = leaves.Count == 0;
        for (int i = 0; i < objects.Count; i++)
        {
            BuildinObj obj = objects[i];
            IpotBuildinObj leaf;
            if (fresh)
            {
                leaf = new IpotBuildinObj { BuildinObj = obj, RegionXY = RegionXY };
                leaves.Add(leaf);
            }
            else if (i < leaves.Count)
            {
                leaf = leaves[i];
            }
            else
            {
                continue;
            }

            // Only the start point takes the adjustment; the end point keeps the object's own y.
            leaf.Position = new GameLogicPoint(obj.ObjPos1.x, obj.ObjPos1.y + yAdjust);
            leaf.EndPos = new GameLogicPoint(obj.ObjPos2.x, obj.ObjPos2.y);
            leaf.AngleXY = obj.AngleXY;
            leaf.NodicalY = obj.NodicalY;
            leaf.ImgPart = false;
        }
    }
}
