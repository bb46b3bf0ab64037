using System.Diagnostics;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The per-window settings that are not written in Lua, read from the window settings table: fixed sort orders
/// (a window without a row is a popup), the back-key flag and the preload list.
/// </summary>
[LuaExport]
[LuaPatchable]
public static class UISetting
{
    static UISetting() => EngineSession.JoinWithStartValues(typeof(UISetting));

    public const string TablePath = "Setting/UI/UISetting.tab";

    private static Dictionary<string, UISortingsOrderTemplate> m_UISortingOrderInfo = new(1024);

    /// <summary>The order answered for a window without a row; the window manager treats it as a popup.</summary>
    public static int m_UndefineCode = -100;

    public static HashSet<string> m_preloadTable = [];

    /// <summary>Opens a web page outside the game; replaceable so a test or a platform can take the request.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenWithSystem;

    /// <summary>Opens the table by path; tests hand in their own text.</summary>
    internal static Func<string, TabLoader.Shell> OpenTable { get; set; } = TabLoader.Load;

    public static void Init() => LoadUISetting();

    public static void LoadUISetting()
    {
        m_preloadTable = [];
        m_UISortingOrderInfo = new Dictionary<string, UISortingsOrderTemplate>(1024);
        foreach (TabLoader.Row row in OpenTable(TablePath))
        {
            string name = row.GetStr("UIName");

            // A row without a name (or a table without the column) keys nothing.
            if (name.Length == 0)
            {
                continue;
            }

            var template = new UISortingsOrderTemplate
            {
                m_szUIName = name,
                m_nSortingOrder = row.GetInt("nSortingOrder"),
                m_isAffectedBySystemBack = row.GetBool("isAffectedBySystemBack", false),
                m_enablePreload = row.GetBool("enablePreload", false),
            };
            if (template.m_enablePreload)
            {
                m_preloadTable.Add(name);
            }

            m_UISortingOrderInfo[name] = template;
        }
    }

    public static int GetUISortingOrder(string name) =>
        m_UISortingOrderInfo.TryGetValue(name, out UISortingsOrderTemplate? row) ? row.m_nSortingOrder : m_UndefineCode;

    public static bool IsAffectedBySystemBack(string name) =>
        m_UISortingOrderInfo.TryGetValue(name, out UISortingsOrderTemplate? row) && row.m_isAffectedBySystemBack;

    public static bool ContainsKey(string name) => m_UISortingOrderInfo.ContainsKey(name);

    /// <summary>The preload names as a sequence; Lua receives it as a new table indexed from 1.</summary>
    public static List<string> GetPreloadTable() => [.. m_preloadTable];

    public static void GotoOutgameWeb(string url) => UrlOpener(url);

    // The URL goes to the desktop's opener as one argument, never through a shell.
    internal static void OpenWithSystem(string url)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("explorer.exe") { UseShellExecute = false };
        }

        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            LogHelper.ERROR("UISetting", "GotoOutgameWeb failed: " + e.Message);
        }
    }
}
