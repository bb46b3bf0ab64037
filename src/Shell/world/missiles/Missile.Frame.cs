/*
 * FrameStep, run from the component's OnFrame, reads the delayed position out of the interpolation
 * buffer, lifts it by the height offsets and writes it to the transform. ProcSceneOcclusion then
 * adds or moves the missile's leaf in the tree, using the registry to know whether it already has
 * one.
 */
using MoveKind = Vamtquist.GameDefine.MoveKind;

namespace Vamtquist;

public sealed unsafe partial class Missile
{
    /// <summary>Draws the missile between logic frames and keeps it in the draw-order tree.</summary>
    public void FrameStep()
    {
        if (WorldScene.IsLoadingScene())
        {
            return;
        }

        m_PosFrame.Update();
        _NewNpcPos.X = m_PosFrame.m_fX;
        _NewNpcPos.Y = m_PosFrame.m_fY;
        Transform self = _transform ?? Transform;
        float z = self.Position.Z;
        // Height offsets are in logic units, 1600 to one world unit of Y, so 160 raises the
        // missile by 0.1. Z stays as it was.
        self.Position = new Vector3(_NewNpcPos.X, _NewNpcPos.Y + ((m_nRideHeight + m_nRepresentHeightOffset) / 1600f), z);
        if (!((QualityModule._Setting?.MissileBatch ?? 1) == 2 && nMoveKind == MoveKind.ms_move_follow_line))
        {
            ProcSceneOcclusion(self.Position);
        }
    }

    private void ProcSceneOcclusion(Vector3 position)
    {
        SceneOcclusion tree = SceneOcclusion.Instance();
        if (tree.SwitchScene || !tree.ReadyState)
        {
            return;
        }

        // Back to logic units, the reverse of the scaling in UpdatePos, with fractions cut off.
        int x = (int)(position.X * 800);
        int y = (int)(position.Y * 1600);
        SceneRtoMgr registry = tree.RtoMgrs[(int)RtoType.eMissle];
        if (registry.rtoMap.TryGetValue(m_nMissileID, out IpotRuntimeObj? leaf))
        {
            if (!tree.MoveRto(RtoType.eMissle, m_nMissileID, x, y, ref leaf))
            {
                // A leaf that could not be moved is dropped from the registry, so the next frame
                // tries to add it afresh.
                registry.DelRto(m_nMissileID);
            }
        }
        else if (m_Animator is not null && tree.AddRto(RtoType.eMissle, m_nMissileID, x, y, m_Animator.SceneObject) is
        { } added)
        {
            registry.AddRto(m_nMissileID, added);
        }
    }
}
