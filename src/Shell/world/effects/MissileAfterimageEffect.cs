using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The trail of a missile: while enabled, a fading copy of its sprite every interval.</summary>
[LuaExport]
public sealed class MissileAfterimageEffect : AfterimageTrail
{
    public static Transform? root;
    public static ComponentPool<MissileAfterimage>? Pool;

    [NonSerialized]
    public Missile? missile;

    public static void InitPool()
    {
        root ??= MakeRoot("Missile AfterimageEffect");
        Pool ??= new ComponentPool<MissileAfterimage>("AfterimageEffect Missile Pool");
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

    protected override void OnCreated() => missile = SceneObject.GetComponent<Missile>();

    protected override void OnFrame()
    {
        if (WorldScene.IsLoadingScene() || missile is null || !missile.bRepresent || missile.m_Animator is null
            || !Tick())
        {
            return;
        }

        InitPool();
        MissileAfterimage image = Pool!.Spawn();
        image.Init(missile, shadowAlpha, shadowLifeTime);
        Place(image.Transform, root, missile.Transform, 0);
    }
}
