using Vamtquist.Scripting;
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist;

/// <summary>
/// A fading copy of one drawn part of an NPC. It borrows the part's frames once more, so its sprite outlives a
/// change of the part, and holds one reference on the part's loaded asset until released.
/// </summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer), typeof(SortingGroup))]
public sealed class NpcAfterimage : Component
{
    [NonSerialized]
    public NpcAsset? m_NpcAsset;

    [NonSerialized]
    public NpcAction action;

    [NonSerialized]
    public int dir;

    [NonSerialized]
    public SpriteRenderer? render;

    [NonSerialized]
    public SortingGroup? sortingGroup;

    /// <summary>Alpha lost per second.</summary>
    [NonSerialized]
    public float speed;

    [NonSerialized]
    public ResourceCacheData? m_res;

    public void Init(NpcAnimator animator, float alpha, float lifeTime, ResourceCacheData? res)
    {
        if (res is not null)
        {
            m_res = res;
            res.AddRef();
        }

        AfterimageFade.Prepare(SceneObject, ref render, ref sortingGroup);
        speed = alpha / lifeTime;
        if (animator.Asset is { } asset && animator.sprites is not null)
        {
            asset.GetSprites(animator.Action, animator.Dir);
            m_NpcAsset = asset;
            action = animator.Action;
            dir = animator.Dir;
        }

        if (animator.GetRenderer() is { } from)
        {
            AfterimageFade.CopyLook(from, render!, alpha);
        }
    }

    public void Release(bool bBackToPool)
    {
        if (m_NpcAsset is not null)
        {
            m_NpcAsset.Release(action, dir);
            m_NpcAsset = null;
            if (render is { IsDestroyed: false })
            {
                render.Sprite = null;
            }
        }

        m_res?.RemoveRef();
        m_res = null;
        if (bBackToPool)
        {
            NpcAfterimageEffect.Pool?.Despawn(this);
        }
    }

    protected override void OnLateFrame()
    {
        if (AfterimageFade.Fade(render, speed))
        {
            Release(true);
        }
    }

    protected override void OnReleased() => Release(false);
}
