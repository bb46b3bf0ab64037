using System.Collections;
using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The start-up module of the world's presentation: registers the represent dispatchers with the core and starts
/// the presentation tables, registries and overlay sets in a fixed order; offers Lua switches over whole groups
/// of characters and their overlays.
/// </summary>
[LuaExport]
public sealed partial class RepresentModule : Component
{
    static RepresentModule() => EngineSession.JoinWithStartValues(typeof(RepresentModule));

    private static CppApi.RepresentEventDelegate? s_event;
    private static CppApi.RepresentEventDelegate64? s_event64;
    private static CppApi.RepresentEventStrDelegate? s_eventStr;

    /// <summary>The shadow set's roots for the groups "Npc", "Player" and "Me".</summary>
    public static Transform? _ShadowNpcRoot;
    public static Transform? _ShadowPlayerRoot;
    public static Transform? _ShadowMeRoot;

    public static IEnumerator Init()
    {
        var owner = new SceneObject("RepresentModule");
        owner.AddComponent<RepresentModule>();
        owner.KeepAcrossLoads();
        RegisterDispatchers();
        HookLogicFrame();
        RepresentSetting.Init();
        NpcManager.Init();
        InitMissiles();
        CreateShadowSet();
        InitOverlaySets();
        yield return null;
    }

    private static void RegisterDispatchers()
    {
        s_event ??= RepresentEvent.OnEevent;
        s_event64 ??= RepresentEvent.OnEevent64;
        s_eventStr ??= RepresentEvent.OnEeventStr;
        CppApi.RegRepresentEvent(s_event);
        CppApi.RegRepresentEvent64(s_event64);
        CppApi.RegRepresentStrEvent(s_eventStr);
    }

    /// <summary>
    /// The presentation's share of each logic frame runs first, before the request queues: interpolation, this
    /// module, the NPCs, then the missiles.
    /// </summary>
    private static void HookLogicFrame()
    {
        CppModule.LogicFrameWork -= s_logicFrame;
        s_logicFrame ??= LogicFrame;
        CppModule.LogicFrameWork = s_logicFrame + CppModule.LogicFrameWork;
    }

    private static Action? s_logicFrame;

    private static void LogicFrame()
    {
        FrameInterpolation.UpdateFrameInterval();
        Active();
        NpcManager.Active();
        MissilesActive();
    }

    private static void CreateShadowSet()
    {
        var root = new SceneObject("ShadowSet");
        root.ResetTransform();
        root.KeepAcrossLoads();
        _ShadowNpcRoot = ShadowRoot(root, "Npc");
        _ShadowPlayerRoot = ShadowRoot(root, "Player");
        _ShadowMeRoot = ShadowRoot(root, "Me");
        InitShadowSet(_ShadowNpcRoot, _ShadowPlayerRoot, _ShadowMeRoot);
    }

    private static Transform ShadowRoot(SceneObject root, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<SortingGroup>().SortingLayerName = "NpcShadow";
        child.ResetTransform();
        return child.Transform;
    }

    /// <summary>Once a logic frame; nothing to do.</summary>
    public static void Active()
    {
    }

    public static void OnNpcFunc(object?[] pa)
    {
        int id = Convert.ToInt32(pa[0], CultureInfo.InvariantCulture);
        string text = Convert.ToString(pa[1], CultureInfo.InvariantCulture) ?? "";
        Npc? npc = id == 0 ? NpcManager.m_Player : NpcManager.GetNpc(id);
        if (npc is null || npc.m_Object is not { IsDestroyed: false })
        {
            DebugEx.LogError("NotFindNpc:" + id.ToString(CultureInfo.InvariantCulture) + ":" + text);
        }
    }

    public static bool IsResourceExist(string strFileName) =>
        GameEnv.IsUsePack ? CppApi.GetResFileSize(strFileName) > 0 : ResourceDef.IsResourceExist(strFileName);

    public static void ShowClickMapEffect(Vector3 pos)
    {
        if (ResourceGlobal.ClickMapEffect is { IsDestroyed: false } marker)
        {
            marker.Transform.Position = pos;
            marker.SetActive(true);
        }
    }

    public static void StopShowClickMapEffect() => ResourceGlobal.ClickMapEffect?.SetActive(false);

    public static void SetNpcVisable(bool bVisable) => SetRootVisible(NpcManager._NpcRoot, bVisable);

    public static void SetPlayerVisable(bool bVisable) => SetRootVisible(NpcManager._PlayerRoot, bVisable);

    public static void SetMeVisable(bool bVisable)
    {
        SetRootVisible(NpcManager._MeRoot, bVisable);
        if (NpcManager.m_Player is { } player)
        {
            SetOwnArrowVisible(player, bVisable);
        }
    }

    public static void SetNpcShadowVisable(bool bVisable) => SetRootVisible(_ShadowNpcRoot, bVisable);

    public static void SetPlayerShadowVisable(bool bVisable) => SetRootVisible(_ShadowPlayerRoot, bVisable);

    public static void SetMeShadowVisable(bool bVisable) => SetRootVisible(_ShadowMeRoot, bVisable);

    /// <summary>Shows or hides a group; shown again, every part animator below it takes up its action again.</summary>
    private static void SetRootVisible(Transform? root, bool visible)
    {
        if (root is null || root.IsDestroyed)
        {
            return;
        }

        root.SceneObject.SetActive(visible);
        if (!visible)
        {
            return;
        }

        var animators = new List<NpcAnimator>();
        root.SceneObject.GetComponentsInChildren(animators, true);
        foreach (var animator in animators)
        {
            animator.Refresh();
        }
    }

    /// <summary>The missile registry starts (step 3 of the start-up, after the NPC registry).</summary>
    static partial void InitMissiles();

    /// <summary>The shadow set takes its three roots.</summary>
    static partial void InitShadowSet(Transform npcRoot, Transform playerRoot, Transform meRoot);

    /// <summary>The foot-effect, bubble, head-animation, quality-effect, head-text, blood-bar, fly-text and honour
    /// sets and the scene camera start, in this order.</summary>
    static partial void InitOverlaySets();

    /// <summary>The missile registry's logic-frame step.</summary>
    static partial void MissilesActive();

    static partial void SetOwnArrowVisible(Npc player, bool visible);
}
