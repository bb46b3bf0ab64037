/*
 * Holds the static lookup tables that presentation code queries by id or by nested keys. Init
 * fills them one after another and the getters only read, so a lookup made before its table is
 * loaded gets the same default as an unknown key. The static constructor joins the class to
 * EngineSession, with a callback that empties the tables created together with their fields.
 * OnLocalizeEvent reloads just the special states. A found list or class instance is handed out as
 * stored, not copied, so a caller that changes it changes the table for later lookups.
 */
using Vamtquist.Scripting;
using Dir = Vamtquist.GameDefine.Direction;
using PlayerAction = Vamtquist.GameDefine.PlayerAction;
using PlayerPart = Vamtquist.GameDefine.PlayerPart;

namespace Vamtquist;

/// <summary>
/// The presentation tables read once at start-up: NPC looks, core action names and replacements, effect
/// resources, special states, colours, chat-title prefixes, blood and name colours, the interface's colour names,
/// the players' action groups and part orders, and the pendant mantles. Lookups give a default for unknown keys.
/// </summary>
[LuaExport]
public static partial class RepresentSetting
{
    static RepresentSetting()
    {
        EngineSession.JoinWithStartValues(typeof(RepresentSetting));
        EngineSession.Join(static () =>
        {
            // These dictionaries are created with their fields, and putting a reference back does
            // not empty the object behind it, so their entries are cleared explicitly. The
            // nullable tables start as null and have nothing to empty.
            m_NpcALLRes.Clear();
            m_effectResInfo.Clear();
            m_speStateInfoDict.Clear();
        });
    }

    public static Vector3 OutOfScreen = new(-1280, -720, 0);

    /// <summary>
    /// The 1024 is an initial capacity, not a limit.
    /// </summary>
    public static Dictionary<int, NpcResTemplate> m_NpcALLRes = new(1024);
    public static Dictionary<int, ActionInfo>? m_DicAction;
    public static Dictionary<int, EffectResInfo> m_effectResInfo = [];
    public static Dictionary<int, SpeStateInfo> m_speStateInfoDict = [];
    public static Dictionary<int, Color>? m_DicColorSet;
    public static Dictionary<int, ChatTitlePrefixSetting>? m_DicChatTitlePrefixSet;
    public static Dictionary<NpcBloodType, Color>? m_DicBloodColor;
    public static Dictionary<NpcNameType, int>? m_DicNameColor;
    public static Dictionary<string, Color>? m_ColorDefine;
    public static Dictionary<int, Dictionary<int, GameDefine.PlayerActionGroup>>? m_PlayerActionGroup;
    /// <summary>
    /// Keys run sex, action, direction; m_PlayerPartSpecialOrder adds the frame as a fourth level.
    /// </summary>
    public static Dictionary<int, Dictionary<PlayerAction, Dictionary<Dir, List<PlayerPart>>>>? m_PlayerPartOrder;
    public static Dictionary<int, Dictionary<PlayerAction, Dictionary<Dir, Dictionary<int, List<PlayerPart>>>>>?
        m_PlayerPartSpecialOrder;
    public static HashSet<int>? m_GuaJianResTag;

    /// <summary>The 14 loads; the replacements need the looks and the blood colours the colours.</summary>
    public static void Init()
    {
        LoadActionName();
        LoadNpcRes();
        LoadReplaceAction();
        LoadEffectRes();
        LoadSpeStateTab();
        LoadColorSetting();
        LoadChatTitlePrefixSetting();
        LoadBloodColor();
        LoadNameColor();
        InitUIColorSetting();
        InitPlayerActionGroupSetting();
        InitPlayerPartOrderSetting();
        InitPlayerPartSpecialOrderSetting();
        InitGuaJianResTagSetting();
    }

    /// <summary>The special states' head words are localised, so they are read again in a new language.</summary>
    public static void OnLocalizeEvent()
    {
        // Until the client's flag is set the event does nothing; Init reads this table itself.
        if (GameClient._InitFlag)
        {
            LoadSpeStateTab();
        }
    }

    public static NpcResTemplate? GetNpcRes(int nResId) => m_NpcALLRes.GetValueOrDefault(nResId);

    public static ActionInfo? GetActionInfo(int nActId) => m_DicAction?.GetValueOrDefault(nActId);

    /// <summary>
    /// UITitle takes null as an unknown id and logs it, while the helpers below turn null into ""
    /// or 0.
    /// </summary>
    public static EffectResInfo? GetEffectResInfo(int resId) => m_effectResInfo.GetValueOrDefault(resId);

    public static string GetEffectRes(int resId) => GetEffectResInfo(resId)?.resInfo.ResFile ?? "";

    public static float GetEffectResAniSpeed(int resId) => GetEffectResInfo(resId)?.fAniSpeed ?? 0;

    /// <summary>
    /// A result of 0 can mean a stored 0 or an unknown id; call GetEffectResInfo where the
    /// difference matters.
    /// </summary>
    public static int GetEffectResSlot(int resId) => GetEffectResInfo(resId)?.nSlot ?? 0;

    public static SpeStateInfo? GetSpeStateInfo(int id) => m_speStateInfoDict.GetValueOrDefault(id);

    /// <summary>
    /// TryGetValue is used because GetValueOrDefault would give default(Color) for a missing id
    /// instead of white.
    /// </summary>
    public static Color GetColorSet(int nID) =>
        m_DicColorSet is { } colours && colours.TryGetValue(nID, out var c) ? c : Color.White;

    /// <summary>
    /// A miss creates a new row on each call, so callers can read its fields without a null check.
    /// </summary>
    public static ChatTitlePrefixSetting GetChatTitlePrefixSetting(int nID) =>
        m_DicChatTitlePrefixSet?.GetValueOrDefault(nID) ?? new ChatTitlePrefixSetting();

    public static Color GetBloodColor(NpcBloodType type) =>
        m_DicBloodColor is { } colours && colours.TryGetValue(type, out var c) ? c : Color.White;

    public static int GetNamedColor(NpcNameType type) => m_DicNameColor?.GetValueOrDefault(type) ?? 0;

    /// <summary>
    /// The channels are passed on unscaled, so byte values must be divided by 255 first, as UITitle
    /// does for its alpha.
    /// </summary>
    public static Color CreateColor(float r, float g, float b, float a) => new(r, g, b, a);

    /// <summary>
    /// Looks up the sex first and the weapon second; a miss at either level gives Free.
    /// </summary>
    public static GameDefine.PlayerActionGroup GetPlayerActionGroup(int nSex, int nWeaponId) =>
        m_PlayerActionGroup is { } groups && groups.TryGetValue(nSex, out var byWeapon)
            && byWeapon.TryGetValue(nWeaponId, out var group)
            ? group
            : GameDefine.PlayerActionGroup.Free;

    public static bool IsGuaJianResId(int resId) => m_GuaJianResTag?.Contains(resId) ?? false;

    /// <summary>
    /// Null means that the sex, the action or the direction has no entry; there is no fallback to
    /// another direction.
    /// </summary>
    public static List<PlayerPart>? GetPlayerPartOrder(int sex, PlayerAction action, Dir dir) =>
        m_PlayerPartOrder is { } orders && orders.TryGetValue(sex, out var byAction)
            && byAction.TryGetValue(action, out var byDir) && byDir.TryGetValue(dir, out var list)
            ? list
            : null;

    /// <summary>
    /// The frame must match exactly: with lists stored for frames 2 and 5, frame 3 gives null.
    /// </summary>
    public static List<PlayerPart>? GetPlayerPartSpecialOrder(int sex, PlayerAction action, Dir dir, int frame) =>
        m_PlayerPartSpecialOrder is { } orders && orders.TryGetValue(sex, out var byAction)
            && byAction.TryGetValue(action, out var byDir) && byDir.TryGetValue(dir, out var byFrame)
            && byFrame.TryGetValue(frame, out var list)
            ? list
            : null;
}
