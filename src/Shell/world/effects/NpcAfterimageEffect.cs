using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The trail of an NPC: while enabled, a fading copy of every drawn part each interval.</summary>
[LuaExport]
public sealed class NpcAfterimageEffect : AfterimageTrail
{
    public static Transform? root;
    public static ComponentPool<NpcAfterimage>? Pool;

    [NonSerialized]
    public Npc? npc;

    public static void InitPool()
    {
        root ??= MakeRoot("Npc AfterimageEffect");
        Pool ??= new ComponentPool<NpcAfterimage>("AfterimageEffect Npc Part Pool");
    }

    public static void SetThreshold(int nMinCount, int nMaxCount)
    {
        InitPool();
        Pool!.nMinCount = nMinCount;
        Pool.nMaxCount = nMaxCount;
        Pool.PreSpawn(nMinCount);
    }

    public static void Adjust() => Pool?.Adjust();

    public static void Adjust2MinCount() => Pool?.Adjust2MinCount();

    protected override void OnCreated() => npc = SceneObject.GetComponent<Npc>();

    protected override void OnFrame()
    {
        if (npc is null || WorldScene.IsLoadingScene() || !npc.bRepresent || !Tick())
        {
            return;
        }

        InitPool();
        float raise = npc.m_FeatureRoot?.LocalPosition.Y ?? 0;
        foreach (NpcAnimator? part in npc._FeaturePartList)
        {
            if (part is null || part.IsDestroyed)
            {
                continue;
            }

            NpcAfterimage image = Pool!.Spawn();
            image.Init(part, shadowAlpha, shadowLifeTime, part.m_res);
            Place(image.Transform, root, npc.Transform, raise);
        }
    }
}
