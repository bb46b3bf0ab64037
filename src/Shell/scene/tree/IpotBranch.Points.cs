namespace Vamtquist;

public sealed partial class IpotBranch
{
    /// <summary>Descends by the side of the point, then files it in that side's list with no parent leaf.</summary>
    public void AddLeafPoint(IpotLeaf toAddLeafObj)
    {
        IpotBranch branch = this;
        while (true)
        {
            GeometricFigureRelation relation =
                GameMath.GetRelationBetweenPointAndLine(toAddLeafObj.Position, branch.HeadPoint, branch.EndPoint);
            int side = SideOf(relation);
            if (branch.IsBranch(side))
            {
                branch = branch.SubBranch[side]!;
                continue;
            }

            branch.AddPointLeafToList(ref branch.Leafs[side], ref branch.LeafIndex[side], toAddLeafObj, null);
            return;
        }
    }

    /// <summary>
    /// Nests the point under a line it lies behind (the first such) or in front of (the last such), else files it
    /// by Y. Runtime points find their place through the list's index; building points walk the list.
    /// </summary>
    internal void AddPointLeafToList(ref IpotLeaf? firstLeaf, ref LeafListIndex? index, IpotLeaf toAddLeafObj,
        IpotLeaf? parentLeaf)
    {
        var runtime = toAddLeafObj as IpotRuntimeObj;
        if (runtime == null)
        {
            index = null;
        }

        if (firstLeaf == null)
        {
            firstLeaf = toAddLeafObj;
            toAddLeafObj.Brother = null;
            if (runtime != null)
            {
                RecordOwner(runtime, parentLeaf);
                runtime.AheadBrother = null;
                runtime.Segment = -1;
                runtime.Sequence = Tree.NextSequence();
                index = LeafListIndex.Build(null, ref Tree.Sequence);
                index.Add(runtime);
            }

            return;
        }

        if (runtime != null)
        {
            index ??= LeafListIndex.Build(firstLeaf, ref Tree.Sequence);
        }

        IpotBuildinObj? nest = FindNest(firstLeaf, index, toAddLeafObj.Position, out bool behind);
        if (nest != null)
        {
            if (behind)
            {
                AddPointLeafToList(ref nest.LChild, ref nest.LIndex, toAddLeafObj, nest);
            }
            else
            {
                AddPointLeafToList(ref nest.RChild, ref nest.RIndex, toAddLeafObj, nest);
            }

            return;
        }

        if (runtime != null)
        {
            PlaceRuntime(ref firstLeaf, index!, runtime, parentLeaf);
        }
        else
        {
            PlaceBuilding(ref firstLeaf, toAddLeafObj);
        }
    }

    private void RecordOwner(IpotRuntimeObj leaf, IpotLeaf? parentLeaf)
    {
        leaf.ParentLeaf = parentLeaf;
        leaf.ParentBranch = parentLeaf == null ? this : null;
    }

    /// <summary>The line that takes the point: the first it lies behind, else the last it lies on or in front of.</summary>
    private static IpotBuildinObj? FindNest(IpotLeaf head, LeafListIndex? index, GameLogicPoint p, out bool behind)
    {
        IpotBuildinObj? candidate = null;
        behind = false;
        if (index != null)
        {
            List<IpotBuildinObj> lines = index.Lines;
            for (int i = 0; i < lines.Count; i++)
            {
                if (TryNest(lines[i], p, ref candidate, ref behind))
                {
                    return lines[i];
                }
            }

            return candidate;
        }

        for (IpotLeaf? leaf = head; leaf != null; leaf = leaf.Brother)
        {
            if (leaf is IpotBuildinObj line && line.Kind == (uint)SceneBuildinObjProp.eLine
                && TryNest(line, p, ref candidate, ref behind))
            {
                return line;
            }
        }

        return candidate;
    }

    /// <summary>True when the point lies behind the line inside its box; a point in front makes it the candidate.</summary>
    private static bool TryNest(IpotBuildinObj line, GameLogicPoint p, ref IpotBuildinObj? candidate, ref bool behind)
    {
        GeometricFigureRelation r = GameMath.GetRelationBetweenPointAndLine(p, line.Position, line.EndPos);
        TriDimensionCoord a = line.BuildinObj!.ObjPos1;
        TriDimensionCoord b = line.BuildinObj.ObjPos2;
        int minY = Math.Min(a.y, b.y);
        int maxY = Math.Max(a.y, b.y);
        bool inX = p.X > Math.Min(a.x, b.x) - IpotGlobal.WidthExpandInDravn1
            && p.X < Math.Max(a.x, b.x) + IpotGlobal.WidthExpandInDravn1;
        if (r == GeometricFigureRelation.Up)
        {
            if (inX && p.Y >= minY && p.Y <= maxY)
            {
                behind = true;
                return true;
            }

            return false;
        }

        if (inX && p.Y >= minY - IpotGlobal.HeightUpExpandInDravn1 && p.Y <= maxY + IpotGlobal.HeightDownExpandInDravn1)
        {
            candidate = line;
            behind = r == GeometricFigureRelation.On;
        }

        return false;
    }

    private static bool Stops(IpotLeaf q, int y) =>
        y < q.Position.Y && (q is not IpotBuildinObj { IsLineShaped: true } line || y < line.EndPos.Y);

    private static void PlaceBuilding(ref IpotLeaf? firstLeaf, IpotLeaf point)
    {
        IpotLeaf? before = null;
        IpotLeaf? next = firstLeaf;
        while (next != null && !Stops(next, point.Position.Y))
        {
            before = next;
            next = next.Brother;
        }

        point.Brother = next;
        if (before == null)
        {
            firstLeaf = point;
        }
        else
        {
            before.Brother = point;
        }
    }

    /// <summary>The literal walk's place, found from the index: before the earlier of the two first stoppers.</summary>
    private void PlaceRuntime(ref IpotLeaf? firstLeaf, LeafListIndex index, IpotRuntimeObj point, IpotLeaf? parentLeaf)
    {
        int y = point.Position.Y;
        int building = index.FirstStoppingBuilding(y);
        IpotRuntimeObj? runtime = index.FirstRuntimeBelow(y);
        IpotLeaf? next;
        IpotLeaf? before;
        if (runtime != null && (building < 0 || runtime.Segment < building))
        {
            next = runtime;
            before = runtime.AheadBrother;
            point.Segment = runtime.Segment;
        }
        else if (building >= 0)
        {
            next = index.Building(building);
            before = index.Ahead(building);
            point.Segment = building - 1;
        }
        else
        {
            next = null;
            before = index.Tail();
            point.Segment = index.BuildingCount - 1;
        }

        point.Brother = next;
        point.AheadBrother = before;
        if (before == null)
        {
            firstLeaf = point;
        }
        else
        {
            before.Brother = point;
        }

        if (next is IpotRuntimeObj following)
        {
            following.AheadBrother = point;
        }
        else if (next is IpotBuildinObj stopper)
        {
            index.SetAhead(stopper, point);
        }

        RecordOwner(point, parentLeaf);
        point.Sequence = Tree.NextSequence();
        index.Add(point);
    }
}
