/*
 * Files building lines as leaves on the sides of the branches. AddLeafLine goes down the
 * sub-branches to a side without one, and AddLineLeafToList puts the line in that side's list or,
 * deeper, under a leaf whose box contains it. Within a list a line is placed by the smaller of its
 * two Y values, and since painting follows the list, a smaller value is painted earlier.
 */
namespace Vamtquist;

public sealed partial class IpotBranch
{
    /// <summary>Descends by the side of the line's farther end, then files it in that side's list.</summary>
    public void AddLeafLine(IpotBuildinObj toAddBuildinObj)
    {
        IpotBranch branch = this;
        while (true)
        {
            GameLogicPoint end = FartherEnd(toAddBuildinObj, branch.HeadPoint, branch.EndPoint);
            int side = SideOf(GameMath.GetRelationBetweenPointAndLine(end, branch.HeadPoint, branch.EndPoint));
            if (branch.IsBranch(side))
            {
                branch = branch.SubBranch[side]!;
                continue;
            }

            // The list is about to change, so the index kept for it is dropped.
            branch.LeafIndex[side] = null;
            AddLineLeafToList(ref branch.Leafs[side], toAddBuildinObj);
            return;
        }
    }

    /// <summary>Nests the line under the first leaf whose box holds both its ends, else files it by its lower Y.</summary>
    public void AddLineLeafToList(ref IpotLeaf? firstLeaf, IpotBuildinObj toAddBuildinObj)
    {
        if (firstLeaf == null)
        {
            // Brother is not written here, so the new leaf must come in unlinked.
            firstLeaf = toAddBuildinObj;
            return;
        }

        for (IpotLeaf? leaf = firstLeaf; leaf != null; leaf = leaf.Brother)
        {
            if (!HoldsLine(leaf, toAddBuildinObj))
            {
                continue;
            }

            GameLogicPoint end = EndOf(leaf);
            GameLogicPoint farther = FartherEnd(toAddBuildinObj, leaf.Position, end);
            // RChild is painted after the leaf and LChild before it, so a line on the Down side is
            // drawn over the leaf; any other result, lying on it included, goes behind.
            if (GameMath.GetRelationBetweenPointAndLine(farther, leaf.Position, end) == GeometricFigureRelation.Down)
            {
                leaf.RIndex = null;
                AddLineLeafToList(ref leaf.RChild, toAddBuildinObj);
            }
            else
            {
                leaf.LIndex = null;
                AddLineLeafToList(ref leaf.LChild, toAddBuildinObj);
            }

            return;
        }

        int lowerY = Math.Min(toAddBuildinObj.Position.Y, toAddBuildinObj.EndPos.Y);
        IpotLeaf? before = null;
        IpotLeaf? next = firstLeaf;
        // With lower Y values 100, 200 and 300 in the list, a new 200 passes the first two and
        // lands before 300, so it follows its equal.
        while (next != null && Math.Min(next.Position.Y, EndOf(next).Y) <= lowerY)
        {
            before = next;
            next = next.Brother;
        }

        toAddBuildinObj.Brother = next;
        if (before == null)
        {
            firstLeaf = toAddBuildinObj;
        }
        else
        {
            before.Brother = toAddBuildinObj;
        }
    }

    internal static GameLogicPoint EndOf(IpotLeaf leaf) => leaf is IpotBuildinObj building ? building.EndPos : leaf.Position;

    private static bool HoldsLine(IpotLeaf box, IpotBuildinObj line)
    {
        GameLogicPoint end = EndOf(box);
        // Only X gets a margin; Y is taken tight, and the limits are inclusive. A leaf spanning Y
        // 50 to 90 can hold a line from 60 to 90 but not one reaching 91.
        int left = Math.Min(box.Position.X, end.X) - IpotGlobal.FSizeInDravn1;
        int right = Math.Max(box.Position.X, end.X) + IpotGlobal.FSizeInDravn1;
        int top = Math.Min(box.Position.Y, end.Y);
        int bottom = Math.Max(box.Position.Y, end.Y);
        return Inside(line.Position, left, right, top, bottom) && Inside(line.EndPos, left, right, top, bottom);
    }

    private static bool Inside(GameLogicPoint p, int left, int right, int top, int bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;
}
