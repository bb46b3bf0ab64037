using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The fly-text canvas: a popup controller whose colour and clip per fly-text type come from the fly-text table.
/// It serves requests only once it has started.
/// </summary>
[LuaExport]
public sealed class UESNpcFlyTextSet : UESPopupTextControl
{
    public const string TemplatePath = "Other/UESNpcFlyTextSet.template";
    public const string TablePath = "Setting/FlyTextConfig.tab";

    public static UESNpcFlyTextSet? instance;

    /// <summary>The entries by row: row k (from 0) serves type k + 1; null until loaded.</summary>
    public static FlyTextConfig[]? config;

    /// <summary>Colour and clip of one fly-text type.</summary>
    public struct FlyTextConfig
    {
        public GameDefine.NPC_FLYCHAR_TYPE nTypeID;
        public Color color;
        public Font? font;
        public string AnimationClip;
    }

    public static void Init()
    {
        OverlaySet.Instantiate(TemplatePath, "FlyTextSet", true);
        LoadConfig();
    }

    public static void LoadConfig()
    {
        var table = new TabFile();
        if (!table.LoadFile(TablePath))
        {
            LogHelper.ERROR("FlyText", "FlyTextConfig load Failed");
            config = null;
            return;
        }

        var rows = new FlyTextConfig[Math.Max(table.nRowCount - 1, 0)];
        for (int i = 0; i < rows.Length; i++)
        {
            int row = i + 2;
            Color32? parsed = HtmlColor.Parse(table.GetCell(row, "Color"));
            rows[i] = new FlyTextConfig
            {
                nTypeID = (GameDefine.NPC_FLYCHAR_TYPE)(i + 1),
                color = parsed is { } c ? c : Color.White,
                AnimationClip = table.GetCell(row, "AnimationClip"),
            };
        }

        config = rows;
    }

    public static void PlayFlyText(NpcSlot slot, string text, Color color, string clipName) =>
        instance?.Play(slot, text, color, clipName);

    public static void StopFlyText(NpcSlot slot) => instance?.Stop(slot);

    public static void ClearFlyText(int cacheCount) => instance?.Clear(cacheCount);

    protected override void OnCreated() => preCount = QualityModule._Setting?.FlyTextCacheCount ?? preCount;

    protected override void OnStart()
    {
        m_MainCamera = WorldScene.SceneCamera();
        m_UICamera = UICameraController.GetCamera();
        StartController();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
