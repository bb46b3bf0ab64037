/*
 * Init borrows the frames the missile's flip-book is showing, takes a reference on their loaded
 * resource and copies the look at a starting alpha. OnLateFrame then fades the renderer, and
 * Release hands frames and reference back when the fade ends or the component is released. Release
 * clears what it hands back, so a second run returns nothing twice.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A fading copy of a missile's flip-book sprite, holding its frames and asset reference until released.</summary>
[LuaExport]
[RequiresComponent(typeof(SpriteRenderer), typeof(SortingGroup))]
public sealed class MissileAfterimage : Component
{
    [NonSerialized]
    public SkillAsset? Asset;

    [NonSerialized]
    public int dir;

    [NonSerialized]
    public SpriteRenderer? render;

    [NonSerialized]
    public SortingGroup? sortingGroup;

    [NonSerialized]
    public float speed;

    [NonSerialized]
    public ResourceCacheData? m_res;

    public void Init(Missile missile, float alpha, float lifeTime)
    {
        AfterimageFade.Prepare(SceneObject, ref render, ref sortingGroup);
        if (missile.m_Animator is not { } animator)
        {
            return;
        }

        if (animator.m_res is { } res)
        {
            m_res = res;
            res.AddRef();
        }

        // Alpha lost per second: 0.6 over 0.3 seconds gives 2. A zero lifeTime would give
        // infinity, not an exception.
        speed = alpha / lifeTime;
        if (animator.Asset is { } asset)
        {
            asset.GetSprites(animator.Dir);
            Asset = asset;
            // Kept because the animator may turn later, while Release must name the direction that
            // was borrowed here.
            dir = animator.Dir;
        }

        if (animator.GetRender() is { } from)
        {
            AfterimageFade.CopyLook(from, render!, alpha);
        }
    }

    public void Release(bool bBackToPool)
    {
        if (Asset is not null)
        {
            Asset.Release(dir);
            Asset = null;
            if (render is { IsDestroyed: false })
            {
                render.Sprite = null;
            }
        }

        m_res?.RemoveRef();
        m_res = null;
        if (bBackToPool)
        {
            MissileAfterimageEffect.Pool?.Despawn(this);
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
