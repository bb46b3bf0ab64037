namespace Vamtquist;

/// <summary>A runtime leaf: an NPC, missile or the fight flag; pooled, and unlinked in constant time.</summary>
public sealed class IpotRuntimeObj : IpotLeaf
{
    public RtoType Genre = RtoType.eUnknown;
    public int Id;
    public IpotBranch? ParentBranch;
    public IpotLeaf? ParentLeaf;
    public IpotLeaf? AheadBrother;
    public GameLogicPoint RegionXY;
    public GameLogicPoint OffsetXY;

    /// <summary>The placement index of the list that holds this leaf; none while parked or unlinked.</summary>
    internal LeafListIndex? OwnerIndex;

    /// <summary>The building leaf before which this leaf sits in its list is Segment + 1 (-1: before the first).</summary>
    internal int Segment = -1;

    /// <summary>Breaks ties of Y in list order: later placements get larger numbers.</summary>
    internal long Sequence;

    public IpotRuntimeObj()
    {
        LeafType = IpotLeafType.IpotLeafType_RuntimeObj;
    }

    public void Pluck()
    {
        OwnerIndex?.Remove(this);
        IpotLeaf? next = Brother;
        if (AheadBrother != null)
        {
            AheadBrother.Brother = next;
        }

        if (ParentBranch != null)
        {
            for (int side = 0; side < 2; side++)
            {
                if (ParentBranch.Leafs[side] == this)
                {
                    ParentBranch.Leafs[side] = next;
                }
            }

            ParentBranch = null;
        }

        if (ParentLeaf != null)
        {
            if (ParentLeaf.LChild == this)
            {
                ParentLeaf.LChild = next;
            }

            if (ParentLeaf.RChild == this)
            {
                ParentLeaf.RChild = next;
            }

            ParentLeaf = null;
        }

        if (next is IpotRuntimeObj following)
        {
            following.AheadBrother = AheadBrother;
        }
        else if (next is IpotBuildinObj building)
        {
            OwnerIndex?.SetAhead(building, AheadBrother);
        }

        OwnerIndex = null;
        AheadBrother = null;
        Brother = null;
    }
}
