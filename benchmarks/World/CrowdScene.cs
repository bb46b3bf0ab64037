using System.Globalization;
using Vamtquist.Benchmarks.Sprites;
using Vamtquist.Engine.Desktop.Windowing;
using Vamtquist.StandIns.Core;
using Vamtquist.StandIns.Core.World;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist.Benchmarks.World;

/// <summary>
/// The shell's world presentation on the stand-in core, without the resource layer: the looks' parts and the
/// missiles' flip-books are answered from assets made in memory (all from one texture), the way the request queues
/// would answer them; the blood bars and names are the sample's own overlay templates.
/// </summary>
internal sealed class CrowdScene
{
    private const int Side = 32;
    private const int OwnPlayerId = 999;
    private const string MissilePath = "bench/bolt";
    private readonly DesktopWindow _window;
    private readonly NpcAsset _part;
    private readonly RoleAsset[] _sets = new RoleAsset[4];
    private readonly ResourceCacheData _missileEntry;
    private readonly CppApi.RepresentEventDelegate _event = RepresentEvent.OnEevent;
    private readonly CppApi.RepresentEventDelegate64 _event64 = RepresentEvent.OnEevent64;
    private readonly CppApi.RepresentEventStrDelegate _eventStr = RepresentEvent.OnEeventStr;
    private readonly CppApi.DelegateRegActivity _activity = CppModule.Active;
    private readonly CppApi.DelegateRegGetTickCount _clock;

    // A stepped clock, as in a stepped run: each frame is 1/60 s for the core and the interpolation alike, so a slow
    // frame does not bring more logic frames with it.
    private double _nowMs = 1000;
    private int _spawned;
    private TimeSpan _coreTime;

    private CrowdScene(DesktopWindow window, Texture texture, Camera camera)
    {
        _window = window;
        _clock = () => (long)_nowMs;
        Texture = texture;
        Camera = camera;
        _part = Part(texture);
        for (int i = 0; i < _sets.Length; i++)
        {
            _sets[i] = new RoleAsset { assets = [.. Enumerable.Repeat(_part, i + 1)] };
        }

        _missileEntry = new ResourceCacheData(new CommonLoader { Asset = Bolt(texture) }, 0);
    }

    public Texture Texture { get; }

    public Camera Camera { get; }

    public PhaseTimer Timer { get; } = new();

    /// <summary>Milliseconds of this block outside drawing: the core's run and the frame before rendering.</summary>
    public double OutsideGlMs => (_coreTime + Timer.BeforeRender).TotalMilliseconds;

    public static CrowdScene Start(DesktopWindow window, int count)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Graphics.ScreenHeight / 2f / Placement.PixelsPerUnit;
        camera.BackgroundColor = Color.Black;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var texture = new Texture(Side, Side) { Name = "gear" };
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                texture.SetPixel(x, y, new Color(0.5f + (x / 64f), 0.6f, 0.8f, (x + y) % 7 == 0 ? 0.5f : 1));
            }
        }

        texture.Apply();
        var scene = new CrowdScene(window, texture, camera);
        scene.StartShell();
        CrowdOverlays.Start(texture);
        StandInWorld.Spawn(OwnPlayerId, 1, 1, 0, 0, isMe: true);
        StandInWorld.SetFeature(OwnPlayerId, 1, 0, 1, 1, 0, 0, 1);
        StandInWorld.SetName(OwnPlayerId, "Me");
        scene.Grow(count);
        return scene;
    }

    /// <summary>Characters whose blood bar is attached and shown.</summary>
    public static int ShownBars =>
        CountNpcs(static npc => npc._BloodBarUI is { } bar && bar.SceneObject.ActiveInHierarchy);

    /// <summary>Characters whose head text is attached, shown and carries a name.</summary>
    public static int ShownNames => CountNpcs(static npc =>
        npc._HeadTextUI is { } head && head.SceneObject.ActiveInHierarchy && npc.GetOriName().Length > 0);

    private static int CountNpcs(Func<Npc, bool> shown)
    {
        int count = 0;
        foreach (var npc in NpcManager.m_NpcMap.Values)
        {
            count += shown(npc) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Live missiles the shell shows.</summary>
    public static int ShownMissiles
    {
        get
        {
            int count = 0;
            foreach (var missile in MissileManager.m_MissileRepresentMap.Values)
            {
                count += missile.m_Animator is { } animator && animator.SceneObject.ActiveInHierarchy ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>
    /// Sends missiles from members of the crowd far across the field, flying for longer than the run lasts, so no
    /// missile is made or removed while frames are measured.
    /// </summary>
    public void Launch(int count)
    {
        var random = new Random(11);
        for (int i = 0; i < count; i++)
        {
            int caster = 1000 + random.Next(_spawned);
            double angle = random.NextDouble() * Math.PI * 2;
            StandInWorld.Launch(caster, (int)(Math.Cos(angle) * 40000), (int)(Math.Sin(angle) * 80000), 6000);
        }

        Frame();
    }

    private void StartShell()
    {
        CppApi.Bind(CoreExports.Lookup);
        for (int step = 0; step < 7; step++)
        {
            CppApi.CoreInit(0, Path.GetTempPath(), step);
        }

        CppApi.RegActivity(_activity);
        CppApi.RegGetTickCount(_clock);
        CppApi.RegRepresentEvent(_event);
        CppApi.RegRepresentEvent64(_event64);
        CppApi.RegRepresentStrEvent(_eventStr);
        FrameInterpolation.Init(GameDefine.GAME_FPS);
        CppModule.LogicFrameWork = FrameInterpolation.UpdateFrameInterval;
        CppModule.LogicFrameWork += NpcManager.Active;
        CppModule.LogicFrameWork += MissileManager.Active;
        RepresentSetting.m_NpcALLRes[1] = new NpcResTemplate { m_nResId = 1 };
        foreach (int effect in (int[])[2, 3])
        {
            RepresentSetting.m_effectResInfo[effect] = new EffectResInfo
            {
                resInfo = new EffectResFileInfo { ResFile = MissilePath },
                fAniSpeed = 1,
            };
        }

        OpenQualityRow();
        NpcManager.Init();
        NpcManager.InitPool();
        MissileManager.Init();
        NpcAnimatorPool.Init();
        SkillAnimatorPool.Init();
        PlayerFeatureData.InitPool();
        StandInWorld.Simulate = true;
    }

    private static readonly string[] Names = ["Ardan", "Bel", "Corwen", "Dagny", "Elsa", "Fionn", "Gale"];

    /// <summary>
    /// Adds players until there are <paramref name="count"/>, a third of them riding, placed so that their wandering
    /// (up to three units across and two up or down from home) keeps them and their overlays on the screen.
    /// </summary>
    public void Grow(int count)
    {
        var random = new Random(5);
        for (; _spawned < count; _spawned++)
        {
            int id = 1000 + _spawned;
            StandInWorld.Spawn(id, 1, 1, random.Next(-2400, 2400), random.Next(-1600, 1600), isMe: false, wanders: true);
            StandInWorld.SetFeature(id, 1, _spawned & 1, 1, 1, 0, _spawned % 3 == 0 ? 1 : 0, 1);
            StandInWorld.SetName(id, Names[_spawned % Names.Length] + (_spawned % 100).ToString(CultureInfo.InvariantCulture));
        }

        // Builds start on the next frame and the parts arrive as a cached answer would.
        Frame();
        foreach (var npc in NpcManager.m_NpcMap.Values)
        {
            foreach (var part in npc.PartInitFlagMap.Keys.ToList())
            {
                npc.OnPartArrived(part, SetFor(part), null);
            }
        }
    }

    /// <summary>A quality row whose caps let every character, overlay and missile of the run show.</summary>
    private static void OpenQualityRow()
    {
        const int all = 100000;
        QualityModule._Setting = new QualityModule.QualitySetting
        {
            MaxShowPlayerCount = all,
            MaxShowNPCCount = all,
            MaxSyncPlayerCount = all,
            NpcShowRange = all,
            MaxMissileObjectPoolCount = all,
            MaxSceneObjectPoolCount = all,
            FlyTextMaxCount = 50,
            CastEffectShowCount = 2,
            CollisionEffectShowCount = 2,
            CommonEffectShowCount = 3,
        };
        QualityModule._MaxShowPlayerCount = all;
        QualityModule.m_bShowMissileEffect = QualityModule.m_bShowNPCMissileEffect = true;
        QualityModule.m_bShowCastEffect = false;
        NpcManager.NpcShowRange = static () => QualityModule._Setting?.NpcShowRange ?? 0;
        NpcManager.MaxShowPlayerCount = static () => QualityModule._MaxShowPlayerCount;
    }

    private RoleAsset SetFor(RepPart part) => part switch
    {
        RepPart.armor or RepPart.horse => _sets[2],
        RepPart.helm or RepPart.weapon => _sets[1],
        _ => _sets[0],
    };

    /// <summary>The quads one frame draws: every visible part of every character.</summary>
    public int DrawnQuads()
    {
        int count = 0;
        foreach (var npc in NpcManager.m_NpcMap.Values)
        {
            foreach (var animator in npc._FeaturePartObjMap.Values)
            {
                count += animator.Visible ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>A frame as the client runs it: events, the core's run, one engine frame, the present.</summary>
    public void Frame()
    {
        _window.PumpEvents();
        var start = Clock.Elapsed;
        _nowMs += 1000.0 / 60;
        CppModule.m_nLogicTickTime = (long)_nowMs;
        CppApi.CoreRun();
        AnswerMissiles();
        _coreTime += Clock.Elapsed - start;
        Frames.Step(TimeSpan.FromSeconds(1.0 / 60));
        _window.Present();
    }

    /// <summary>New missiles' flip-books arrive as a cached answer would, within the logic frame that asked.</summary>
    private void AnswerMissiles()
    {
        if (MissileResourceModule.Instance.MissileResPath2MissileIdSet.ContainsKey(MissilePath))
        {
            MissileResourceModule.Instance.OnResResponse(MissilePath, _missileEntry);
        }
    }

    public void ResetCoreTime() => _coreTime = TimeSpan.Zero;

    public void Stop() => CppApi.CoreExit();

    /// <summary>A bolt in 16 directions (nine stored blocks) of four frames, a quarter of the texture each.</summary>
    private static SkillAsset Bolt(Texture texture)
    {
        const int frames = 4;
        var sprites = new Sprite[9 * frames];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = Sprite.Create(texture, new Rect(0, 0, Side / 2, Side / 2), new Vector2(0.5f, 0.5f));
        }

        return new SkillAsset { DirCount = 16, FrameCount = frames, sprites = sprites, Interval = 0.1f };
    }

    /// <summary>One part with two frames of standing and four of running in every stored direction.</summary>
    private static NpcAsset Part(Texture texture)
    {
        Sprite[] Frames(int perDirection)
        {
            var frames = new Sprite[perDirection * 5];
            for (int i = 0; i < frames.Length; i++)
            {
                frames[i] = Sprite.Create(texture, new Rect(0, 0, Side, Side), new Vector2(0.5f, 0.5f));
            }

            return frames;
        }

        var asset = new NpcAsset { FightStand = Frames(2), FightRun = Frames(4) };
        asset.FrameCount[(int)GameDefine.NpcAction.FightStand] = 2;
        asset.FrameCount[(int)GameDefine.NpcAction.FightRun] = 4;
        return asset;
    }
}
