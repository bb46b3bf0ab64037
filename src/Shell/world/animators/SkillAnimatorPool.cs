/*
 * Hands out animators from one shared ComponentPool and takes them back. Init must run before
 * Spawn, which throws without a pool, whereas the other calls do nothing to a missing pool. The
 * action given to EngineSession drops the pool, after which Init has to build a new one.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The pool of effect flip-book animators, each on a scene object of its own with a sprite renderer.</summary>
[LuaExport]
public static class SkillAnimatorPool
{
    static SkillAnimatorPool() => EngineSession.Join(static () => pool = null);

    public static ComponentPool<SkillAnimator>? pool { get; internal set; }

    public static void Init() => pool ??= new ComponentPool<SkillAnimator>("SkillAnimatorPool");

    public static SkillAnimator Spawn()
    {
        var animator = (pool ?? throw new InvalidOperationException("SkillAnimatorPool.Init has not run")).Spawn();
        animator.SceneObject.ResetTransform();
        return animator;
    }

    public static void Despawn(SkillAnimator? animator)
    {
        if (animator is null || animator.IsDestroyed)
        {
            return;
        }

        // Gives back frames and the resource count first, so an idle pooled animator holds
        // neither.
        animator.ClearAsset();
        pool?.Despawn(animator);
    }

    public static void SetThreshold(int nMinCount, int nMaxCount) => pool?.SetThreshold(nMinCount, nMaxCount);

    public static void Adjust() => pool?.Adjust();

    public static void Adjust2MinCount() => pool?.Adjust2MinCount();
}
