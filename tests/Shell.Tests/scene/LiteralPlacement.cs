/*
 * Serves as the slow reference for placing characters in the draw-order tree. AddPoint walks down
 * the branches to a sibling list, and AddToList then either nests the character under a line,
 * calling itself on that line's child list, or inserts it by y. Strew empties the tree's waiting
 * chain through AddPoint. The link fields must end up as the tree's own placement would leave
 * them, because both kinds of tree are plucked and walked by the same code.
 */
namespace Vamtquist.Tests.Scene;

/// <summary>The point placement of the draw-order tree done as its rule reads: every list scanned from its head.</summary>
internal static class LiteralPlacement
{
    public static void AddPoint(IpoTree tree, IpotRuntimeObj p)
    {
        IpotBranch branch = tree.Root;
        int side;
        while (true)
        {
            // A point exactly on the line counts as in front, on side 1.
            side = GameMath.GetRelationBetweenPointAndLine(p.Position, branch.HeadPoint, branch.EndPoint)
                == GeometricFigureRelation.Up ? 0 : 1;
            if (!branch.IsBranch(side))
            {
                break;
            }

            branch = branch.SubBranch[side]!;
        }

        AddToList(branch, ref branch.Leafs[side], p, null);
    }

    public static void Strew(IpoTree tree)
    {
        while (tree.PermanentLeaf.Brother is IpotRuntimeObj leaf)
        {
            // Detach the leaf before placing it, since placing it rewrites its Brother link and
            // would lose the rest of the chain. The next leaf's back link moves to the permanent
            // leaf, the new one ahead of it.
            tree.PermanentLeaf.Brother = leaf.Brother;
            if (leaf.Brother is IpotRuntimeObj next)
            {
                next.AheadBrother = tree.PermanentLeaf;
            }

            leaf.Brother = null;
            leaf.AheadBrother = null;
            AddPoint(tree, leaf);
        }
    }

    /// <summary>
    /// Takes the list head by reference, so that the same code can fill a branch side or a line's
    /// child list. A null parent means the list belongs to the branch itself.
    /// </summary>
    private static void AddToList(IpotBranch owner, ref IpotLeaf? head, IpotRuntimeObj p, IpotLeaf? parent)
    {
        if (head == null)
        {
            head = p;
            p.Brother = null;
            p.AheadBrother = null;
            Own(owner, p, parent);
            return;
        }

        IpotBuildinObj? candidate = null;
        var candidateRelation = GeometricFigureRelation.On;
        for (IpotLeaf? leaf = head; leaf != null; leaf = leaf.Brother)
        {
            // Only buildings of kind 0x100 can take children; others count just for the y scan
            // below.
            if (leaf is not IpotBuildinObj m || (m.BuildinObj!.Props & 0x300) != 0x100)
            {
                continue;
            }

            GeometricFigureRelation r = GameMath.GetRelationBetweenPointAndLine(p.Position, m.Position, m.EndPos);
            TriDimensionCoord a = m.BuildinObj.ObjPos1, b = m.BuildinObj.ObjPos2;
            // The reach is 13 units past either end in x, exclusive. In y it is the line's own
            // span for a point behind, and 3 above to 128 below otherwise. For ends at y 100 and
            // 140 that gives 100 to 140, or 97 to 268.
            bool inX = p.Position.X > Math.Min(a.x, b.x) - 13 && p.Position.X < Math.Max(a.x, b.x) + 13;
            int top = Math.Min(a.y, b.y) - (r == GeometricFigureRelation.Up ? 0 : 3);
            int bottom = Math.Max(a.y, b.y) + (r == GeometricFigureRelation.Up ? 0 : 128);
            if (!inX || p.Position.Y < top || p.Position.Y > bottom)
            {
                continue;
            }

            // The first line the character stands behind wins at once, even over a candidate found
            // earlier. For lines it is on or in front of, the scan goes on and the last one is
            // kept.
            if (r == GeometricFigureRelation.Up)
            {
                AddToList(owner, ref m.LChild, p, m);
                return;
            }

            candidate = m;
            candidateRelation = r;
        }

        if (candidate != null)
        {
            // Exactly on the line counts as before it here, unlike the choice of branch side.
            if (candidateRelation == GeometricFigureRelation.Down)
            {
                AddToList(owner, ref candidate.RChild, p, candidate);
            }
            else
            {
                AddToList(owner, ref candidate.LChild, p, candidate);
            }

            return;
        }

        // No line takes it, so it goes ahead of the first brother that must be painted later.
        IpotLeaf? before = null;
        IpotLeaf? next = head;
        while (next != null && !Stops(next, p.Position.Y))
        {
            before = next;
            next = next.Brother;
        }

        p.Brother = next;
        p.AheadBrother = before;
        if (before == null)
        {
            head = p;
        }
        else
        {
            before.Brother = p;
        }

        // Only characters have their back link updated when a new neighbour comes in ahead of
        // them.
        if (next is IpotRuntimeObj following)
        {
            following.AheadBrother = p;
        }

        Own(owner, p, parent);
    }

    /// <summary>
    /// Tells whether q must be painted after a character at y. Equal y does not stop, so later
    /// arrivals go behind. A building with extent must have both ends below y: with ends at 100 and
    /// 40, a character at 70 passes it.
    /// </summary>
    private static bool Stops(IpotLeaf q, int y)
    {
        if (y >= q.Position.Y)
        {
            return false;
        }

        return q is not IpotBuildinObj building || (building.BuildinObj!.Props & 0x300) == 0 || y < building.EndPos.Y;
    }

    /// <summary>
    /// Exactly one of the two owners is set: the parent leaf when nested, the branch when in its
    /// side list.
    /// </summary>
    private static void Own(IpotBranch owner, IpotRuntimeObj p, IpotLeaf? parent)
    {
        p.ParentLeaf = parent;
        p.ParentBranch = parent == null ? owner : null;
    }
}
