/*
 * Init resets an instance for use, UpdateData copies the native record into m_RepData, and Active
 * passes that copy's position and direction on, so UpdateData has to run first. The look arrives
 * separately: UpdateRes puts a waiting id in flight, RequestChangeRes queues its file, and
 * OnFinishMissileRes hands the answer to ApplyRes, which swaps the animator. OnRecycle ends one
 * use but keeps the native record, which OnReleased frees.
 */
using System.Runtime.InteropServices;
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;
using MoveKind = Vamtquist.GameDefine.MoveKind;

namespace Vamtquist;

/// <summary>
/// The presentation of one missile of the core: a 32-byte record the core writes, copied once per logic frame
/// into an interpolation buffer, and a looping flip-book child turned to one of its drawing directions and,
/// optionally, to the true flight angle. The shell never decides a hit.
/// </summary>
[LuaExport]
public sealed unsafe partial class Missile : Component
{
    static Missile() => EngineSession.JoinWithStartValues(typeof(Missile));

    private const string Context = "Missile";

    /// <summary>Scratch position of the per-frame placement, shared by every missile.</summary>
    public static Vector3 _NewNpcPos;

    [NonSerialized]
    public int m_nMissileID;

    [NonSerialized]
    public int m_nMissibleTemplateId;

    [NonSerialized]
    public XPositionFrameBuffer m_PosFrame = new();

    /// <summary>
    /// Position and direction code reads this copy, not the native record, so one logic step works
    /// on one set of values.
    /// </summary>
    [NonSerialized]
    public MissileRepresentData m_RepData;

    /// <summary>
    /// Address of native memory owned by this component; 0 means not allocated.
    /// </summary>
    [NonSerialized]
    public nint m_RepDataPtr;

    [NonSerialized]
    public int m_nLaunchNpcID;

    /// <summary>
    /// Destination at the last turn, not at the last frame; UpdateDirection measures the record's
    /// destination against it.
    /// </summary>
    [NonSerialized]
    public int m_nDstX;

    [NonSerialized]
    public int m_nDstY;

    [NonSerialized]
    public int m_nDstZ;

    [NonSerialized]
    public SkillAnimator? m_Animator;

    [NonSerialized]
    public MoveKind nMoveKind;

    [NonSerialized]
    public int m_nRepDir = -1;

    [NonSerialized]
    public MissileDef.DirectionAdjust m_nAdjustMissileDir;

    [NonSerialized]
    public int m_nRepresentHeightOffset;

    [NonSerialized]
    public float m_fAniSpeed = 1;

    [NonSerialized]
    public bool bRepresent;

    [NonSerialized]
    public int m_nRideHeight;

    /// <summary>
    /// Blocks turning in UpdateDirection unless m_bNegativeDir is set, which permits turning until
    /// the drawn direction has changed once.
    /// </summary>
    [NonSerialized]
    public bool m_bNoChangeDir;

    [NonSerialized]
    public bool m_bNegativeDir;

    [NonSerialized]
    public MissileAfterimageEffect? AfterimageEffect;

    /// <summary>
    /// Resource id in flight, 0 when none. Each way a change can end must set it to 0, or UpdateRes
    /// never starts another.
    /// </summary>
    [NonSerialized]
    public int _CurrentChangingRes;

    [NonSerialized]
    public int _WaitingChangeRes;

    internal EventReference? m_AudioEvent;

    private Transform? _transform;

    /// <summary>Typed view of the shared record; null until allocated.</summary>
    public MissileRepresentData* m_RepDataUnsafePtr => (MissileRepresentData*)m_RepDataPtr;

    public void Init()
    {
        _transform = Transform;
        m_Animator = null;
        m_nLaunchNpcID = 0;
        m_bNoChangeDir = true;
        m_bNegativeDir = false;
        // A new buffer holds no samples, so a reused missile is not drawn gliding from where its
        // previous use ended.
        m_PosFrame = new XPositionFrameBuffer();
        m_RepData = default;
        m_nDstX = m_nDstY = m_nDstZ = 0;
        m_nRideHeight = 0;
        _CurrentChangingRes = 0;
        _WaitingChangeRes = 0;
    }

    public void SetLaunchNpc(int id) => m_nLaunchNpcID = id;

    /// <summary>Allocates the record once per pooled object, zeroed, and keeps it through every reuse.</summary>
    public void CreatedRepDataPtr()
    {
        if (m_RepDataPtr == 0)
        {
            m_RepDataPtr = (nint)NativeMemory.AllocZeroed((nuint)sizeof(MissileRepresentData));
        }
    }

    /// <summary>
    /// Whoever was given the address must have stopped using it by now. Zeroing the pointer makes a
    /// second call harmless and lets CreatedRepDataPtr allocate again.
    /// </summary>
    public void RemoveRepDataPtr()
    {
        if (m_RepDataPtr != 0)
        {
            NativeMemory.Free((void*)m_RepDataPtr);
            m_RepDataPtr = 0;
        }
    }

    /// <summary>
    /// Without a record the previous copy stays in place.
    /// </summary>
    public void UpdateData()
    {
        if (m_RepDataPtr != 0)
        {
            m_RepData = *m_RepDataUnsafePtr;
        }
    }

    /// <summary>
    /// X and Z have 800 logic units to a world unit and Y has 1600, so a record at X 1600, Y 1600
    /// is stored as 2 and 1.
    /// </summary>
    public void UpdatePos() =>
        m_PosFrame.SetPosition(m_RepData.m_nX / 800f, m_RepData.m_nY / 1600f, m_RepData.m_nZ / 800f, false);

    /// <summary>The logic-frame step; nothing moves before the look has arrived.</summary>
    public void Active()
    {
        if (m_Animator is null)
        {
            return;
        }

        // A flip-book hidden while the missile waits is shown once the state moves on. With -1 the
        // next direction check no longer measures from the direction drawn before hiding.
        if (!m_Animator.SceneObject.ActiveSelf && m_RepData.m_nMissileState != (int)MissileStatus.MS_State_Wait)
        {
            m_Animator.SceneObject.SetActive(true);
            m_nRepDir = -1;
        }

        UpdatePos();
        UpdateDirection();
    }

    public void UpdateDirection()
    {
        // A flip-book with one direction is not turned here; its angle is set when ApplyRes calls
        // ChangeDirection directly.
        if (m_Animator is null || (m_bNoChangeDir && !m_bNegativeDir) || m_Animator.DirCount == 1)
        {
            return;
        }

        // Turning is skipped only if the destination has stayed within tolerance on both axes and
        // the drawing direction has too. A direction count missing from DirUpdateDiff gets
        // tolerance 0, so any change of direction turns it.
        if (Math.Abs(m_RepData.m_nDstX - m_nDstX) <= MissileDef.PosUpdateDiff
            && Math.Abs(m_RepData.m_nDstY - m_nDstY) <= MissileDef.PosUpdateDiff)
        {
            int dir = MissileDef.GetRepDirByLogicDir(m_RepData.m_nDir, m_Animator.DirCount);
            if (Math.Abs(dir - m_nRepDir) <= MissileDef.DirUpdateDiff.GetValueOrDefault(m_Animator.DirCount))
            {
                return;
            }
        }

        int before = m_nRepDir;
        ChangeDirection();
        // Stored only after a turn, so small shifts of the destination add up until they pass the
        // tolerance.
        m_nDstX = m_RepData.m_nDstX;
        m_nDstY = m_RepData.m_nDstY;
        m_nDstZ = m_RepData.m_nDstZ;
        if (before != m_nRepDir)
        {
            m_bNegativeDir = false;
        }
    }

    public void ChangeDirection()
    {
        if (m_Animator is null)
        {
            return;
        }

        // The direction must be set before AdjustAngle, which uses it to pick the reference
        // vector.
        m_nRepDir = MissileDef.GetRepDirByLogicDir(m_RepData.m_nDir, m_Animator.DirCount);
        AdjustAngle();
        m_Animator.SetDir(m_nRepDir);
    }

    /// <summary>Turns the flip-book about the view axis from its drawing direction's vector to the flight vector.</summary>
    public void AdjustAngle()
    {
        // With no adjustment wanted, or the missile already at its destination in X and Y, there
        // is no angle to compute and the present rotation stays.
        if (m_Animator is null || m_nAdjustMissileDir == MissileDef.DirectionAdjust.none
            || (m_RepData.m_nX == m_RepData.m_nDstX && m_RepData.m_nY == m_RepData.m_nDstY))
        {
            return;
        }

        Vector2[]? table = m_nAdjustMissileDir switch
        {
            MissileDef.DirectionAdjust.Camera45 => MissileDef.RepDirVectorCamera45,
            MissileDef.DirectionAdjust.Camera30 => MissileDef.RepDirVectorCamera30,
            _ => null,
        };
        if (table is null)
        {
            return;
        }

        // Drawing directions beyond the 16 reference vectors have none and keep rotation 0.
        float angle = m_nRepDir >= 0 && m_nRepDir < table.Length ? SignedAngle(table[m_nRepDir]) : 0;
        m_Animator.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>
    /// The dot product gives the size of the angle and the cross product its sign. For r (1, 0), a
    /// destination 1600 logic units up in Y gives v (0, 1) and +90 degrees; 1600 down gives -90.
    /// </summary>
    private float SignedAngle(Vector2 r)
    {
        var v = new Vector2((m_RepData.m_nDstX - m_RepData.m_nX) / 800f, (m_RepData.m_nDstY - m_RepData.m_nY) / 1600f);
        double root = Math.Sqrt((double)r.LengthSquared() * v.LengthSquared());
        // Either vector having almost no length would make the division below fail to give an
        // angle.
        if (root < 1e-15)
        {
            return 0;
        }

        // Rounding can push the quotient just past 1, where Acos returns NaN.
        double cos = Math.Clamp(Vector2.Dot(r, v) / root, -1, 1);
        float degrees = (float)(Math.Acos(cos) * 180 / Math.PI);
        return (r.X * v.Y) - (r.Y * v.X) >= 0 ? degrees : -degrees;
    }

    /// <summary>Starts the waiting resource change once the one in flight has finished.</summary>
    public void UpdateRes()
    {
        if (_CurrentChangingRes <= 0 && _WaitingChangeRes > 0)
        {
            // Marked as in flight before the request, because RequestChangeRes sets it back to 0
            // when it cannot start. Setting it afterwards would leave the missile waiting for an
            // answer that never comes.
            _CurrentChangingRes = _WaitingChangeRes;
            _WaitingChangeRes = 0;
            RequestChangeRes(_CurrentChangingRes);
        }
    }

    public void RequestChangeRes(int nResID)
    {
        if (RepresentSetting.GetEffectResInfo(nResID) is not { } row)
        {
            LogHelper.ERROR(Context, "ChangeRes Effect Res:" + nResID + ", not in EffectRes.tab!");

            // A change that cannot start must not hold back the later ones.
            _CurrentChangingRes = 0;
            return;
        }

        m_fAniSpeed = row.fAniSpeed;
        m_nAdjustMissileDir = (MissileDef.DirectionAdjust)row.nAdjustMissileDir;
        // Only slot 2 effects launched by a riding NPC are raised. FrameStep applies the height
        // from the next frame, even before the new look arrives.
        m_nRideHeight = row.nSlot == 2 && NpcManager.GetNpc(m_nLaunchNpcID) is { } launcher && launcher.IsRiding()
            ? NpcResTemplate.nRideLogicOffset
            : 0;
        string path = row.resInfo.ResFile;
        // A row without a file requests nothing, so the change ends here and the current flip-book
        // stays.
        if (string.IsNullOrEmpty(path))
        {
            _CurrentChangingRes = 0;
            return;
        }

        MissileResourceModule.Instance.AddMissileResRequest(m_nMissileID, path);
    }

    /// <summary>The missile queue's answer: swaps in a new flip-book for the loaded effect.</summary>
    public static void OnFinishMissileRes(ResourceCacheData res, int nMissileID)
    {
        // The answer carries only an id, and the missile may have gone while the file was loading.
        Missile? missile = MissileManager.GetMissileRepresent(nMissileID);
        if (missile is null)
        {
            return;
        }

        if (res.Asset is null)
        {
            // A failed load ends the change, so the next one can start.
            missile._CurrentChangingRes = 0;
            return;
        }

        missile.ApplyRes(res);
    }

    /// <summary>
    /// Batch setting 1, also assumed when there are no settings, draws on the missile layer ordered
    /// by template id; setting 2 does so only for ms_move_line. Other cases share the BuildinObj
    /// layer at order 0.
    /// </summary>
    public static void GetSortingLayerAndOrder(int nTemplateId, MoveKind nMoveKind, out int layer, out int order)
    {
        int batch = QualityModule._Setting?.MissileBatch ?? 1;
        if (batch == 1 || (batch == 2 && nMoveKind == MoveKind.ms_move_line))
        {
            layer = GameDefine.MissileSortingLayerID;
            order = nTemplateId;
        }
        else
        {
            layer = GameDefine.BuildinObjSortingLayerID;
            order = 0;
        }
    }

    public void OnRecycle()
    {
        // Withdrawn while m_nMissileID still names the use that made the request.
        MissileResourceModule.Instance.DelMissileResRequest(m_nMissileID);
        m_Animator = null;
        if (AfterimageEffect is { IsDestroyed: false } trail)
        {
            trail.Enabled = false;
        }

        m_AudioEvent ??= new EventReference();
        m_AudioEvent.targetEventId = -1;
        AudioModule.StopTargetObjectAllSound(SceneObject);
        _CurrentChangingRes = 0;
        _WaitingChangeRes = 0;
    }

    protected override void OnCreated()
    {
        _transform = Transform;
        m_AudioEvent ??= new EventReference();
    }

    protected override void OnFrame() => FrameStep();

    /// <summary>
    /// The garbage collector does not reclaim native memory, so the record has to be freed here.
    /// </summary>
    protected override void OnReleased()
    {
        RemoveRepDataPtr();
        m_Animator = null;
    }

    private void ApplyRes(ResourceCacheData res)
    {
        _CurrentChangingRes = 0;
        // A replacement keeps the old flip-book's shown or hidden state; a first look counts as
        // shown.
        bool wasActive = m_Animator is null || m_Animator.SceneObject.ActiveSelf;
        if (m_Animator is not null)
        {
            // The tree's leaf names the old animator's object; the next frame adds the new one.
            SceneOcclusion.Instance().DelRto(RtoType.eMissle, m_nMissileID);
            SkillAnimatorPool.Despawn(m_Animator);
        }

        SkillAnimator animator = SkillAnimatorPool.Spawn();
        GetSortingLayerAndOrder(m_nMissibleTemplateId, nMoveKind, out int layer, out int order);
        if (animator.GetRender() is { } render)
        {
            render.SortingLayerId = layer;
            render.SortingOrder = order;
        }

        // Hidden while it is attached and given its asset, then put into the remembered state.
        animator.SceneObject.SetActive(false);
        animator.Transform.SetParent(Transform, false);
        animator.SceneObject.ResetTransform();
        animator.SetAsset(res.Asset as SkillAsset, res);
        animator.SceneObject.SetActive(wasActive);
        m_Animator = animator;
        animator.Loop = true;
        animator.SetSpeed(m_fAniSpeed);
        animator.frame = 0;
        // Called directly, past the checks in UpdateDirection, because the new flip-book may have
        // another direction count and needs its direction even when turning is blocked. It reads
        // m_Animator, so that must already be the new one.
        ChangeDirection();
        SceneObject.SetVisible2(bRepresent);
    }
}
