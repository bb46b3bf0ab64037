namespace Vamtquist;

/// <summary>
/// A branch of the draw-order tree: a long building line whose far side (0) is painted before its own objects and
/// whose near side (1) after them; each side holds a sub-branch or a list of leaves.
/// </summary>
public sealed partial class IpotBranch
{
    public static readonly uint[] BranchFlag = [1, 2];

    public uint Flag;
    public IpotBranch? Parent;
    public readonly IpotBranch?[] SubBranch = new IpotBranch?[2];
    public readonly IpotLeaf?[] Leafs = new IpotLeaf?[2];
    public GameLogicPoint HeadPoint;
    public GameLogicPoint EndPoint;
    public IpotBuildinObj? FirstObject;
    public IpotBuildinObj?[]? ObjectList;
    public int ObjectNum;
    public int ObjectSpaceNum;

    internal readonly LeafListIndex?[] LeafIndex = new LeafListIndex?[2];

    internal IpotBranch(IpoTree tree)
    {
        Tree = tree;
    }

    internal IpoTree Tree { get; }

    public bool IsBranch(int idx) => (Flag & BranchFlag[idx]) != 0;

    public void SetLine(GameLogicPoint point1, GameLogicPoint point2)
    {
        HeadPoint = point1;
        EndPoint = point2;
    }

    public void AddBranch(IpotBuildinObj branchObj)
    {
        if (FirstObject != null && branchObj.AngleXY == FirstObject.AngleXY && branchObj.NodicalY == FirstObject.NodicalY)
        {
            AddAObject(branchObj);
            return;
        }

        GeometricFigureRelation relation = GameMath.GetRelationBetweenTwoLines(
            branchObj.Position, branchObj.EndPos, HeadPoint, EndPoint, out GameLogicPoint crossing);
        switch (relation)
        {
            case GeometricFigureRelation.On:
                AddAObject(branchObj);
                break;
            case GeometricFigureRelation.Up:
                AddSubBranch(0, branchObj);
                break;
            case GeometricFigureRelation.Down:
                AddSubBranch(1, branchObj);
                break;
            default:
                AddSubBranch(CrossingSide(branchObj, crossing), branchObj);
                break;
        }
    }

    public void AddSubBranch(int subIndex, IpotBuildinObj branchObj)
    {
        if (SubBranch[subIndex] is { } existing)
        {
            existing.AddBranch(branchObj);
            return;
        }

        var branch = new IpotBranch(Tree) { Parent = this };
        branch.AddAObject(branchObj);
        SubBranch[subIndex] = branch;
        Flag |= BranchFlag[subIndex];
    }

    public void AddAObject(IpotBuildinObj branchObj)
    {
        if (FirstObject == null)
        {
            FirstObject = branchObj;
            SetLine(branchObj.Position, branchObj.EndPos);
            return;
        }

        if (ObjectList == null || ObjectNum == ObjectSpaceNum)
        {
            ObjectSpaceNum += IpotGlobal.SpaceExpandStep;
            Array.Resize(ref ObjectList, ObjectSpaceNum);
        }

        ObjectList[ObjectNum++] = branchObj;
        if (branchObj.Position.X < HeadPoint.X)
        {
            HeadPoint = branchObj.Position;
        }

        if (branchObj.EndPos.X > EndPoint.X)
        {
            EndPoint = branchObj.EndPos;
        }
    }

    /// <summary>A crossing line goes to the side of its longer part; on a tie, to its first end's side.</summary>
    private int CrossingSide(IpotBuildinObj branchObj, GameLogicPoint crossing)
    {
        long first = Distance2(branchObj.Position, crossing);
        long second = Distance2(branchObj.EndPos, crossing);
        int firstSide = GameMath.GetRelationBetweenPointAndLine(branchObj.Position, HeadPoint, EndPoint)
            == GeometricFigureRelation.Down ? 1 : 0;
        return first >= second ? firstSide : 1 - firstSide;
    }

    private static long Distance2(GameLogicPoint a, GameLogicPoint b)
    {
        long dx = (long)a.X - b.X;
        long dy = (long)a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    private static int SideOf(GeometricFigureRelation relation) => relation == GeometricFigureRelation.Up ? 0 : 1;

    /// <summary>The end of a segment farther from a line; the second end on a tie.</summary>
    private static GameLogicPoint FartherEnd(IpotBuildinObj leaf, GameLogicPoint head, GameLogicPoint end)
    {
        int first = GameMath.GetDistanceBetweenPointAndLine(leaf.Position, head, end);
        int second = GameMath.GetDistanceBetweenPointAndLine(leaf.EndPos, head, end);
        return first > second ? leaf.Position : leaf.EndPos;
    }
}
