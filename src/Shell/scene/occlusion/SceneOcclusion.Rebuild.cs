/*
 * Refills objTree from the regions that procAreas names. Preprocess fells the tree, GatherAreas
 * collects each area's leaf lists, GroupTrees and OrderLines put the tree and line leaves in
 * order, and the results are then added to the tree. Brother is working state on the leaves:
 * grouping chains a set's members through it, and Preprocess unhooks each member before adding it.
 * The regions and procAreas must be filled beforehand, or there is nothing to gather.
 */
namespace Vamtquist;

public sealed partial class SceneOcclusion
{
    /// <summary>
    /// Rebuilds the tree from the processed areas: runtime leaves parked, tree objects grouped into collinear sets
    /// and inserted longest set first, then line leaves longest first, then point leaves, then the runtime leaves.
    /// </summary>
    public void Preprocess()
    {
        if (!ReadyState)
        {
            return;
        }

        objTree.Fell();
        var areas = new List<RegionRtoData>();
        GatherAreas(areas);
        foreach (TreeObjSet set in GroupTrees(areas))
        {
            // The next member is read before Brother is cleared, otherwise the rest of the chain
            // would be lost. Members reach AddBranch unlinked and in ascending Position.X, the
            // order Join maintains.
            for (IpotBuildinObj? member = set.Obj; member != null;)
            {
                var next = member.Brother as IpotBuildinObj;
                member.Brother = null;
                objTree.AddBranch(member);
                member = next;
            }
        }

        foreach (LineObjItem item in OrderLines(areas))
        {
            objTree.AddLeafLine(item.obj!);
        }

        foreach (RegionRtoData area in areas)
        {
            if (area.PointLeafList != null)
            {
                foreach (IpotBuildinObj leaf in area.PointLeafList)
                {
                    objTree.AddLeafPoint(leaf);
                }
            }
        }

        objTree.StrewRtoLeafs();
    }

    /// <summary>Only cells [0, 0] and [1, 0] of a region take part, since areas are (0 or 1, 0).</summary>
    private void GatherAreas(List<RegionRtoData> areas)
    {
        if (regions == null)
        {
            return;
        }

        foreach (ProcAreaInfo area in procAreas)
        {
            int gx = area.RegionXY.X - mapRect.Left;
            int gy = area.RegionXY.Y - mapRect.Bottom;
            // An area beyond the map's edge, such as region 9 when Left is 10 (gx = -1), simply
            // contributes no leaves.
            if (gx < 0 || gy < 0 || gx >= regions.GetLength(0) || gy >= regions.GetLength(1))
            {
                continue;
            }

            regions[gx, gy].GetBuildinObj(area.OffsetXY.X, area.OffsetXY.Y, out List<IpotBuildinObj>? points,
                out List<IpotBuildinObj>? lines, out List<IpotBuildinObj>? trees);
            areas.Add(new RegionRtoData { PointLeafList = points, LineLeafList = lines, TreeLeafList = trees });
        }
    }

    /// <summary>
    /// Each leaf either joins the set FindSet returns or founds a new one, so the grouping depends
    /// on the order of the areas and of their leaves.
    /// </summary>
    private static List<TreeObjSet> GroupTrees(List<RegionRtoData> areas)
    {
        var sets = new List<TreeObjSet>();
        foreach (RegionRtoData area in areas)
        {
            if (area.TreeLeafList == null)
            {
                continue;
            }

            foreach (IpotBuildinObj leaf in area.TreeLeafList)
            {
                // A link left on the leaf would drag its old neighbours into the new set's chain.
                leaf.Brother = null;
                TreeObjSet? set = FindSet(sets, leaf);
                if (set == null)
                {
                    sets.Add(new TreeObjSet
                    {
                        Obj = leaf,
                        LP1 = leaf.Position,
                        LP2 = leaf.EndPos,
                        Order = sets.Count,
                        AngleXY = leaf.BuildinObj!.AngleXY,
                        NodicalY = leaf.BuildinObj.NodicalY,
                    });
                    leaf.AngleXY = leaf.BuildinObj.AngleXY;
                    leaf.NodicalY = leaf.BuildinObj.NodicalY;
                }
                else
                {
                    Join(set, leaf);
                }
            }
        }

        // Lengths wait until all leaves are grouped, because Join moves the ends. Ends (100, 40)
        // and (400, 80) give 90000 + 1600 = 91600.
        foreach (TreeObjSet set in sets)
        {
            int dx = set.LP1.X - set.LP2.X;
            int dy = set.LP1.Y - set.LP2.Y;
            set.Length2 = dx * dx + dy * dy;
        }

        // List.Sort is not stable, so Order settles ties: of two equally long sets, the later one
        // comes first, the reverse of the tie rule in OrderLines.
        sets.Sort(static (a, b) => a.Length2 != b.Length2 ? b.Length2.CompareTo(a.Length2) : b.Order.CompareTo(a.Order));
        return sets;
    }

    /// <summary>The most recently created set whose line the tree object continues.</summary>
    private static TreeObjSet? FindSet(List<TreeObjSet> sets, IpotBuildinObj leaf)
    {
        for (int i = sets.Count - 1; i >= 0; i--)
        {
            TreeObjSet set = sets[i];
            // The set's angle and NodicalY are its first member's and do not change as others
            // join, so each candidate is compared with the founder's line, not with its nearest
            // neighbour.
            if (GameMath.IsLinkableBetweenTwoLines(set.AngleXY, set.NodicalY, leaf.BuildinObj!.AngleXY,
                    leaf.BuildinObj.NodicalY))
            {
                return set;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the leaf the set's line values and inserts it so that the chain stays ascending by
    /// Position.X. In a chain at 100, 300, 500, a leaf at 50 becomes the new head, while one at 300
    /// goes after the existing 300, since the walk passes equal values. The set must already hold a
    /// member.
    /// </summary>
    private static void Join(TreeObjSet set, IpotBuildinObj leaf)
    {
        leaf.AngleXY = set.AngleXY;
        leaf.NodicalY = set.NodicalY;
        if (leaf.Position.X < set.Obj!.Position.X)
        {
            leaf.Brother = set.Obj;
            set.Obj = leaf;
        }
        else
        {
            IpotLeaf at = set.Obj;
            while (at.Brother != null && at.Brother.Position.X <= leaf.Position.X)
            {
                at = at.Brother;
            }

            leaf.Brother = at.Brother;
            at.Brother = leaf;
        }

        // The ends are chosen by X alone, with Position taken as the low end and EndPos as the
        // high one. A set spanning 100 to 300 that gains a leaf from 250 to 420 keeps LP1 and
        // moves LP2 to the leaf's EndPos.
        if (leaf.Position.X < set.LP1.X)
        {
            set.LP1 = leaf.Position;
        }

        if (leaf.EndPos.X > set.LP2.X)
        {
            set.LP2 = leaf.EndPos;
        }
    }

    /// <summary>Line leaves longest first; a stable sort keeps earlier ones first among equal lengths.</summary>
    private static List<LineObjItem> OrderLines(List<RegionRtoData> areas)
    {
        var items = new List<LineObjItem>();
        foreach (RegionRtoData area in areas)
        {
            if (area.LineLeafList == null)
            {
                continue;
            }

            foreach (IpotBuildinObj leaf in area.LineLeafList)
            {
                int dx = leaf.EndPos.X - leaf.Position.X;
                int dy = leaf.EndPos.Y - leaf.Position.Y;
                items.Add(new LineObjItem { Length2 = dx * dx + dy * dy, obj = leaf });
            }
        }

        LineObjItem[] sorted = [.. items];
        int[] order = new int[sorted.Length];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // Array.Sort is not stable by itself; sorting indices and comparing them on a tie makes it
        // so. Squared lengths 25, 100, 25 give the order 1, 0, 2.
        Array.Sort(order, (a, b) => sorted[a].Length2 != sorted[b].Length2
            ? sorted[b].Length2.CompareTo(sorted[a].Length2)
            : a.CompareTo(b));
        var result = new List<LineObjItem>(order.Length);
        foreach (int i in order)
        {
            result.Add(sorted[i]);
        }

        return result;
    }
}
