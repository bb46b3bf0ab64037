/*
 * Takes a branch apart in two ways. RemoveAllRtoLeafs moves the runtime leaves to a parking list
 * and leaves the building leaves in place, while Clear cuts the links of whatever is left. To keep
 * the runtime leaves, the first must run before the second, as in IpoTree.Fell. Both follow a side
 * into its sub-branch or, if it has none, through its leaf list.
 */
namespace Vamtquist;

public sealed partial class IpotBranch
{
    /// <summary>Takes the branch apart, sub-branches included; its line stays as it was.</summary>
    public void Clear()
    {
        Parent = null;
        FirstObject = null;
        ObjectList = null;
        ObjectNum = 0;
        ObjectSpaceNum = 0;
        for (int side = 0; side < 2; side++)
        {
            if (IsBranch(side))
            {
                SubBranch[side]!.Clear();
                SubBranch[side] = null;
                // The flag bit goes together with the reference, so the side is not marked as a
                // branch without having one.
                Flag &= ~BranchFlag[side];
            }
            else
            {
                IpotLeafClear(Leafs[side]);
                Leafs[side] = null;
            }

            LeafIndex[side] = null;
        }
    }

    public void IpotLeafClear(IpotLeaf? leaf)
    {
        while (leaf != null)
        {
            // Read before the link is cut below. Brothers are walked by the loop and children by
            // recursion, so call depth follows nesting, not list length.
            IpotLeaf? next = leaf.Brother;
            IpotLeafClear(leaf.LChild);
            IpotLeafClear(leaf.RChild);
            leaf.LChild = null;
            leaf.RChild = null;
            leaf.LIndex = null;
            leaf.RIndex = null;
            if (leaf is IpotRuntimeObj runtime)
            {
                runtime.ParentBranch = null;
                runtime.ParentLeaf = null;
                runtime.AheadBrother = null;
                runtime.OwnerIndex = null;
            }

            leaf.Brother = null;
            leaf = next;
        }
    }

    /// <summary>Parks every runtime leaf under both sides, recursively, at the front of the parking list.</summary>
    public void RemoveAllRtoLeafs(IpotLeaf permanentRto)
    {
        for (int side = 0; side < 2; side++)
        {
            if (IsBranch(side))
            {
                SubBranch[side]!.RemoveAllRtoLeafs(permanentRto);
            }
            else
            {
                IpotLeafRemoveAllRtoLeafs(Leafs[side], permanentRto);
            }
        }
    }

    public void IpotLeafRemoveAllRtoLeafs(IpotLeaf? leaf, IpotLeaf permanentRto)
    {
        while (leaf != null)
        {
            // Parking overwrites Brother, so without this copy the walk would go on into the
            // parking list.
            IpotLeaf? next = leaf.Brother;
            IpotLeafRemoveAllRtoLeafs(leaf.LChild, permanentRto);
            IpotLeafRemoveAllRtoLeafs(leaf.RChild, permanentRto);
            if (leaf is IpotRuntimeObj runtime)
            {
                runtime.Pluck();
                IpotLeaf? first = permanentRto.Brother;
                // Parking A and then B gives head, B, A, with AheadBrother pointing one step back
                // in each.
                runtime.Brother = first;
                if (first is IpotRuntimeObj parked)
                {
                    parked.AheadBrother = runtime;
                }

                permanentRto.Brother = runtime;
                runtime.AheadBrother = permanentRto;
            }

            leaf = next;
        }
    }
}
