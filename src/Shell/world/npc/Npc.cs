using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The presentation of one NPC of the core (players, monsters, dialogue NPCs, partners, buildings alike): the
/// record it shares with the core, its represent mask, action and direction, smooth movement between logic frames,
/// its place in the draw-order tree, and the layered avatar under its feature root. Pooled by
/// <see cref="NpcManager"/>; effects, sounds and head overlays are further members of the same object.
/// </summary>
[LuaExport]
[RunOrder(10)]
public sealed partial class Npc : Component
{
    // Identity.
    public int m_nNpcID;
    public int m_nNpcResID;
    public NpcResTemplate? m_NpcResTemplate;
    public int m_nKind;
    public bool m_bIsMe;
    public int m_nBloodStyle;
    public int m_nTalkType;
    public int m_nSeries;
    public int m_nMasterNpcID;
    public int _Camp;
    public int m_nFightMode;
    public byte m_byWeaponState;
    public int m_nLevel;
    public int m_nZongShiLevel;
    public string m_szZongShiName = "";
    public string m_szFactionName = "";

    // Represent mask and the registry's marks.
    public int _RepresentMask;
    public Dictionary<NpcRepresentMask, NpcRepresentState> _RepresentState = [];
    public bool bRepresent;
    public bool _hasNpcFrame;
    public bool m_bInTalkRange;
    public bool m_bInBossHpRange;
    public bool m_bNotifyBossHP = true;

    /// <summary>The overlays' screen points, written by the late step.</summary>
    public NpcSlot slot = new();

    // The scene object, kept while the NPC is live.
    public Transform? m_Transform;
    public SceneObject? m_Object;

    public static readonly Dictionary<int, string> _FlagPath = new()
    {
        [0] = "Other/jtzhiyin.template",
        [1] = "Other/jtzhiyin.template",
    };

    public static Vector3 _vTmpEffectPos;

    public bool IsPlayerKind() => m_nKind == (int)NpcKind.npc_kind_player;

    public bool IsMe => m_bIsMe;

    public void SetRepresentMask(NpcRepresentMask mask, bool bSet)
    {
        if (bSet)
        {
            _RepresentMask |= (int)mask;
        }
        else
        {
            _RepresentMask &= ~(int)mask;
        }
    }

    public bool HasRepresentMask(NpcRepresentMask mask) => (_RepresentMask & (int)mask) != 0;

    /// <summary>The build state of one piece; None when the piece was never started.</summary>
    public NpcRepresentState GetRepresentState(NpcRepresentMask mask) =>
        _RepresentState.TryGetValue(mask, out var state) ? state : NpcRepresentState.None;

    public void SetRepresentState(NpcRepresentMask mask, NpcRepresentState state) => _RepresentState[mask] = state;

    public void SetWeaponState(int state) => m_byWeaponState = (byte)state;

    public void SetFightMode(int mode) => m_nFightMode = mode;

    public void SetLevel(int level) => m_nLevel = level;

    public KE_NPC_DOING GetDoing() => (KE_NPC_DOING)m_byDoing;

    protected override void OnFrame() => FrameStep();

    protected override void OnLateFrame() => LateStep();

    protected override void OnEnabled()
    {
        if (FeatureSortingGroup is { IsDestroyed: false } group)
        {
            group.Enabled = true;
        }
    }

    protected override void OnDisabled()
    {
        if (FeatureSortingGroup is { IsDestroyed: false } group)
        {
            group.Enabled = false;
        }
    }

    protected override void OnDestroyed()
    {
        OnRecycle();
        m_FeatureRoot = null;
        FeatureSortingGroup = null;
        OnDestroyedExtras();
        Array.Clear(_ActionFuncMap);
    }
}
