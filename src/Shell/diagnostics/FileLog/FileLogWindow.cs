/*
 * Assembles the viewer's object tree and connects it to a UILogView on the root, which does the
 * listing and file reading. Build creates the view first, because the buttons subscribe to its
 * methods, and then fills the view's fields with the controls it works on. BuildPages supplies the
 * scrolled page area. The file list is a separate panel that starts hidden and is shown when a log
 * button is clicked.
 */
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
        // Both log buttons list with the fixed filter "log", whatever the input box holds; the
        // box's text counts once Filter is clicked or editing ends.
        UIFactory.Button("GameLog", body.Transform, new Vector2(-420, 270), new Vector2(140, 40), "Client logs").OnClick.AddListener(view.onClickGameLogButton);
        UIFactory.Button("UpdateLog", body.Transform, new Vector2(-270, 270), new Vector2(140, 40), "Patch logs").OnClick.AddListener(view.onClickUpdateLogButton);
        UIFactory.Button("Reset", body.Transform, new Vector2(100, 270), new Vector2(100, 40), "Filter").OnClick.AddListener(view.onClickResetButton);
        view.m_inputfield = UIFactory.InputBox("Filter", body.Transform, new Vector2(-60, 270), new Vector2(200, 40), "name contains");
        // The event's own text is ignored, since End_Value reads it back from m_inputfield, so
        // that field must be set first. Until a log button has chosen a kind, this lists nothing.
        view.m_inputfield.OnEndEdit.AddListener(_ => view.End_Value());

        view.m_file = BuildPages(body.Transform);

        ScrollView list = UIFactory.ScrollView("Files", body.Transform, new Vector2(-250, -30), new Vector2(480, 520), 2000);
        // The panel is the list alone, and Close hides just that, leaving the window and its pages
        // up.
        view.m_panel = list.SceneObject;
        UIFactory.Button("Close", list.Transform, new Vector2(200, 240), new Vector2(60, 30), "X").OnClick.AddListener(view.onClickCloseButton);
        var column = list.Content!.SceneObject.AddComponent<ColumnLayout>();
        column.ControlChildWidth = true;
        column.ChildForceExpandHeight = false;
        Button cell = UIFactory.Button("Template", list.Content, Vector2.Zero, new Vector2(0, 32), "");
        cell.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 32;
        // UILogView looks up the child called "Text" in each copied cell to write the file name;
        // under another name the rows would stay blank.
        cell.SceneObject.GetComponentInChildren<Label>(true)!.SceneObject.Name = "Text";
        // The template stays inactive so it is not a row itself; UpdateFileList copies it under
        // the same parent and activates the copies.
        cell.SceneObject.SetActive(false);
        view.m_template = cell.Transform;
        list.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>A scrolled column of pages, each a copy of a template label of one page's size.</summary>
    private static SplitPage BuildPages(Transform body)
    {
        ScrollView scroll = UIFactory.ScrollView("Pages", body, new Vector2(0, -30), new Vector2(960, 520), 0);
        var content = scroll.Content!;
        var column = content.SceneObject.AddComponent<ColumnLayout>();
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        // The content's height follows the column's preferred height instead of staying at a fixed
        // size.
        content.SceneObject.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        Label page = UIFactory.Label("Page", content, Vector2.Zero, new Vector2(940, 520), "", 14, TextAnchor.UpperLeft);
        page.Color = new Color(0.92f, 0.92f, 0.95f, 1);
        page.VerticalOverflow = VerticalWrapMode.Truncate;
        var pages = content.SceneObject.AddComponent<SplitPage>();
        pages.TemplateText = page.SceneObject;
        return pages;
    }
}
