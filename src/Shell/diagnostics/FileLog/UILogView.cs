namespace Vamtquist;

/// <summary>
/// The log-file viewer: lists the client logs or the updater's patch logs whose names contain a filter, and shows
/// one of them in pages, unscrambling what was written scrambled.
/// </summary>
public sealed class UILogView : Component
{
    static UILogView() => EngineSession.JoinWithStartValues(typeof(UILogView));

    /// <summary>Which folder the list shows.</summary>
    public enum Type
    {
        None = 0,
        GameLog = 1,
        UpdateLog = 2,
    }

    public SceneObject? m_panel;
    public Transform? m_template;
    public SplitPage? m_file;
    public InputBox? m_inputfield;

    public static string GameLogPath { get; set; } = "";
    public static string UpdateLogPath { get; set; } = "";

    public Dictionary<int, SceneObject> m_CellDic = [];
    public Type m_type = Type.None;

    protected override void OnCreated()
    {
        GameLogPath = Path.Combine(LogHelper._LogPath ?? GameEnv.GetLogPath(), "logs/Client");
        UpdateLogPath = GameEnv.GetPersistent();
    }

    public void onClickGameLogButton() => OpenList(Type.GameLog);

    public void onClickUpdateLogButton() => OpenList(Type.UpdateLog);

    public void onClickCloseButton() => m_panel?.SetActive(false);

    public void onClickResetButton() => UpdateFileList(m_inputfield?.Text ?? "");

    public void End_Value() => UpdateFileList(m_inputfield?.Text ?? "");

    /// <summary>Lists the files of the current kind, in the folder tree's order, whose names contain the text.</summary>
    public void UpdateFileList(string szTime)
    {
        foreach (SceneObject cell in m_CellDic.Values)
        {
            cell.SetActive(false);
        }

        string folder = m_type switch
        {
            Type.GameLog => GameLogPath,
            Type.UpdateLog => UpdateLogPath,
            _ => "",
        };
        if (folder.Length == 0 || !Directory.Exists(folder) || m_template is null)
        {
            return;
        }

        string[] files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        for (int i = 0; i < files.Length; i++)
        {
            string name = Path.GetFileName(files[i]);
            if (!name.Contains(szTime, StringComparison.Ordinal)
                || (m_type == Type.UpdateLog && !name.StartsWith("patch_", StringComparison.Ordinal)))
            {
                continue;
            }

            if (!m_CellDic.TryGetValue(i, out SceneObject? cell))
            {
                cell = SceneObject.Instantiate(m_template.SceneObject, m_template.Parent);
                cell.Transform.LocalScale = Vector3.One;
                cell.Transform.LocalPosition = Vector3.Zero;
                cell.Name = "Element" + i;
                m_CellDic[i] = cell;
            }

            cell.SetActive(true);
            Label? text = cell.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
            if (text is not null)
            {
                text.Value = name;
            }

            Button? button = cell.GetComponent<Button>();
            if (button is not null)
            {
                string path = files[i];
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => OpenFile(path));
            }
        }
    }

    /// <summary>
    /// Shows a file. Patch logs are always scrambled; client logs are scrambled when the build is not a development
    /// one, which is what the core's logger does.
    /// </summary>
    public void onClickFileButton(string szFilePath, Type type)
    {
        byte[] bytes = File.ReadAllBytes(szFilePath);
        if (type == Type.UpdateLog || !GameEnv.IsDevMode)
        {
            bytes = FileHelper.DecryptBytes(bytes);
        }

        m_file?.SetContent(System.Text.Encoding.UTF8.GetString(bytes));
    }

    private void OpenFile(string path)
    {
        try
        {
            onClickFileButton(path, m_type);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception, "UILogView");
        }
    }

    private void OpenList(Type type)
    {
        m_panel?.SetActive(true);
        m_type = type;
        UpdateFileList("log");
    }
}
