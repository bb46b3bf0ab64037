/*
 * Scales two range rings, moves the object to a logic point and keeps one leaf for it, under key
 * 0, in the draw-order tree. SetPos positions the object and hands the point to
 * ProcSceneOcclusion, which adds, moves or drops the leaf. Hiding through ShowFightRange deletes
 * the leaf from the tree; showing does not add one, as that takes a SetPos call.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The auto-fight anchor: a flag with two range rings at a logic point, in the draw-order tree while near.</summary>
[LuaExport]
public sealed class SceneFightFlag : Component
{
    public SceneObject? _Flag;
    public SceneObject? _Range;
    public SceneObject? _Range2;

    [NonSerialized]
    public Transform? m_Transform;

    public void SetFightRange(float fScale1, float fScale2)
    {
        _Range?.Transform.LocalScale = new Vector3(fScale1, fScale1, 0);
        _Range2?.Transform.LocalScale = new Vector3(fScale2, fScale2, 0);
    }

    public void ShowFightRange(bool bShow, float fScale1, float fScale2)
    {
        SceneObject.SetActive(bShow);
        if (bShow)
        {
            SetFightRange(fScale1, fScale2);
        }
        else
        {
            SceneOcclusion.Instance().DelRto(RtoType.eFightFlag, 0);
        }
    }

    /// <summary>Places the flag at a logic point and registers it with the draw-order tree.</summary>
    public void SetPos(float fX, float fY)
    {
        if (WorldScene.IsLoadingScene())
        {
            return;
        }

        // Logic units shrink by 800 across and 1600 up, so the point (1600, 1600) lands at (2, 1).
        Transform.Position = new Vector3(fX / 800, fY / 1600, 0);
        ProcSceneOcclusion((int)fX, (int)fY);
    }

    public void ProcSceneOcclusion(int logicPosX, int logicPosY)
    {
        SceneOcclusion tree = SceneOcclusion.Instance();
        // Without a ready tree the leaf stays as it is, although SetPos has already moved the
        // object.
        if (tree.SwitchScene || !tree.ReadyState)
        {
            return;
        }

        SceneRtoMgr registry = tree.RtoMgrs[(int)RtoType.eFightFlag];
        if (!registry.rtoMap.TryGetValue(0, out IpotRuntimeObj? leaf) || leaf is null)
        {
            if (tree.AddRto(RtoType.eFightFlag, 0, logicPosX, logicPosY, _Flag) is { } added)
            {
                registry.AddRto(0, added);
            }
        }
        else if (!tree.MoveRto(RtoType.eFightFlag, 0, logicPosX, logicPosY, ref leaf))
        {
            // The move failed, so the entry is dropped and a later call can add a new leaf.
            registry.DelRto(0);
        }
    }

    protected override void OnCreated() => m_Transform = Transform;
}
