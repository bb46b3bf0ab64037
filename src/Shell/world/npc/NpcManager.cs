using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The registry of NPC presentation objects: creates one from its pool when the core creates an NPC and hands
/// the core its shared record, finds NPCs by id, removes them, and once a logic frame runs the show rules that
/// decide which NPCs are represented and steps each NPC.
/// </summary>
[LuaExport]
public static partial class NpcManager
{
    private const string Context = "NpcManager";

    /// <summary>Hidden NPCs that are not players are stepped every this many logic frames, staggered by id.</summary>
    public const int LogicUpdateFrame = 3;

    static NpcManager()
    {
        EngineSession.JoinWithStartValues(typeof(NpcManager));
        EngineSession.Join(static () =>
        {
            m_NpcMap.Clear();
            m_ShowingPlayer.Clear();
            m_ShowingTalkRangeNpc.Clear();
            _CacheAddSpecialState.Clear();
            s_snapshot.Clear();
        });
    }

    public static readonly Dictionary<int, Npc> m_NpcMap = [];
    public static Npc? m_Player;
    public static Transform? _NpcRoot;
    public static Transform? _PlayerRoot;
    public static Transform? _MeRoot;
    public static readonly Dictionary<int, Npc> m_ShowingPlayer = [];
    public static bool m_MeRideState;
    public static readonly Dictionary<int, Npc> m_ShowingTalkRangeNpc = [];
    public static int m_ShowingBossHpRangeNpcID;
    public static ComponentPool<Npc>? pool;
    public static readonly Dictionary<int, List<int>> _CacheAddSpecialState = [];

    /// <summary>How far from the own player (logic units, each axis) an ordinary NPC is shown.</summary>
    public static Func<int> NpcShowRange { get; set; } = static () => 8000;

    /// <summary>How many other players are shown at most.</summary>
    public static Func<int> MaxShowPlayerCount { get; set; } = static () => 100;

    /// <summary>The map's backdrop follows the own player; the scene module sets this.</summary>
    public static Action<Transform?>? FollowOwnPlayer { get; set; }

    public static void Init()
    {
        var root = new SceneObject("NpcSet");
        root.ResetTransform();
        root.KeepAcrossLoads();
        _NpcRoot = Child(root, "Npc");
        _PlayerRoot = Child(root, "Player");
        _MeRoot = Child(root, "Me");
    }

    private static Transform Child(SceneObject root, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        child.ResetTransform();
        return child.Transform;
    }

    public static void InitPool()
    {
        if (pool is not null)
        {
            return;
        }

        pool = new ComponentPool<Npc>("npc pool");
        pool.OnConstruct += OnConstructNpc;
        pool.OnRecycle = OnRecycleNpc;
    }

    private static void OnConstructNpc(Npc npc) => npc.InitActionMap();

    private static void OnRecycleNpc(Npc npc) => npc.OnRecycle();

    public static void SetPoolThreshold(int nMin, int nMax) => pool?.SetThreshold(nMin, nMax);

    public static void AdjustPool() => pool?.Adjust();

    public static void AdjustPool2MinCount() => pool?.Adjust2MinCount();

    public static Npc? GetNpc(int nNpcID) =>
        m_NpcMap.TryGetValue(nNpcID, out var npc) && !npc.IsDestroyed ? npc : null;

    /// <summary>The core created an NPC: one object from the pool, its record handed to the core.</summary>
    public static void CreateNpc(int nNpcId, int nLogicX, int nLogicY, int nNpcResID, int nKind, bool bIsMe,
        int nBloodStyle, int nNotShowShadow, int nTalkType)
    {
        InitPool();
        var npc = pool!.Spawn();
        var transform = npc.Transform;
        if (bIsMe)
        {
            transform.SetParent(_MeRoot, false);
            npc.SceneObject.ResetTransform();
            m_Player = npc;
            FollowOwnPlayer?.Invoke(transform);
        }
        else
        {
            transform.SetParent(nKind == (int)NpcKind.npc_kind_player ? _PlayerRoot : _NpcRoot, false);
            npc.SceneObject.ResetTransform();
        }

        npc.m_Transform = transform;
        npc.m_Object = npc.SceneObject;

        // Replaced by the frame step at once; kept only while a map loads.
        transform.Position = new Vector3(nLogicX * GameDefine.LOGIC_POS_CELL, nLogicY * GameDefine.LOGIC_POS_CELL, 0);
        AddNpc(nNpcId, npc);
        bool showShadow = nNotShowShadow == 0 && nKind != (int)NpcKind.npc_kind_dialoger;
        npc.InitData(nNpcId, nNpcResID, nKind, bIsMe, nBloodStyle, showShadow, nTalkType);
        if (CppApi.OnCreateNpcRepFinish(nNpcId, npc.m_RepDataPtr) == 0)
        {
            RemoveNpc(nNpcId);
            LogHelper.ERROR(Context, "OnCreateNpcRepFinish Failed! nNpcId={0}", nNpcId);
            return;
        }

        // Lua may have removed the NPC from inside the core's answer.
        if (GetNpc(nNpcId) != npc)
        {
            return;
        }

        npc.FrameStep();
        npc.Active();
        if (npc.IsPlayerKind())
        {
            npc.CreateRepresentWithoutFeature();
            npc._hasNpcFrame = true;
        }

        ApplyNpcSpecialState(npc);
    }

    public static void AddNpc(int nNpcID, Npc npc)
    {
        if (m_NpcMap.ContainsKey(nNpcID))
        {
            RemoveNpc(nNpcID);
            LogHelper.ERROR(Context, "AddNpc nNpcId={0} allready exist!", nNpcID);
        }

        m_NpcMap[nNpcID] = npc;
    }

    public static void RemoveNpc(int nNpcID)
    {
        ClearNpcSpecialStateCache(nNpcID);
        if (!m_NpcMap.Remove(nNpcID, out var npc))
        {
            return;
        }

        // Only the object being removed: a new own player under the same id is already in place.
        if (ReferenceEquals(m_Player, npc))
        {
            m_Player = null;
        }

        m_ShowingPlayer.Remove(nNpcID);
        var transform = npc.m_Transform;
        if (!npc.IsDestroyed)
        {
            npc.ClearRepresent();
            pool?.Despawn(npc);
        }

        for (int index = 0; index < 2; index++)
        {
            if (ResourceGlobal.NpcSelectEffectList[index] is { IsDestroyed: false } marker && transform is not null
                && ReferenceEquals(marker.Transform.Parent, transform))
            {
                ClearSelectTarget(index);
            }
        }

        SceneOcclusion.Instance().DelRto(RtoType.eNpc, nNpcID);
    }

    public static void TryResetShowingBossHpRangeNpcID(int nNpcId)
    {
        try
        {
            if (m_ShowingBossHpRangeNpcID != 0 && m_ShowingBossHpRangeNpcID == nNpcId)
            {
                m_ShowingBossHpRangeNpcID = 0;
                CppModule.EventNotify(10502, nNpcId);
            }
        }
        catch (Exception e)
        {
            DebugEx.LogError("ResetShowingBossID Failed: " + e.Message);
        }
    }

    public static int GetTargetSelectNpcID(int index)
    {
        if (index is < 0 or > 1 || ResourceGlobal.NpcSelectEffectList[index] is not { IsDestroyed: false } marker
            || marker.Transform.Parent is not { } parent)
        {
            return 0;
        }

        return parent.SceneObject.GetComponentInParent<Npc>() is { } npc ? npc.m_nNpcID : 0;
    }

    public static void ClearSelectTarget(int index) => ResourceGlobal.ResetNpcSelectEffect(index);

    public static void UpdateAllPlayerShowName()
    {
        foreach (var npc in m_NpcMap.Values)
        {
            if (npc.IsPlayerKind())
            {
                npc.UpdateZongShiData();
                npc.UpdateCurName();
            }
        }
    }

    public static void UpdateAllNpcShowName()
    {
        foreach (var npc in m_NpcMap.Values)
        {
            if (!npc.IsPlayerKind())
            {
                npc.UpdateCurName();
            }
        }
    }

    public static Sprite? GetNpcDialogSprite(int nNpcID)
    {
        if (GetNpc(nNpcID) is { } npc && npc.m_nKind == (int)NpcKind.npc_kind_dialoger
            && npc._FeaturePartList[(int)GameDefine.PlayerPart.body] is not null)
        {
            DebugEx.Log("GetNpcDialogSprite nNpcID=" + nNpcID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return null;
    }

    public static void SetIsBoss(int nNpcID, bool bIsBoss, int nValue)
    {
    }

    public static void SetBossDir(int nNpcID, int nDir)
    {
    }

    public static void HideNpc(int nNpcID, int nValue)
    {
    }
}
