using Vamtquist.Benchmarks.Sprites;
using Vamtquist.StandIns.Core;
using Vamtquist.StandIns.Core.World;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist.Benchmarks.World;

/// <summary>
/// The shell's world presentation on the stand-in core, without the resource layer: the looks' parts are answered
/// from assets made in memory (all from one texture), the way the request queues would answer them.
/// </summary>
internal sealed class CrowdScene
{
    private const int Side = 32;
    private readonly IGraphicsDevice _device;
    private readonly NpcAsset _part;
    private readonly RoleAsset[] _sets = new RoleAsset[4];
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

    private CrowdScene(IGraphicsDevice device, Texture texture, Camera camera)
    {
        _device = device;
        _clock = () => (long)_nowMs;
        Texture = texture;
        Camera = camera;
        _part = Part(texture);
        for (int i = 0; i < _sets.Length; i++)
        {
            _sets[i] = new RoleAsset { assets = [.. Enumerable.Repeat(_part, i + 1)] };
        }
    }

    public Texture Texture { get; }

    public Camera Camera { get; }

    public PhaseTimer Timer { get; } = new();

    /// <summary>Milliseconds of this block outside drawing: the core's run and the frame before rendering.</summary>
    public double OutsideGlMs => (_coreTime + Timer.BeforeRender).TotalMilliseconds;

    public static CrowdScene Start(IGraphicsDevice device, int count)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = Graphics.ScreenHeight / 2f / Sprite.DefaultPixelsPerUnit;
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
        var scene = new CrowdScene(device, texture, camera);
        scene.StartShell();
        scene.Grow(count);
        return scene;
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
        RepresentSetting.m_NpcALLRes[1] = new NpcResTemplate { m_nResId = 1 };
        NpcManager.MaxShowPlayerCount = static () => int.MaxValue;
        NpcManager.Init();
        NpcManager.InitPool();
        NpcAnimatorPool.Init();
        PlayerFeatureData.InitPool();
        StandInWorld.Simulate = true;
    }

    /// <summary>Adds players until there are <paramref name="count"/>, a third of them riding.</summary>
    public void Grow(int count)
    {
        var random = new Random(5);
        for (; _spawned < count; _spawned++)
        {
            int id = 1000 + _spawned;
            StandInWorld.Spawn(id, 1, 1, random.Next(-4800, 4800), random.Next(-5200, 5200), isMe: false, wanders: true);
            StandInWorld.SetFeature(id, 1, _spawned & 1, 1, 1, 0, _spawned % 3 == 0 ? 1 : 0, 1);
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

    public void Frame()
    {
        var start = Clock.Elapsed;
        _nowMs += 1000.0 / 60;
        CppModule.m_nLogicTickTime = (long)_nowMs;
        CppApi.CoreRun();
        _coreTime += Clock.Elapsed - start;
        Frames.Step(TimeSpan.FromSeconds(1.0 / 60));
        _device.Finish();
    }

    public void ResetCoreTime() => _coreTime = TimeSpan.Zero;

    public void Stop() => CppApi.CoreExit();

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
