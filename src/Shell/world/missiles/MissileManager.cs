/*
 * Tracks missiles in two maps: m_MissileMap keeps the pooled instance until RemoveMissile despawns
 * it, and m_MissileRepresentMap holds those that are ticked and that later calls by id act on.
 * CreateMissile spawns a missile, enters it in both and hands its record to the core, which may
 * refuse it. From then on Active drives it each logic frame. Init has to run before the first
 * CreateMissile, because it creates the root that missiles are parented to; the pool is created on
 * demand.
 */
using Vamtquist.Scripting;
using MoveKind = Vamtquist.GameDefine.MoveKind;

namespace Vamtquist;

/// <summary>
/// The registry of missiles the core announces: every registered missile by id, the represented ones (ticked each
/// logic frame), the missile pool and the root "MissileSet" under which shown missiles hang.
/// </summary>
[LuaExport]
public static class MissileManager
{
    private const string Context = "MissileManager";

    /// <summary>
    /// Field initialisers run before a static constructor's body, even those written below it, so
    /// the collections exist when the callback is registered.
    /// </summary>
    static MissileManager()
    {
        EngineSession.JoinWithStartValues(typeof(MissileManager));
        EngineSession.Join(static () =>
        {
            m_MissileMap.Clear();
            m_MissileRepresentMap.Clear();
            Walk.Clear();
        });
    }

    public static readonly Dictionary<int, Missile> m_MissileMap = [];
    public static readonly Dictionary<int, Missile> m_MissileRepresentMap = [];
    public static ComponentPool<Missile>? pool;
    public static Transform? root;

    /// <summary>Scratch copy of the represented missiles for the logic-frame walk, which may remove some.</summary>
    private static readonly List<Missile> Walk = [];

    public static void Init()
    {
        var obj = new SceneObject("MissileSet");
        obj.ResetTransform();
        obj.KeepAcrossLoads();
        root = obj.Transform;
        MissileResourceModule.OnFinishMissileRes = Missile.OnFinishMissileRes;
    }

    /// <summary>
    /// Does nothing once the pool exists, so SetPoolThreshold and CreateMissile both call it and
    /// whichever comes first creates the pool.
    /// </summary>
    public static void InitPool()
    {
        if (pool is not null)
        {
            return;
        }

        pool = new ComponentPool<Missile>("missile pool");
        pool.OnRecycle = OnRecycleMissle;
    }

    public static void SetPoolThreshold(int nMin, int nMax)
    {
        InitPool();
        pool!.nMinCount = nMin;
        pool.nMaxCount = nMax;
        pool.PreSpawn(nMin);
    }

    public static void AdjustPool() => pool?.Adjust();

    public static void AdjustPool2MinCount() => pool?.Adjust2MinCount();

    public static Missile? GetMissile(int id) => m_MissileMap.GetValueOrDefault(id);

    public static Missile? GetMissileRepresent(int id) => m_MissileRepresentMap.GetValueOrDefault(id);

    /// <summary>
    /// Shows a new missile of the core; false when none could be made (no own player yet). Missiles of others
    /// may be left out by the player's options and the missile cap; the own player's never are.
    /// </summary>
    public static bool CreateMissile(int nMissileID, int nX, int nY, int nLaunchNpcID, int nRepresentHeightOffset,
        int nIsVisibleOnWait, int nMoveKind, int nIsNegativeDir)
    {
        if (NpcManager.m_Player is not { } me)
        {
            return false;
        }

        bool isMine = nLaunchNpcID == me.m_nNpcID;
        // The NPC option is the starting value and also covers a launcher that GetNpc does not
        // find; a player launcher switches to the other option.
        bool show = QualityModule.bShowNPCMissileEffect;
        if (NpcManager.GetNpc(nLaunchNpcID) is { } launcher)
        {
            if (launcher.m_nKind == (int)NpcKind.npc_kind_player)
            {
                show = QualityModule.bShowMissileEffect;
            }
        }

        if (!isMine && !show)
        {
            return true;
        }

        // The count includes the own player's missiles, though those are not turned away: with a
        // cap of 50 and 50 represented, a foreign missile is skipped and an own one becomes the
        // 51st. Without settings the cap is 0, so the limit then skips every foreign missile.
        if (!isMine && QualityModule._LimitMissileCount
            && m_MissileRepresentMap.Count >= (QualityModule._Setting?.MaxMissileObjectPoolCount ?? 0))
        {
            return true;
        }

        InitPool();
        Missile missile = pool!.Spawn();
        missile.Transform.SetParent(root, false);
        missile.SceneObject.ResetTransform();
        missile.bRepresent = false;
        AddMissile(nMissileID, missile);
        missile.Init();
        missile.m_nMissileID = nMissileID;
        missile.m_nRepresentHeightOffset = nRepresentHeightOffset;
        missile.nMoveKind = (MoveKind)nMoveKind;
        missile.bRepresent = nIsVisibleOnWait != 0;
        // Set for every kind outside 5 to 7: 4 and 8 give true, 6 gives false.
        missile.m_bNoChangeDir = nMoveKind is < 5 or > 7;
        missile.m_bNegativeDir = nMoveKind is (int)MoveKind.ms_move_rollback or (int)MoveKind.ms_move_line
            && nIsNegativeDir != 0;
        missile.SetLaunchNpc(nLaunchNpcID);
        missile.CreatedRepDataPtr();
        // Entered before the handover, so that a call by id arriving from the core during it would
        // already find the missile.
        AddMissileRepresent(nMissileID, missile);
        if (CppApi.OnCreateMissileRepFinish(nMissileID, missile.m_RepDataPtr) == 0)
        {
            // A refused missile is no longer ticked but stays in m_MissileMap, from which
            // RemoveMissile returns it to the pool.
            RemoveMissileRepresent(nMissileID);
            return true;
        }

        // These steps run before SetActive, so the object does not first appear at the reset
        // transform.
        missile.UpdateData();
        missile.UpdatePos();
        missile.FrameStep();
        missile.Active();
        missile.SceneObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// An id of 0 or below is logged but still processed, and an unknown id also gives true. The
    /// represented entry goes first because its clean-up reads m_Animator, which has to happen
    /// before the pool recycles the missile.
    /// </summary>
    public static bool RemoveMissile(int nMissileID)
    {
        if (nMissileID <= 0)
        {
            LogHelper.ERROR(Context, "Error RemoveMissile ID:" + nMissileID);
        }

        RemoveMissileRepresent(nMissileID);
        if (m_MissileMap.Remove(nMissileID, out Missile? missile))
        {
            pool?.Despawn(missile);
        }

        return true;
    }

    public static void AddMissile(int id, Missile missile)
    {
        if (m_MissileMap.ContainsKey(id))
        {
            RemoveMissile(id);
        }

        m_MissileMap[id] = missile;
    }

    public static void AddMissileRepresent(int id, Missile missile)
    {
        if (m_MissileRepresentMap.ContainsKey(id))
        {
            RemoveMissileRepresent(id);
        }

        m_MissileRepresentMap[id] = missile;
    }

    /// <summary>
    /// Gives back the animator and the occlusion entry but not the missile itself. An id that is
    /// not represented is ignored, so RemoveMissile can call this for any missile.
    /// </summary>
    public static void RemoveMissileRepresent(int id)
    {
        if (!m_MissileRepresentMap.Remove(id, out Missile? missile))
        {
            return;
        }

        SkillAnimatorPool.Despawn(missile.m_Animator);
        missile.m_Animator = null;
        SceneOcclusion.Instance().DelRto(RtoType.eMissle, id);
    }

    /// <summary>The logic-frame tick: copy each record, push its position, turn it, start a waiting change.</summary>
    public static void Active()
    {
        Walk.Clear();
        foreach (Missile missile in m_MissileRepresentMap.Values)
        {
            Walk.Add(missile);
        }

        foreach (Missile missile in Walk)
        {
            // The copy comes first so that the later steps work on this frame's record. A missile
            // added to the map during the pass waits for the next one.
            missile.UpdateData();
            missile.Active();
            missile.UpdateRes();
        }

        Walk.Clear();
    }

    /// <summary>
    /// Stores the request without loading anything; UpdateRes acts on it in a later tick, and
    /// another call before then overwrites it.
    /// </summary>
    public static int MissileChangeRes(int nMissileID, int nResID, int nMissileTemplateID)
    {
        if (GetMissileRepresent(nMissileID) is not { } missile)
        {
            return 0;
        }

        missile.m_nMissibleTemplateId = nMissileTemplateID;
        missile._WaitingChangeRes = nResID;
        return 1;
    }

    public static int MissilePlaySound(int nMissileID, int nSoundID)
    {
        if (GetMissileRepresent(nMissileID) is not { } missile)
        {
            return 0;
        }

        missile.PlaySound(nSoundID);
        return 1;
    }

    public static int MissileStopSound(int nMissileID, int nSoundID)
    {
        if (GetMissileRepresent(nMissileID) is not { } missile)
        {
            return 0;
        }

        missile.StopSound(nSoundID);
        return 1;
    }

    public static int OnShowMissile(int nMissileID)
    {
        if (GetMissileRepresent(nMissileID) is not { } missile)
        {
            return 0;
        }

        missile.bRepresent = true;
        missile.SceneObject.SetVisible2(true);
        return 1;
    }

    public static int OnUpdateMissileRepresentHeight(int nMissileID, int nRepresentHeight)
    {
        if (GetMissileRepresent(nMissileID) is not { } missile)
        {
            return 0;
        }

        missile.m_nRepresentHeightOffset = nRepresentHeight;
        return 1;
    }

    private static void OnRecycleMissle(Missile missile) => missile.OnRecycle();
}
