/*
 * Builds a two-level sprite rig in OnCreated and lets callers size and turn it. The outer object
 * "obj" carries the on/off state and a fixed flattening, while the inner "collider" carries
 * sprite, size and angle. SetLocalScale and SetRotation write different properties of the inner
 * object, so they may come in either order.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A debug picture of a missile's collision range: a green sprite under the child "obj", shown while the quality
/// module's collide-range switch is on. Debug tools attach it; the shell itself does not.
/// </summary>
[LuaExport]
public sealed class MissileCollider : Component
{
    [NonSerialized]
    public SpriteRenderer? m_Collider;

    [NonSerialized]
    public Vector3 m_Rotation;

    [NonSerialized]
    public SceneObject? m_objParent;

    public void SetLocalScale(int nType, float fX, float fY)
    {
        if (m_Collider is null || m_objParent is null)
        {
            return;
        }

        Vector3 scale;
        // Types 0, 1 and 3 use fX for both axes and ignore fY; type 2 uses both but collapses when
        // fX is 0. An unknown type shrinks to zero and keeps the last sprite.
        switch (nType)
        {
            case 0:
                m_Collider.Sprite = ResourceGlobal.MissileCollider1;
                scale = new Vector3(fX, fX, 1);
                break;
            case 1 or 3:
                m_Collider.Sprite = ResourceGlobal.MissileCollider2;
                scale = new Vector3(fX, fX, 1);
                break;
            case 2:
                m_Collider.Sprite = ResourceGlobal.MissileCollider1;
                scale = fX == 0 ? new Vector3(0, 0, 1) : new Vector3(fX, fY, 1);
                break;
            default:
                scale = new Vector3(0, 0, 1);
                break;
        }

        m_Collider.Transform.LocalScale = scale;
        // The squash sits on the parent, so it applies after the child's rotation: the shape turns
        // first and is then flattened. Type 0 with fX 4 ends up scaled 4 wide and 2 high.
        m_objParent.Transform.LocalScale = new Vector3(1, 0.5f, 1);
    }

    public void SetRotation(float fZ)
    {
        m_Rotation = new Vector3(0, 0, fZ);
        if (m_Collider is not null)
        {
            m_Collider.Transform.LocalEulerAngles = m_Rotation;
        }
    }

    protected override void OnCreated()
    {
        m_objParent = new SceneObject("obj");
        m_objParent.Transform.SetParent(Transform, false);
        m_objParent.ResetTransform();
        var collider = new SceneObject("collider");
        collider.Transform.SetParent(m_objParent.Transform, false);
        collider.ResetTransform();
        m_Collider = collider.AddComponent<SpriteRenderer>();
        m_Collider.Color = new Color(0, 1, 0, 1);
        m_Collider.SortingLayerId = GameDefine.BuildinObjSortingLayerID;
    }

    protected override void OnFrame()
    {
        bool show = QualityModule.IsShowMissileCollideRang != 0;
        if (m_objParent is { IsDestroyed: false } obj && obj.ActiveSelf != show)
        {
            obj.SetActive(show);
        }
    }
}
