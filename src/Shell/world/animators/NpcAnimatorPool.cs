using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The pool of part and shadow animators; its size follows the quality level.</summary>
[LuaExport]
public static class NpcAnimatorPool
{
    public static ComponentPool<NpcAnimator>? pool;

    public static void Init() => pool ??= new ComponentPool<NpcAnimator>("NpcAnimatorPool");

    /// <summary>A free animator with its object's local transform reset.</summary>
    public static NpcAnimator Spawn()
    {
        Init();
        NpcAnimator animator = pool!.Spawn();
        animator.SceneObject.ResetTransform();
        return animator;
    }

    public static void Despawn(NpcAnimator? animator)
    {
        if (animator is null || animator.IsDestroyed)
        {
            return;
        }

        animator.ClearAsset();
        pool?.Despawn(animator);
    }

    public static void SetThreshold(int nMinCount, int nMaxCount)
    {
        Init();
        pool!.nMinCount = nMinCount;
        pool.nMaxCount = nMaxCount;
        pool.PreSpawn(nMinCount);
    }

    public static void Adjust() => pool?.Adjust();

    public static void Adjust2MinCount() => pool?.Adjust2MinCount();
}
