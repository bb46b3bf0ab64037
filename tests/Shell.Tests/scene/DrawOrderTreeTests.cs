/*
 * Tests the tree that decides the paint order of buildings and characters. Tree objects split the
 * plane into branches, lines can hold other leaves before and after themselves, and the remaining
 * leaves are sorted by y in sibling lists. Order flattens a tree into its paint sequence, and the
 * small tests compare that with orders worked out by hand. The random test drives two trees
 * through the same steps, one with the tree's own placement and one with LiteralPlacement, and
 * compares their sequences by key.
 */
using CsCheck;

namespace Vamtquist.Tests.Scene;

public sealed class DrawOrderTreeTests
{
    /// <summary>
    /// Builds a leaf with its source record. A point's leaf is moved down by the adjust value,
    /// while the source keeps the raw coordinates, so the two differ in y for points only.
    /// </summary>
    private static IpotBuildinObj Building(SceneBuildinObjProp kind, int x1, int y1, int x2, int y2, float angle = 0)
    {
        var source = new BuildinObj
        {
            Props = (uint)kind,
            ObjPos1 = new TriDimensionCoord(x1, y1, 0),
            ObjPos2 = new TriDimensionCoord(x2, y2, 0),
            AngleXY = angle,
            NodicalY = y1,
        };
        int adjust = kind == SceneBuildinObjProp.ePoint ? IpotGlobal.PointLeafYAdjustValueInDravn1 : 0;
        return new IpotBuildinObj
        {
            BuildinObj = source,
            Position = new(x1, y1 + adjust),
            EndPos = new(x2, y2),
            AngleXY = angle,
            NodicalY = y1,
        };
    }

    private static IpotRuntimeObj Runtime(int id, int x, int y) => new() { Id = id, Position = new(x, y) };

    /// <summary>The paint order of a tree, as leaves.</summary>
    private static List<IpotLeaf> Order(IpoTree tree)
    {
        var order = new List<IpotLeaf>();
        Walk(tree.Root, order);
        return order;
    }

    /// <summary>
    /// Side 0 is painted first, then the branch's own objects, then side 1. FirstObject is kept
    /// apart from ObjectList, so ObjectNum counts just the further objects that share the branch.
    /// </summary>
    private static void Walk(IpotBranch branch, List<IpotLeaf> order)
    {
        for (int side = 0; side < 2; side++)
        {
            if (branch.IsBranch(side))
            {
                Walk(branch.SubBranch[side]!, order);
            }
            else
            {
                WalkList(branch.Leafs[side], order);
            }

            if (side == 0 && branch.FirstObject != null)
            {
                order.Add(branch.FirstObject);
                for (int i = 0; i < branch.ObjectNum; i++)
                {
                    order.Add(branch.ObjectList![i]!);
                }
            }
        }
    }

    /// <summary>
    /// A leaf's left children are painted before it and its right children after it, and only then
    /// its next brother.
    /// </summary>
    private static void WalkList(IpotLeaf? leaf, List<IpotLeaf> order)
    {
        for (; leaf != null; leaf = leaf.Brother)
        {
            WalkList(leaf.LChild, order);
            order.Add(leaf);
            WalkList(leaf.RChild, order);
        }
    }

    [Fact]
    public void Without_tree_objects_everything_sorts_by_y_under_the_permanent_line()
    {
        var tree = new IpoTree(new SceneOcclusion());
        // The permanent line lies at y -100, above every leaf used here, so they all land on side
        // 1 of that branch.
        tree.SetPermanentBranchPos(1000, 0, -100);
        IpotRuntimeObj a = Runtime(1, 10, 50), b = Runtime(2, 20, 30), c = Runtime(3, 30, 50);
        IpotBuildinObj point = Building(SceneBuildinObjProp.ePoint, 40, 34, 50, 34);
        tree.AddLeafPoint(point);
        tree.AddLeafPoint(a);
        tree.AddLeafPoint(b);
        tree.AddLeafPoint(c);
        Assert.Null(tree.MainBranch);
        // a and c share y 50 and keep the order in which they were added, because a new leaf goes
        // behind those of equal y.
        Assert.Equal([b, point, a, c], Order(tree));
        tree.PluckRto(b);
        // Plucking the head of the list has to move the head on to the next leaf.
        Assert.Same(point, tree.PermanentBranch.Leafs[1]);
        // Felling drops the buildings, so point is added again by hand. The characters are held
        // aside until they are strewn back, and they return in reverse order: c now comes before
        // a. b was plucked earlier and stays out.
        tree.Fell();
        tree.AddLeafPoint(point);
        tree.StrewRtoLeafs();
        Assert.Equal([point, c, a], Order(tree));
    }

    [Fact]
    public void A_point_in_front_of_a_line_nests_after_it_unless_it_is_too_far_below()
    {
        var tree = new IpoTree(new SceneOcclusion());
        tree.SetPermanentBranchPos(-1000, 1000, -500);
        IpotBuildinObj line = Building(SceneBuildinObjProp.eLine, 0, 100, 200, 140);
        IpotBuildinObj far = Building(SceneBuildinObjProp.ePoint, 300, 150, 310, 150);
        tree.AddLeafLine(line);
        tree.AddLeafPoint(far);
        // The line's lower end is at y 140 and its reach below is 128, so the limit is 268: 220
        // nests after the line, 275 does not. At x 100 the line itself is at y 120, so 110 lies
        // behind it and nests before it.
        IpotRuntimeObj near = Runtime(1, 100, 220), below = Runtime(2, 100, 275), behind = Runtime(3, 100, 110);
        tree.AddLeafPoint(near);
        tree.AddLeafPoint(below);
        tree.AddLeafPoint(behind);
        Assert.Same(near, line.RChild);
        Assert.Same(behind, line.LChild);
        // The one too far below is sorted by y among the brothers and so comes after far.
        Assert.Equal([behind, line, near, far, below], Order(tree));
    }

    [Fact]
    public void Tree_objects_with_equal_lines_share_a_branch_and_a_crossing_one_goes_to_its_longer_side()
    {
        var tree = new IpoTree(new SceneOcclusion());
        tree.AddBranch(Building(SceneBuildinObjProp.eTree, 0, 100, 100, 100));
        tree.AddBranch(Building(SceneBuildinObjProp.eTree, 200, 100, 300, 100));
        // The upright one runs from y 0 to 130 across the line at y 100: 100 of it lies above and
        // 30 below, so it goes to side 0.
        tree.AddBranch(Building(SceneBuildinObjProp.eTree, 150, 0, 150, 130, 1.5f));
        IpotBranch main = tree.MainBranch!;
        Assert.Equal(1, main.ObjectNum);
        // The shared branch stretches over both objects, from the head of the first to the end of
        // the second.
        Assert.Equal((new GameLogicPoint(0, 100), new GameLogicPoint(300, 100)), (main.HeadPoint, main.EndPoint));
        Assert.True(main.IsBranch(0));
        Assert.False(main.IsBranch(1));
    }

    [Fact]
    public void Placing_characters_through_the_index_gives_the_order_of_scanning_every_list()
    {
        // Each sample is only a seed, so a reported seed replays the whole scenario.
        Gen.Int.Sample(seed => CompareWithLiteral(new Random(seed)), iter: 150);
    }

    /// <summary>
    /// Runs one random scenario on both trees. Each random number is drawn once and used for both,
    /// otherwise the trees would differ for reasons other than placement.
    /// </summary>
    private static void CompareWithLiteral(Random random)
    {
        var fast = new IpoTree(new SceneOcclusion());
        var literal = new IpoTree(new SceneOcclusion());
        var buildings = new List<(SceneBuildinObjProp Kind, int X1, int Y1, int X2, int Y2)>();
        for (int i = random.Next(0, 12); i > 0; i--)
        {
            // Yields 0, 0x100 or 0x200, the values under the 0x300 kind mask. Points may have zero
            // width; the other kinds are at least 20 wide.
            var kind = (SceneBuildinObjProp)(random.Next(3) * 0x100);
            int x = random.Next(0, 1000), y = random.Next(0, 1000);
            buildings.Add((kind, x, y, x + random.Next(kind == SceneBuildinObjProp.ePoint ? 0 : 20, 300),
                y + random.Next(-150, 150)));
        }

        var crowd = new List<(IpotRuntimeObj Fast, IpotRuntimeObj Literal)>();
        for (int i = random.Next(1, 120); i > 0; i--)
        {
            // A leaf carries its own links and can hang in one tree only, so each character exists
            // twice under one id.
            crowd.Add((Runtime(i, 0, 0), Runtime(i, 0, 0)));
        }

        var fastLeaves = Build(fast, buildings);
        var literalLeaves = Build(literal, buildings);
        for (int step = 0; step < 4; step++)
        {
            foreach ((IpotRuntimeObj a, IpotRuntimeObj b) in crowd)
            {
                // Step 0 places everyone; later steps move about a third, so plucking is tested in
                // lists that are already full.
                if (step > 0 && random.Next(3) != 0)
                {
                    continue;
                }

                // The range reaches beyond the buildings, so characters also land past their ends
                // and outside their reach.
                var position = new GameLogicPoint(random.Next(-50, 1300), random.Next(-200, 1300));
                if (step > 0)
                {
                    // Pluck while the old links still stand; adding overwrites them and would
                    // leave the old neighbours pointing at this leaf.
                    a.Pluck();
                    b.Pluck();
                }

                a.Position = b.Position = position;
                fast.AddLeafPoint(a);
                LiteralPlacement.AddPoint(literal, b);
            }

            // Once per run the buildings are torn down and put back while characters are in place,
            // which covers the path through strewing as well.
            if (step == 2)
            {
                Rebuild(fast, fastLeaves, buildings);
                Rebuild(literal, literalLeaves, buildings);
                fast.StrewRtoLeafs();
                LiteralPlacement.Strew(literal);
            }

            // Compared after each step, so a failure points at the first step where the orders
            // part.
            Assert.Equal(Keys(Order(literal), literalLeaves), Keys(Order(fast), fastLeaves));
        }
    }

    private static List<IpotBuildinObj> Build(IpoTree tree,
        List<(SceneBuildinObjProp Kind, int X1, int Y1, int X2, int Y2)> buildings)
    {
        var leaves = new List<IpotBuildinObj>();
        foreach (var b in buildings)
        {
            leaves.Add(Building(b.Kind, b.X1, b.Y1, b.X2, b.Y2, MathF.Atan2(b.Y2 - b.Y1, b.X2 - b.X1)));
        }

        Rebuild(tree, leaves, buildings);
        return leaves;
    }

    private static void Rebuild(IpoTree tree, List<IpotBuildinObj> leaves,
        List<(SceneBuildinObjProp Kind, int X1, int Y1, int X2, int Y2)> buildings)
    {
        tree.Fell();
        // The permanent line is wider than the positions used and far above them, so everything
        // starts on its side 1.
        tree.SetPermanentBranchPos(-2000, 3000, -3000);
        // Tree objects come first, because leaves are sorted down through the branches that exist
        // when they are added. Both trees must use the same order, since placement depends on what
        // is already there.
        foreach (SceneBuildinObjProp kind in (SceneBuildinObjProp[])[SceneBuildinObjProp.eTree, SceneBuildinObjProp.eLine,
                     SceneBuildinObjProp.ePoint])
        {
            for (int i = 0; i < leaves.Count; i++)
            {
                if (buildings[i].Kind != kind)
                {
                    continue;
                }

                if (kind == SceneBuildinObjProp.eTree)
                {
                    tree.AddBranch(leaves[i]);
                }
                else if (kind == SceneBuildinObjProp.eLine)
                {
                    tree.AddLeafLine(leaves[i]);
                }
                else
                {
                    tree.AddLeafPoint(leaves[i]);
                }
            }
        }
    }

    /// <summary>
    /// The two trees hold different objects, so leaves are named by character id or by building
    /// position in the list, which match across the trees.
    /// </summary>
    private static List<string> Keys(List<IpotLeaf> order, List<IpotBuildinObj> buildings)
    {
        var keys = new List<string>(order.Count);
        foreach (IpotLeaf leaf in order)
        {
            keys.Add(leaf is IpotRuntimeObj r ? "r" + r.Id : "b" + buildings.IndexOf((IpotBuildinObj)leaf));
        }

        return keys;
    }
}
