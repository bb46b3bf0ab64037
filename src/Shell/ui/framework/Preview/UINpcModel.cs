using Vamtquist.Scripting;
using Part = Vamtquist.GameDefine.PlayerPart;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist;

/// <summary>
/// An animated character inside a window: a player look built from part ids, or an NPC look by its resource id,
/// drawn with the world's frame assets and part animators under the window's transform. A look asked for is
/// applied on the next frame, so several asks in one frame show only the last.
/// </summary>
[LuaExport]
public sealed partial class UINpcModel : Component
{
    /// <summary>1: a player look from part ids; 2 or more: an NPC look, shown at start when set on the asset.</summary>
    public int m_nNpcResID;

    public GameDefine.Direction dir = GameDefine.Direction.Bottom;

    public GameDefine.NpcAction action = GameDefine.NpcAction.FightStand;

    /// <summary>Applied to the x and y scale of every drawn part.</summary>
    public float fModelScale = 100;

    public SpriteMaskInteraction maskInteraction;

    /// <summary>Set on the asset; the preview does not drive it.</summary>
    public NpcAnimator? ShadowAnimator;

    public NpcRepresentState _RepresentState { get; set; }

    internal readonly Dictionary<Part, NpcAnimator> _FeaturePartObjMap = [];
    internal readonly Dictionary<RepPart, long> m_requests = [];
    internal PlayerFeatureData? _WaitingChangeFeature;
    internal PlayerFeatureData? _CurrentChangingFeature;
    internal PlayerFeatureData? _FeatureParam;

    /// <summary>The parts of the look being loaded that have not arrived yet.</summary>
    private readonly HashSet<RepPart> _pendingParts = [];

    /// <summary>Asks for a look; the next frame applies it. An NPC look passes its resource id and nothing else.</summary>
    public void ShowModel(int nSex, int nNpcResID, int nBodyResID, int nWeaponResID, int nMantleResID, int nHorseResID,
        int nHeadResID, int nWindResID, int nWeaponEffectResID, int nHorseEffectResID)
    {
        PlayerFeatureData look = _WaitingChangeFeature ??= TakeRecord();
        look.Reset(nSex);
        look.SetHead(nHeadResID);
        look.SetBody(nNpcResID == 1 ? nBodyResID : nNpcResID);
        look.SetWeapon(nWeaponResID);
        look.SetMantle(nMantleResID);
        look.SetWind(nWindResID);
        look.SetHorse(nHorseResID);
        look.SetWeaponEffect(nWeaponEffectResID);
        look.SetHorseEffect(nHorseEffectResID);
        look.NpcResID = nNpcResID;
    }

    public void ShowNpc(int nNpcResID) => ShowModel(0, nNpcResID, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>Shows the look the own player wears in the world; false when there is none yet.</summary>
    public bool ShowOwnPlayer() => ShowLookOf(NpcManager.m_Player);

    /// <summary>
    /// Shows the newest look of a character in the world, the one still loading if there is one; false, and the
    /// preview unchanged, when there is no character or it has no look yet.
    /// </summary>
    public bool ShowLookOf(Npc? npc)
    {
        if (npc is not { IsDestroyed: false }
            || (npc._WaitingChangeFeature ?? npc._CurrentChangingFeature ?? npc._FeatureParam) is not { } look)
        {
            return false;
        }

        ShowModel(look.Sex, look.NpcResID, look.GetPartID(RepPart.armor), look.GetPartID(RepPart.weapon),
            look.GetPartID(RepPart.mantle), look.GetPartID(RepPart.horse), look.GetPartID(RepPart.helm),
            look.GetPartID(RepPart.wind), look.GetPartID(RepPart.weapon_effect), look.GetPartID(RepPart.horse_effect));
        return true;
    }

    /// <summary>Ignores values outside the actions and the action playing; a hidden preview only stores it.</summary>
    public void SetAction(GameDefine.NpcAction value)
    {
        if (value is < GameDefine.NpcAction.FightStand or > GameDefine.NpcAction.Count || value == action)
        {
            return;
        }

        action = value;
        Replay();
    }

    public void SetDir(GameDefine.Direction value)
    {
        if (value is < GameDefine.Direction.Bottom or > GameDefine.Direction.Count || value == dir)
        {
            return;
        }

        dir = value;
        Replay();
    }

    /// <summary>
    /// Removes every drawn part, cancels the pending requests and forgets the looks, so the preview is empty and
    /// a later look starts afresh.
    /// </summary>
    public void Release()
    {
        for (Part part = Part.head; part < Part.count; part++)
        {
            ResetFeaturePart(part);
        }

        _FeatureParam = null;
        foreach (long id in m_requests.Values)
        {
            UIResourceModule.DelRequest(id);
        }

        m_requests.Clear();
        _pendingParts.Clear();
        _WaitingChangeFeature = null;
        _CurrentChangingFeature = null;
        _RepresentState = NpcRepresentState.None;
    }

    protected override void OnEnabled()
    {
        PlaceOverWindow();
        foreach (NpcAnimator part in _FeaturePartObjMap.Values)
        {
            if (part.Render is { } render)
            {
                render.MaskInteraction = maskInteraction;
            }

            part.CrossFade(action, (int)dir, true);
        }
    }

    protected override void OnStart()
    {
        if (m_nNpcResID >= 2)
        {
            ShowNpc(m_nNpcResID);
        }
    }

    protected override void OnFrame() => ApplyWaitingLook();

    protected override void OnReleased() => Release();

    private static PlayerFeatureData TakeRecord() => PlayerFeatureData.Pool?.Spawn() ?? new PlayerFeatureData();

    /// <summary>The parts draw as one group just above the window's canvas, wherever the window was sorted to.</summary>
    private void PlaceOverWindow()
    {
        SortingGroup group = SceneObject.AddMissingComponent<SortingGroup>();
        if (GetComponentInParent<Canvas>() is { } canvas)
        {
            group.SortingLayerId = canvas.SortingLayerId;
            group.SortingOrder = canvas.SortingOrder + 1;
        }
    }

    private void Replay()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (NpcAnimator part in _FeaturePartObjMap.Values)
        {
            if (part.Asset is not null)
            {
                part.CrossFade(action, (int)dir, false);
            }
        }

        Restack();
    }

    private void Restack()
    {
        if (m_nNpcResID == 1 && _FeatureParam is { } shown)
        {
            PlayerFeatureData.ModifyFeaturePartOrder(_FeaturePartObjMap, shown.Sex, dir, shown.ActionGroup, action, shown.HasGuaJian);
        }
    }
}
