using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.world;

/// <summary>
/// A scene world with a quality row that shows every effect and the skill animators' pool; disposing it leaves a
/// fresh engine state behind.
/// </summary>
internal sealed class PresentationRig : IDisposable
{
    private readonly EngineWorld _world = new();

    public PresentationRig()
    {
        SkillAnimatorPool.Init();
        QualityModule._Setting = new QualityModule.QualitySetting
        {
            CastEffectShowCount = 2,
            CollisionEffectShowCount = 2,
            CommonEffectShowCount = 3,
            MaxMissileObjectPoolCount = 10,
        };
        QualityModule.m_bShowCastEffect = QualityModule.m_bShowCollisionEffect = true;
        QualityModule.m_bShowMissileEffect = QualityModule.m_bShowNPCMissileEffect = true;
    }

    public static Texture Texture { get; } = new(2, 2);

    public void Step(int frames = 1, double seconds = 1.0 / 60) => _world.Step(frames, seconds);

    /// <summary>An effect row of the table under the id.</summary>
    public static void EffectRow(int id, string path, int slot = 2, int order = 0, bool loop = false) =>
        RepresentSetting.m_effectResInfo[id] = new EffectResInfo
        {
            resInfo = new EffectResFileInfo { ResFile = path },
            fAniSpeed = 1,
            nSlot = slot,
            nOrder = order,
            bLoop = loop,
        };

    /// <summary>A represented NPC in the registry, on an object of its own.</summary>
    public static Npc AddNpc(int id, int kind = 0, bool me = false)
    {
        var obj = new SceneObject("npc" + id);
        Npc npc = obj.AddComponent<Npc>();
        npc.m_nNpcID = id;
        npc.m_nKind = kind;
        npc.m_bIsMe = me;
        npc.bRepresent = true;
        npc.m_Object = obj;
        npc.m_Transform = obj.Transform;
        NpcManager.m_NpcMap[id] = npc;
        if (me)
        {
            NpcManager.m_Player = npc;
        }

        return npc;
    }

    /// <summary>A flip-book asset of the given directions whose frame k of stored block b is named "b.k".</summary>
    public static SkillAsset SkillAsset(int dirCount, int frames)
    {
        int blocks = dirCount == 1 ? 1 : (dirCount / 2) + 1;
        var sprites = new Sprite[blocks * frames];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = Sprite.FromTexture(Texture);
            sprites[i].Name = (i / frames) + "." + (i % frames);
        }

        return new SkillAsset { DirCount = dirCount, FrameCount = frames, sprites = sprites, Interval = 0.1f };
    }

    public static ResourceCacheData Entry(Asset? asset) => new(new CommonLoader { Asset = asset }, 0);

    public void Dispose()
    {
        _world.Dispose();
    }
}
