/*
 * Fills RepresentSetting's lookup tables from the tab files under Setting. Some loaders walk a
 * TabFile by row number, others iterate the rows of TabLoader.Load. Order matters in two places:
 * LoadNpcRes must precede LoadReplaceAction, which edits the looks it stored, and LoadColorSetting
 * must precede LoadBloodColor, which resolves colour ids. Repeated keys are treated by the call
 * that stores them: Add throws, the indexer keeps the last row, TryAdd keeps the first.
 */
using System.Globalization;
using Dir = Vamtquist.GameDefine.Direction;
using PlayerAction = Vamtquist.GameDefine.PlayerAction;
using PlayerPart = Vamtquist.GameDefine.PlayerPart;

namespace Vamtquist;

// The loads of the presentation tables. A row that breaks a table's key rule throws: the tables must not hold one.
public static partial class RepresentSetting
{
    public static void LoadActionName()
    {
        var tab = new TabFile();
        if (!tab.LoadFile("Setting/Npc/Action/ActionName.tab"))
        {
            // Returning here leaves m_DicAction as it was, since it is replaced only once the file
            // has loaded.
            DebugEx.LogError("LoadActionName Failed ");
            return;
        }

        m_DicAction = [];
        // Row numbers start at 1 and data at row 2; nRowCount is itself the last row read.
        for (int row = 2; row <= tab.nRowCount; row++)
        {
            tab.GetInteger(row, "ActId", 0, out int id);
            // A repeated ActId throws. The key is the full int, while m_byId has room for 0 to 255
            // only.
            m_DicAction.Add(id, new ActionInfo { m_byId = (byte)id, m_strName = tab.GetCell(row, "ActName") });
        }
    }

    public static void LoadNpcRes()
    {
        foreach (var row in TabLoader.Load("Setting/Npc/Res/NpcRes.tab"))
        {
            float headText = row.GetFloat("HeadTextHeight", 0);
            float bloodBar = row.GetFloat("BloodBarHeight", 0);
            // The fallbacks for dialog radius, scale and collider repeat the initial values in
            // NpcResTemplate, so change both together. Riding positions add fRideOffset to the
            // height: a HeadTextHeight of 1.5 gives 1.5 on foot and 1.9 mounted.
            var look = new NpcResTemplate
            {
                m_nResId = row.GetInt("NpcResId", 0),
                m_szResFile = row.GetStr("NpcResFile"),
                m_szShadowResFile = row.GetStr("NpcShadowResFile"),
                m_HeadTextPos = new Vector3(0, headText, 0),
                m_HeadTextRidePos = new Vector3(0, headText + NpcResTemplate.fRideOffset, 0),
                m_fHeadTextScale = row.GetFloat("HeadTextScale", 0),
                m_BloodBarPos = new Vector3(0, bloodBar, 0),
                m_BloodBarRidePos = new Vector3(0, bloodBar + NpcResTemplate.fRideOffset, 0),
                m_fSelectEffectScale = row.GetFloat("SelectEffectScale", 0),
                m_fDialogRadius = row.GetFloat("DialogRadius", 1),
                m_fScale = row.GetFloat("Scale", 1),
                m_ShowBoxCollider = row.GetInt("ShowBoxCollider", 0),
                m_fBoxColliderSizeX = row.GetFloat("BoxColliderSizeX", 0.6f),
                m_fBoxColliderSizeY = row.GetFloat("BoxColliderSizeY", 1),
                m_fBoxColliderPosX = row.GetFloat("BoxColliderPosX", 0),
                m_fBoxColliderPosY = row.GetFloat("BoxColliderPosY", 0.4f),
            };
            // The table is not cleared first, so looks whose id is absent from the file stay. A
            // row with a known id puts in a new look whose m_ReplaceAction is null, so
            // LoadReplaceAction has to run again after a reload.
            m_NpcALLRes[look.m_nResId] = look;
        }
    }

    public static void LoadReplaceAction()
    {
        var tab = new TabFile();
        if (!tab.LoadFile("Setting/Npc/Action/ReplaceAction.tab"))
        {
            return;
        }

        for (int row = 2; row <= tab.nRowCount; row++)
        {
            tab.GetInteger(row, "NpcResId", 0, out int id);
            if (GetNpcRes(id) is not { } look)
            {
                // A row for a look that is not loaded is skipped without a message.
                continue;
            }

            var map = new Dictionary<GameDefine.NpcAction, GameDefine.NpcAction>();
            AddReplacement(tab, row, "Attack2", GameDefine.NpcAction.Attack2, map);
            AddReplacement(tab, row, "Magic", GameDefine.NpcAction.Magic, map);
            AddReplacement(tab, row, "JunpFly", GameDefine.NpcAction.JunpFly, map);
            // An empty map is not stored, so a freshly loaded look keeps null, which stands for no
            // replacements.
            if (map.Count > 0)
            {
                look.m_ReplaceAction = map;
            }
        }
    }

    private static void AddReplacement(TabFile tab, int row, string title, GameDefine.NpcAction action,
        Dictionary<GameDefine.NpcAction, GameDefine.NpcAction> map)
    {
        // This overload reports whether it got a number. On false the action stays out of the map
        // and keeps its own animation; on true, a 5 under Attack2 maps Attack2 to the action
        // numbered 5, with no check that the enum names it.
        if (tab.GetInteger(row, title, out int value))
        {
            map[action] = (GameDefine.NpcAction)value;
        }
    }

    public static void LoadEffectRes()
    {
        // Emptied in place, so code holding this dictionary sees the reloaded rows.
        m_effectResInfo.Clear();
        foreach (var row in TabLoader.Load("Setting/EffectRes.tab"))
        {
            m_effectResInfo[row.GetInt("ResID", 0)] = new EffectResInfo
            {
                resInfo = new EffectResFileInfo { ResFile = row.GetStr("ResFilePath") },
                fAniSpeed = row.GetFloat("AniSpeed", 0),
                nSlot = row.GetInt("Slot", 0),
                nAdjustMissileDir = (MissileDef.DirectionAdjust)row.GetInt("AdjustMissileDir", 0),
                nOrder = row.GetInt("Order", 0),
                bLoop = row.GetBool("Loop", true),
            };
        }
    }

    public static void LoadSpeStateTab()
    {
        m_speStateInfoDict.Clear();
        foreach (var row in TabLoader.Load("Setting/Skill/SpecialState.tab"))
        {
            int id = row.GetInt("StateID", 0);
            // Localise throws while LanguageModule.Parse is not installed. The table is already
            // cleared by then, so a load run too early ends at its first row and leaves nothing
            // behind.
            m_speStateInfoDict[id] = new SpeStateInfo
            {
                nStateID = id,
                strStateName = row.GetStr("StateName"),
                strHeadWord = Localise(row.GetStr("HeadWord")),
            };
        }
    }

    public static void LoadColorSetting()
    {
        var tab = new TabFile();
        // Replaced before the file is opened, so a missing file leaves an empty table rather than
        // null or the old colours.
        m_DicColorSet = [];
        if (!tab.LoadFile("Setting/ColorSetting.tab"))
        {
            return;
        }

        for (int row = 2; row <= tab.nRowCount; row++)
        {
            // Cells hold channels from 0 to 255 and Color takes 0 to 1: a Red of 51 becomes 0.2.
            // Int asks for 0 as its default, which for Alpha means fully transparent.
            m_DicColorSet[Int(tab, row, "ColorID")] = new Color(Int(tab, row, "Red") / 255f,
                Int(tab, row, "Green") / 255f, Int(tab, row, "Blue") / 255f, Int(tab, row, "Alpha") / 255f);
        }
    }

    public static void LoadChatTitlePrefixSetting()
    {
        var tab = new TabFile();
        m_DicChatTitlePrefixSet = [];
        if (!tab.LoadFile("Setting/Chat/ChatTitlePrefix.tab"))
        {
            return;
        }

        for (int row = 2; row <= tab.nRowCount; row++)
        {
            var setting = new ChatTitlePrefixSetting
            {
                nTemplateId = Int(tab, row, "nTemplateId"),
                nGradientColorId1 = Int(tab, row, "nGradientColorId1"),
                nGradientColorId2 = Int(tab, row, "nGradientColorId2"),
                nFontOutlineColorId = Int(tab, row, "nFontOutlineColorId"),
                szName = tab.GetCell(row, "szName"),
                szSpritePath = tab.GetCell(row, "szSpritePath"),
            };
            // The last row with a given template id wins.
            m_DicChatTitlePrefixSet[setting.nTemplateId] = setting;
        }
    }

    public static void LoadBloodColor()
    {
        var tab = new TabFile();
        m_DicBloodColor = [];
        if (!tab.LoadFile("Setting/BloodColor.tab"))
        {
            return;
        }

        for (int row = 2; row <= tab.nRowCount; row++)
        {
            int colourId = Int(tab, row, "ColorID");
            // An unknown id throws, and so does a colour table that was never loaded. The colour
            // itself is stored, not its id, so after reloading ColorSetting this table must be
            // loaded again to pick up changes.
            Color colour = m_DicColorSet is { } colours && colours.TryGetValue(colourId, out var c)
                ? c
                : throw new InvalidDataException("BloodColor names an unknown colour " + Decimal(colourId));
            // Add makes a second row for the same blood type throw.
            m_DicBloodColor.Add((NpcBloodType)Int(tab, row, "BloodType"), colour);
        }
    }

    public static void LoadNameColor()
    {
        var tab = new TabFile();
        m_DicNameColor = [];
        if (!tab.LoadFile("Setting/NameColor.tab"))
        {
            return;
        }

        for (int row = 2; row <= tab.nRowCount; row++)
        {
            // Unlike the blood colours, names keep the ColorID, and it is not checked against
            // m_DicColorSet here. A repeated NameType throws.
            m_DicNameColor.Add((NpcNameType)Int(tab, row, "NameType"), Int(tab, row, "ColorID"));
        }
    }

    public static void InitUIColorSetting()
    {
        m_ColorDefine = [];
        foreach (var row in TabLoader.Load("Setting/UI/ColorDefine.tab"))
        {
            // Keyed by name, and a repeated ColorName throws. Channels are scaled from 0 to 255 as
            // in LoadColorSetting.
            m_ColorDefine.Add(row.GetStr("ColorName"), new Color(row.GetInt("nR") / 255f, row.GetInt("nG") / 255f,
                row.GetInt("nB") / 255f, row.GetInt("nA") / 255f));
        }
    }

    public static void InitPlayerActionGroupSetting()
    {
        m_PlayerActionGroup = [];
        foreach (var row in TabLoader.Load("Setting/Player/PlayerActionGroup.tab"))
        {
            var byWeapon = Child(m_PlayerActionGroup, row.GetInt("Sex"));
            // Nested by sex, then weapon id; for a repeated pair the first row stays and later
            // ones are ignored without an error.
            byWeapon.TryAdd(row.GetInt("WeaponId"), (GameDefine.PlayerActionGroup)row.GetInt("PlayerActionGroup"));
        }
    }

    public static void InitPlayerPartOrderSetting()
    {
        m_PlayerPartOrder = [];
        foreach (var row in TabLoader.Load("Setting/Player/PlayerPartOrder.tab"))
        {
            var byDir = Child(Child(m_PlayerPartOrder, row.GetInt("Sex")), (PlayerAction)row.GetInt("Action"));
            // The first row for a sex, action and direction wins. ParseOrder runs before TryAdd
            // looks at the key, so a malformed PartOrder throws even in a row that would be
            // ignored.
            byDir.TryAdd((Dir)row.GetInt("Direction"), ParseOrder(row.GetStr("PartOrder")));
        }
    }

    public static void InitPlayerPartSpecialOrderSetting()
    {
        m_PlayerPartSpecialOrder = [];
        foreach (var row in TabLoader.Load("Setting/Player/PlayerPartSpecialOrder.tab"))
        {
            var byAction = Child(m_PlayerPartSpecialOrder, row.GetInt("Sex"));
            // One level deeper than the normal order table: sex, action, direction, then frame, so
            // an order can be given for a single frame.
            var byFrame = Child(Child(byAction, (PlayerAction)row.GetInt("Action")), (Dir)row.GetInt("Direction"));
            byFrame.TryAdd(row.GetInt("Frame"), ParseOrder(row.GetStr("PartOrder")));
        }
    }

    public static void InitGuaJianResTagSetting()
    {
        m_GuaJianResTag = [];
        foreach (var row in TabLoader.Load("Setting/Item/Other/GuaJianResTag.tab"))
        {
            m_GuaJianResTag.Add(row.GetInt("nResId"));
        }
    }

    /// <summary>Parts separated by ","; an element that is not a decimal integer throws.</summary>
    private static List<PlayerPart> ParseOrder(string cell)
    {
        // The list keeps the cell's order: "3,1,2" gives parts 3, 1 and 2. Spaces around a number
        // are accepted, but an empty cell splits into one empty item, which int.Parse rejects with
        // a FormatException.
        var parts = new List<PlayerPart>();
        foreach (string item in cell.Split(','))
        {
            parts.Add((PlayerPart)int.Parse(item, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        return parts;
    }

    /// <summary>
    /// Returns the inner collection under the key, creating it on first use. It is stored in the
    /// map before being returned, so what the caller adds lands in the table and later rows with
    /// the same key share it.
    /// </summary>
    private static TValue Child<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!map.TryGetValue(key, out var child))
        {
            child = new TValue();
            map[key] = child;
        }

        return child;
    }

    /// <summary>
    /// Drops the success result, so callers cannot tell a cell that fell back to 0 from one that
    /// holds 0. Use GetInteger directly where that matters, as AddReplacement does.
    /// </summary>
    private static int Int(TabFile tab, int row, string title)
    {
        tab.GetInteger(row, title, 0, out int value);
        return value;
    }

    /// <summary>A text through the scripts' text filter; fails while the filter is not installed.</summary>
    internal static string Localise(string text) =>
        (LanguageModule.Parse ?? throw new InvalidOperationException("LanguageModule.Parse is not installed")).Invoke(text);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
