namespace Vamtquist;

/// <summary>
/// Keeps the depth order of the sprites around the player: owns the draw-order tree, the current map's building
/// objects, the processed areas of the view window and the runtime objects near the player.
/// </summary>
public sealed partial class SceneOcclusion
{
    private static SceneOcclusion? instance;

    private float zAxisDelta;
    private readonly IpoTree objTree;
    private GameRect mapRect;
    private SceneRegion[,]? regions;
    private SceneObject? sceneGO;
    private readonly List<ProcAreaInfo> procAreas = [];
    private readonly SceneRtoMgr[] rtoMgrs = [new(), new(), new()];
    private readonly ProcAreaInfo[] viewBounds = new ProcAreaInfo[2];
    private readonly ClassPool<IpotRuntimeObj> IpotRuntimeObjPool = new("IpotRuntimeObj Pool");

    public int OriginRectLeft;
    public int OriginRectBottom;
    public bool SwitchScene;
    public bool SceneLoaded;
    public bool PlayerLoaded;
    public GameLogicPoint FocusPosition;
    public GameLogicPoint FocusRegion;
    public GameLogicPoint FocusArea;

    internal SceneOcclusion()
    {
        objTree = new IpoTree(this);
        IpotRuntimeObjPool.OnRecycle = OnIpotRuntimeObjRecycle;
    }

    public static SceneOcclusion Instance() => instance ??= new SceneOcclusion();

    /// <summary>The own player's NPC id, or none while it does not exist; wired by the NPC presentation.</summary>
    public Func<int?> OwnPlayerNpcId { get; set; } = static () => null;

    public bool ReadyState => SceneLoaded && PlayerLoaded;

    public bool RecalcZAxis { get; private set; }

    public float ZAxisDelta => TakeDepth();

    public GameRect MapRect => mapRect;

    public SceneRegion[,]? Regions => regions;

    public SceneObject? SceneGO => sceneGO;

    public List<ProcAreaInfo> ProcAreas => procAreas;

    public SceneRtoMgr[] RtoMgrs => rtoMgrs;

    public ProcAreaInfo[] ViewBounds => viewBounds;

    /// <summary>The next depth of painting: the counter, which is then lowered by 0.001.</summary>
    internal float TakeDepth()
    {
        float z = zAxisDelta;
        zAxisDelta -= 0.001f;
        return z;
    }

    public int LogicPos2Origin_X(int logicPosX) => OriginRectLeft * 512 + logicPosX / 8;

    public int LogicPos2Origin_Y(int logicPosY) => OriginRectBottom * 1024 - logicPosY / 8 + 1024;

    public void RecalcZAxisPrepare()
    {
        RecalcZAxis = true;
        zAxisDelta = 0f;
    }

    /// <summary>After a core run: repaints the depths once when something changed since the last paint.</summary>
    public void Breathe()
    {
        if (!ReadyState)
        {
            return;
        }

        if (RecalcZAxis)
        {
            objTree.Paint(mapRect);
        }

        RecalcZAxis = false;
    }

    public void ClearPreprocess(bool bIncludeRto)
    {
        if (bIncludeRto)
        {
            objTree.Clear();
        }
        else
        {
            objTree.Fell();
        }
    }

    public void UnInit()
    {
        zAxisDelta = 0f;
        RecalcZAxis = false;
        SceneLoaded = false;
        PlayerLoaded = false;
        regions = null;
        sceneGO = null;
        foreach (SceneRtoMgr manager in rtoMgrs)
        {
            manager.Clear();
        }

        objTree.Clear();
        procAreas.Clear();
        mapRect.Reset();
        OriginRectLeft = 0;
        OriginRectBottom = 0;
        FocusPosition.Reset();
        FocusRegion.Reset();
        FocusArea.Reset();
        IpotRuntimeObjPool.Clear();
        SwitchScene = true;
    }

    public void OnIpotRuntimeObjRecycle(IpotRuntimeObj rto)
    {
        rto.LeafType = IpotLeafType.IpotLeafType_BuildinObj;
        rto.GO = null;
        rto.Genre = RtoType.eUnknown;
        rto.Brother = null;
        rto.LChild = null;
        rto.RChild = null;
        rto.ParentBranch = null;
        rto.ParentLeaf = null;
        rto.AheadBrother = null;
        rto.OwnerIndex = null;
        rto.Position.Reset();
        rto.Id = 0;
        rto.RegionXY.Reset();
        rto.OffsetXY.Reset();
    }
}
