/*
 * Holds the roots of the tree and carries runtime leaves across a rebuild. Additions and painting
 * go to Root, which is MainBranch once a building line has been added and PermanentBranch until
 * then. For a rebuild, Fell parks the runtime leaves and drops the rest, and StrewRtoLeafs files
 * the parked ones again once the new branches stand.
 */
namespace Vamtquist;

/// <summary>The draw-order tree: partitions the plane by building lines and hands out depths back to front.</summary>
public sealed class IpoTree
{
    public readonly IpotBranch PermanentBranch;
    public IpotBranch? MainBranch;

    /// <summary>Head of the parking list of runtime leaves taken out during a rebuild.</summary>
    public readonly IpotLeaf PermanentLeaf = new();

    /// <summary>Last placement sequence handed out; orders runtime leaves of equal Y within a list.</summary>
    internal long Sequence;

    internal IpoTree(SceneOcclusion owner)
    {
        Owner = owner;
        PermanentBranch = new IpotBranch(this);
    }

    internal SceneOcclusion Owner { get; }

    public IpotBranch Root => MainBranch ?? PermanentBranch;

    internal long NextSequence() => ++Sequence;

    public bool SetPermanentBranchPos(int leftX, int rightX, int y)
    {
        // Both ends share y, so equal X would give a line without length; the old line then stays.
        if (leftX == rightX)
        {
            return false;
        }

        PermanentBranch.SetLine(new GameLogicPoint(Math.Min(leftX, rightX), y), new GameLogicPoint(Math.Max(leftX, rightX), y));
        return true;
    }

    public void AddBranch(IpotBuildinObj? pBranchObj)
    {
        if (pBranchObj == null)
        {
            return;
        }

        if (MainBranch == null)
        {
            // Root switches to this branch now. Leaves already under PermanentBranch stay there,
            // out of Paint's reach, so branches go in before leaves.
            MainBranch = new IpotBranch(this);
            MainBranch.AddAObject(pBranchObj);
            return;
        }

        MainBranch.AddBranch(pBranchObj);
    }

    public void AddLeafLine(IpotBuildinObj leaf) => Root.AddLeafLine(leaf);

    public void AddLeafPoint(IpotLeaf leaf) => Root.AddLeafPoint(leaf);

    public void PluckRto(IpotRuntimeObj leaf) => leaf.Pluck();

    public void Fell()
    {
        // Both trees are emptied of runtime leaves first, since Clear below cuts the links of
        // whatever it still finds.
        MainBranch?.RemoveAllRtoLeafs(PermanentLeaf);
        PermanentBranch.RemoveAllRtoLeafs(PermanentLeaf);
        MainBranch?.Clear();
        MainBranch = null;
        PermanentBranch.Clear();
    }

    public void StrewRtoLeafs()
    {
        while (PermanentLeaf.Brother is IpotRuntimeObj leaf)
        {
            IpotLeaf? rest = leaf.Brother;
            // The leaf is unhooked first, so that it enters the tree without its parking links.
            // Parking puts leaves at the front, so A parked before B comes out after it.
            PermanentLeaf.Brother = rest;
            if (rest is IpotRuntimeObj next)
            {
                next.AheadBrother = PermanentLeaf;
            }

            leaf.AheadBrother = null;
            leaf.Brother = null;
            AddLeafPoint(leaf);
        }
    }

    public void Clear()
    {
        MainBranch?.Clear();
        MainBranch = null;
        PermanentBranch.Clear();
        RemoveRtoGroupWithPermanentLeaf();
    }

    public void RemoveRtoGroupWithPermanentLeaf()
    {
        IpotLeaf? leaf = PermanentLeaf.Brother;
        PermanentLeaf.Brother = null;
        while (leaf is IpotRuntimeObj parked)
        {
            leaf = parked.Brother;
            parked.Brother = null;
            parked.AheadBrother = null;
        }
    }

    /// <summary>Paints from the root; the map rectangle is handed down unread.</summary>
    public void Paint(GameRect rect) => Root.PaintObjectLayer(rect);
}
