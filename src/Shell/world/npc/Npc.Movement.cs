/*
 * Moves the scene object once per rendered frame: FrameStep reads an interpolated position from
 * m_PosFrame, which ActiveAttribute feeds on logic frames. X and Y go to m_Transform, while the
 * height goes to the feature root. UpdatePosition leaves its result in _NewNpcPos and _bMove, so
 * it has to run before ProcSceneOcclusion uses them. LateStep then turns the placed anchors into
 * screen points for the overlays.
 */
namespace Vamtquist;

// The rendered-frame step: interpolated position, height of the avatar, size, and the draw-order tree.
public sealed partial class Npc
{
    public XPositionFrameBuffer? m_PosFrame;

    /// <summary>The interpolated world position of this frame (read by path lines and the aiming indicator).</summary>
    public Vector3 m_vePos;

    /// <summary>
    /// Target for m_Transform: X and Y from the interpolated position, Z from the transform itself.
    /// </summary>
    public Vector3 _NewNpcPos;
    public Vector3 _NpcModelRootPos;
    public Vector3 _TempPosCache;
    public bool _bMove;
    /// <summary>
    /// Raised by a move, a height change or ResetHeight, so that UpdatePosition places the
    /// followers once for whichever of them happened.
    /// </summary>
    public bool _NeedUpdatePos;

    public float m_fCurSize;
    public float m_fDstSize;
    public float m_fSizeSpeed;

    /// <summary>
    /// Compared with a squared distance, so it stands for a move of 0.00001 world units.
    /// </summary>
    private const float MoveTolerance = 1e-10f;

    /// <summary>The rendered-frame step; nothing while a map loads.</summary>
    public void FrameStep()
    {
        if (WorldScene.IsLoadingScene())
        {
            return;
        }

        UpdateFeature();
        UpdateAnimation();
        UpdatePosition();
        UpdateSize();
        ProcSceneOcclusion(_NewNpcPos, _bMove);
        OnFrameStepEnd();
    }

    private void UpdatePosition()
    {
        if (m_Transform is not { } transform || m_PosFrame is not { } frames)
        {
            return;
        }

        frames.Update();
        m_vePos = frames.Position;
        Vector3 current = transform.Position;
        _NewNpcPos = new Vector3(m_vePos.X, m_vePos.Y, current.Z);
        _bMove = false;
        if (m_nKind is 0 or 1 or 6 && m_FeatureRoot is { } root)
        {
            // 887 / 1024 flattens heights toward the ground plane of the view.
            float height = (((int)(m_vePos.Z * 800) * 887) >> 10) / 800f;
            // Heights come in whole steps of 1/800, so an exact comparison works: Z = 1 gives 800
            // * 887 >> 10 = 692, hence 0.865.
            if (height != _NpcModelRootPos.Y)
            {
                _NpcModelRootPos = new Vector3(_NpcModelRootPos.X, height, _NpcModelRootPos.Z);
                root.LocalPosition = _NpcModelRootPos;
                _NeedUpdatePos = true;
            }
        }

        if (Vector3.DistanceSquared(current, _NewNpcPos) >= MoveTolerance)
        {
            transform.Position = _NewNpcPos;
            _bMove = true;
            _NeedUpdatePos = true;
        }

        if (_NeedUpdatePos)
        {
            _NeedUpdatePos = false;
            UpdateNonFeaturePos();
        }
    }

    private void UpdateSize()
    {
        // A speed near zero means that no size change is running; ResetRecord and a reached target
        // both set it to 0.
        if (m_fSizeSpeed <= 0.00001f)
        {
            return;
        }

        if (ToolFunction.ValueEqual(m_fCurSize, m_fDstSize))
        {
            m_fSizeSpeed = 0;
            return;
        }

        m_fCurSize = ToolFunction.MoveToValue(m_fCurSize, m_fDstSize, m_fSizeSpeed * Time.Delta);
        var scale = new Vector3(m_fCurSize, m_fCurSize, m_fCurSize);
        // Resource 1 leaves the transform's scale alone: the size goes to the feature root and, by
        // a separate call, to the foot effect.
        if (m_nNpcResID == 1)
        {
            if (m_FeatureRoot is { } root)
            {
                root.LocalScale = scale;
            }

            ScaleFootEffect(scale);
        }
        else if (m_Transform is { } transform)
        {
            transform.LocalScale = scale;
        }
    }

    /// <summary>Only the player look changes size; speed 999999 reaches the target on the next frame.</summary>
    public void ChangeSize(float fSize, float fSpeed)
    {
        if (m_nNpcResID != 1)
        {
            return;
        }

        m_fDstSize = fSize;
        // The given speed counts per game frame; GAME_FPS makes it a rate that UpdateSize
        // multiplies by Time.Delta.
        m_fSizeSpeed = GameDefine.GAME_FPS * fSpeed;
    }

    /// <summary>Registers this NPC's position in the draw-order tree, entering the scene for the own player.</summary>
    public void ProcSceneOcclusion(Vector3 pos, bool bMove)
    {
        var tree = SceneOcclusion.Instance();
        // Back to the core's logic units, the inverse of the division in ActiveAttribute; the cast
        // drops fractions.
        int lx = (int)(pos.X * 800);
        int ly = (int)(pos.Y * 1600);
        // After a scene switch the own player registers ahead of the ReadyState test below, and
        // clearing SwitchScene keeps later frames from entering again.
        if (tree.SwitchScene && m_bIsMe && NpcManager.m_Player is { } player && m_Object is { } obj
            && ReferenceEquals(player, this))
        {
            tree.PlayerLoaded = true;
            tree.PlayerEnterScene(m_nNpcID, lx, ly, obj);
            tree.SwitchScene = false;
            return;
        }

        if (!tree.ReadyState || tree.RtoMgrs.Length == 0)
        {
            return;
        }

        var manager = tree.RtoMgrs[0];
        IpotRuntimeObj? rto = manager.GetRto(m_nNpcID);
        if (m_bIsMe && bMove && rto is null)
        {
            tree.PlayerEnterScene(m_nNpcID, lx, ly, m_Object);
            return;
        }

        if (m_bIsMe && bMove && rto is not null)
        {
            var region = SceneDef.GetRegionXYByLogicCoordinate(lx, ly);
            var offset = SceneDef.GetOffsetXYByLogicCoordinate(lx, ly);
            // rto still holds the place from before this move, so a different region or offset
            // means that the focus must follow the player.
            if (!tree.IsInsideRegionRangeArea(lx, ly, 1) || region != rto.RegionXY || offset != rto.OffsetXY)
            {
                tree.SetFocusPosition(lx, ly);
            }
        }

        if (rto is not null)
        {
            if (!tree.MoveRto(RtoType.eNpc, m_nNpcID, lx, ly, ref rto))
            {
                // A failed move drops the entry; a later call can add the NPC again once it lies
                // inside the region range.
                manager.DelRto(m_nNpcID);
            }

            return;
        }

        if (tree.IsInsideRegionRangeArea(lx, ly, 1) && tree.AddRto(RtoType.eNpc, m_nNpcID, lx, ly, m_Object) is { } added)
        {
            manager.AddRto(m_nNpcID, added);
        }
    }

    /// <summary>Re-places the foot and body effects and the head overlays after a height change.</summary>
    public void ResetHeight()
    {
        ResetNonFeatureHeight();
        _NeedUpdatePos = true;
    }

    /// <summary>The late step: the overlays' screen points, then the overlays and the parts' drawing order.</summary>
    public void LateStep()
    {
        // Without a camera or a transform the screen points keep their last values.
        if (WorldScene.SceneCamera() is { } camera && m_Transform is { } transform)
        {
            if (HasRepresentMask(NpcRepresentMask.HeadText))
            {
                slot.HeadlotScreenPoint = camera.WorldToScreenPoint(HeadTextAnchor());
            }

            if (HasRepresentMask(NpcRepresentMask.BloodBar))
            {
                slot.BloodScreenPoint = camera.WorldToScreenPoint(BloodBarAnchor());
            }

            if (HasFlyTextDisplay())
            {
                slot.FlyTextScreenPoint = camera.WorldToScreenPoint(transform.Position);
            }
        }

        UpdateHeadTop();
        UpdatePartOrder();
    }
}
