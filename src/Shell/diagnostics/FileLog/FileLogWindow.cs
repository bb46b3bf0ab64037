namespace Vamtquist;

/// <summary>
/// Builds the log-file viewer's window in code, for when the built-in archive has no window of its own: the list
/// buttons, a name filter, the file list with its cell template and the page view.
/// </summary>
internal static class FileLogWindow
{
    private static readonly Color Back = new(0.1f, 0.1f, 0.12f, 0.92f);

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<UIRect>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingOrder = 8900;
        root.AddComponent<ScreenScaler>();
        var view = root.AddComponent<UILogView>();

        Image body = UIFactory.Panel("Window", root.Transform, new Vector2(0, 0), new Vector2(1000, 600), Back);
        UIFactory.Button("GameLog", body.Transform, new Vector2(-420, 270), new Vector2(140, 40), "Client logs").OnClick.AddListener(view.onClickGameLogButton);
        UIFactory.Button("UpdateLog", body.Transform, new Vector2(-270, 270), new Vector2(140, 40), "Patch logs").OnClick.AddListener(view.onClickUpdateLogButton);
        UIFactory.Button("Reset", body.Transform, new Vector2(100, 270), new Vector2(100, 40), "Filter").OnClick.AddListener(view.onClickResetButton);
        view.m_inputfield = UIFactory.InputBox("Filter", body.Transform, new Vector2(-60, 270), new Vector2(200, 40), "name contains");
        view.m_inputfield.OnEndEdit.AddListener(_ => view.End_Value());

        Label page = UIFactory.Label("Page", body.Transform, new Vector2(0, -30), new Vector2(960, 520), "", 14, TextAnchor.UpperLeft);
        page.Color = new Color(0.92f, 0.92f, 0.95f, 1);
        view.m_file = body.SceneObject.AddComponent<SplitPage>();
        view.m_file.page = page;
        UIFactory.Button("Next", body.Transform, new Vector2(440, 270), new Vector2(90, 40), ">").OnClick.AddListener(view.m_file.NextPage);
        UIFactory.Button("Previous", body.Transform, new Vector2(340, 270), new Vector2(90, 40), "<").OnClick.AddListener(view.m_file.PreviousPage);

        ScrollView list = UIFactory.ScrollView("Files", body.Transform, new Vector2(-250, -30), new Vector2(480, 520), 2000);
        view.m_panel = list.SceneObject;
        UIFactory.Button("Close", list.Transform, new Vector2(200, 240), new Vector2(60, 30), "X").OnClick.AddListener(view.onClickCloseButton);
        var column = list.Content!.SceneObject.AddComponent<ColumnLayout>();
        column.ControlChildWidth = true;
        column.ChildForceExpandHeight = false;
        Button cell = UIFactory.Button("Template", list.Content, Vector2.Zero, new Vector2(0, 32), "");
        cell.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 32;
        cell.SceneObject.GetComponentInChildren<Label>(true)!.SceneObject.Name = "Text";
        cell.SceneObject.SetActive(false);
        view.m_template = cell.Transform;
        list.SceneObject.SetActive(false);
        return root;
    }
}
