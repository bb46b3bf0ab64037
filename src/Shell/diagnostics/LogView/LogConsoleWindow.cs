/*
 * Creates the console's widget tree from fixed positions and wires it to its behaviours. Build
 * adds LogConsoleView before the buttons, because their listeners are its methods, then hands the
 * widgets it makes to the view's fields. LogConsoleView, LogPopup and ShowPlane share the root
 * object, while the body, detail panel and settings page below it start hidden. The open button,
 * or a severe enough message through LogPopup, reaches ShowPlane.PlaneController, which flips the
 * body's active state. Settings widgets are tied to UIController by object name alone.
 */
namespace Vamtquist.LumqLogView;

/// <summary>
/// Builds the log console's window in code, for when the built-in archive has no window of its own: an open
/// button, the console body with filters, counters and a list of reused rows, the detail panel and the settings page.
/// </summary>
internal static class LogConsoleWindow
{
    /// <summary>
    /// Sets both the number of row objects and the height of the scroll content, so the two stay
    /// equal when it changes.
    /// </summary>
    public const int Rows = 20;
    private const float RowHeight = 26;

    private static readonly Color Back = new(0.1f, 0.1f, 0.12f, 0.92f);
    private static readonly Color Text = new(0.92f, 0.92f, 0.95f, 1);

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<UIRect>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingOrder = 9000;
        root.AddComponent<ScreenScaler>();

        Image body = UIFactory.Panel("Console", root.Transform, new Vector2(0, 20), new Vector2(900, 560), Back);
        // Sits on the root, which stays active when Build ends, and not on the body that gets
        // hidden.
        var view = root.AddComponent<LogConsoleView>();
        view.console = body.SceneObject;
        view.showLogs = FilterButton(body, "Logs", -360, view.ShowLogs);
        view.showWarns = FilterButton(body, "Warns", -250, view.ShowWarns);
        view.showErrors = FilterButton(body, "Errors", -140, view.ShowErrors);
        view.showExceptions = FilterButton(body, "Exceptions", -30, view.ShowExceptions);
        view.showLogSet = FilterButton(body, "Settings", 80, view.ShowLogSet);
        UIFactory.Button("Clear", body.Transform, new Vector2(190, 250), new Vector2(100, 36), "Clear").OnClick.AddListener(view.Clear);
        UIFactory.Button("GC", body.Transform, new Vector2(300, 250), new Vector2(100, 36), "GC").OnClick.AddListener(view.RunGargbageCollector);
        view.logCounter = Counter(body, "LogCounter", -360);
        view.warnCounter = Counter(body, "WarnCounter", -250);
        view.errorCounter = Counter(body, "ErrorCounter", -140);
        view.exceptionCounter = Counter(body, "ExceptionCounter", -30);
        view.heapMeter = Counter(body, "HeapMeter", 300);

        // 20 rows of 26 make content 520 high in a window of 430, so 90 remain to scroll.
        ScrollView scroll = UIFactory.ScrollView("Scroll", body.Transform, new Vector2(0, -40), new Vector2(880, 430), Rows * RowHeight);
        view.Scroll = scroll.SceneObject;
        var viewport = new SceneObject("Viewport");
        viewport.AddComponent<UIRect>().SetParent(scroll.Transform, keepWorldPose: false);
        UIFactory.Fill((UIRect)viewport.Transform);
        // Puts the viewport between scroll view and content; the content keeps its local placement
        // because the world pose is not preserved.
        scroll.Content!.SetParent(viewport.Transform, keepWorldPose: false);
        var column = scroll.Content.SceneObject.AddComponent<ColumnLayout>();
        column.ControlChildWidth = true;
        // Rows keep the preferred height set in Row instead of being stretched over spare space.
        column.ChildForceExpandHeight = false;
        for (int i = 0; i < Rows; i++)
        {
            Row(scroll.Content, i);
        }

        Image detail = UIFactory.Panel("StrackTrace", body.Transform, new Vector2(0, -40), new Vector2(880, 430), Back);
        view.strackTrace = detail.SceneObject;
        view.strackView = UIFactory.Label("StrackView", detail.Transform, new Vector2(0, 20), new Vector2(860, 380), "", 16, TextAnchor.UpperLeft);
        view.strackView.Color = Text;
        UIFactory.Button("Close", detail.Transform, new Vector2(380, -190), new Vector2(90, 34), "Close").OnClick.AddListener(view.CloseStrackTrace);
        detail.SceneObject.SetActive(false);

        // The page needs the popup for its level picker, so the popup is made here and fetched
        // again below to receive the view and plane.
        view.LogSet = SettingsPage(body, root.GetComponent<LogPopup>() ?? root.AddComponent<LogPopup>());
        var plane = root.AddComponent<ShowPlane>();
        plane.plane = body.SceneObject;
        // Must agree with the body being inactive at the end of Build: PlaneController flips this
        // flag and applies it, so a wrong start value would make the first click hide a window
        // that is already hidden.
        plane.isShow = false;
        var popup = root.GetComponent<LogPopup>()!;
        popup.logConsoleView = view;
        popup.showPlane = plane;
        body.SceneObject.AddComponent<MoveUI>();

        // A child of the root, not of the body, so it stays usable while the console is hidden; as
        // its listener toggles, the same button also closes the console.
        Button open = UIFactory.Button("OpenButton", root.Transform, new Vector2(-560, 300), new Vector2(120, 40), "Log");
        open.OnClick.AddListener(plane.PlaneController);
        view.openButton = open.SceneObject;
        body.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the button's own image for the view's field. The x values match those of Counter,
    /// which puts a counter 38 units below its filter.
    /// </summary>
    private static Image FilterButton(Image body, string text, float x, Action click)
    {
        Button button = UIFactory.Button(text, body.Transform, new Vector2(x, 250), new Vector2(100, 36), text);
        button.OnClick.AddListener(click);
        return button.SceneObject.GetComponent<Image>()!;
    }

    private static Label Counter(Image body, string name, float x)
    {
        Label label = UIFactory.Label(name, body.Transform, new Vector2(x, 212), new Vector2(100, 28), "0", 16, TextAnchor.MiddleCenter);
        label.Color = Text;
        return label;
    }

    private static void Row(UIRect content, int index)
    {
        // Width 0 is enough because the column layout controls the width of its children.
        UIRect row = UIFactory.Rect("Row" + index, content, Vector2.Zero, new Vector2(0, RowHeight));
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var slot = row.SceneObject.AddComponent<LogSlotILV>();
        slot.icon = UIFactory.Panel("Icon", row, new Vector2(-420, 0), new Vector2(20, 20), Color.White);
        slot.button = row.SceneObject.AddComponent<Button>();
        slot.content = UIFactory.Label("Content", row, new Vector2(10, 0), new Vector2(780, RowHeight), "", 16);
        slot.content.Color = Text;
        slot.counter = UIFactory.Label("Counter", row, new Vector2(410, 0), new Vector2(50, RowHeight), "", 16, TextAnchor.MiddleRight);
        slot.counter.Color = Text;
        // A row starts hidden, as it has no message yet.
        row.SceneObject.SetActive(false);
    }

    /// <summary>
    /// UIController looks these widgets up by exact name, such as "LogUploadBtn" and
    /// "LogUploadText", so a renamed widget is no longer found and its control stops responding.
    /// </summary>
    private static SceneObject SettingsPage(Image body, LogPopup popup)
    {
        Image page = UIFactory.Panel("LogSet", body.Transform, new Vector2(0, -40), new Vector2(880, 430), Back);
        float y = 160;
        foreach (string key in new[] { "LogControl", "LogUpload", "LogSaveFile" })
        {
            // The button names the action a click performs (turn on) and the label the present
            // state (off), matching switch flags that start false.
            UIFactory.Button(key + "Btn", page.Transform, new Vector2(-100, y), new Vector2(120, 36), "开启");
            UIFactory.Label(key + "Text", page.Transform, new Vector2(80, y), new Vector2(200, 36), "[关闭]").Color = Text;
            y -= 50;
        }

        // After three switches y has gone from 160 to 10, and the next picker lands at -40. Option
        // order matters, since UIController receives the index.
        UIFactory.DropDown("LogLevelBtn", page.Transform, new Vector2(-100, y), new Vector2(160, 36), "Info", "Warn", "Error", "Exception");
        UIFactory.Label("LogLevelText", page.Transform, new Vector2(80, y), new Vector2(200, 36), "[Info]").Color = Text;
        y -= 50;
        // "None" is index 4, one above the highest severity 3, so LogPopup lets no message through
        // at that setting.
        UIFactory.DropDown("LogPopupLevelBtn", page.Transform, new Vector2(-100, y), new Vector2(160, 36), "Info", "Warn", "Error", "Exception", "None");
        UIFactory.Label("LogPopupLevelText", page.Transform, new Vector2(80, y), new Vector2(200, 36), "[None]").Color = Text;
        UIFactory.Label("LogSavePathText", page.Transform, new Vector2(0, -180), new Vector2(800, 30), "").Color = Text;
        // Added after the widgets, because the controller's OnEnabled searches the page's children
        // for them.
        page.SceneObject.AddComponent<UIController>().logPopup = popup;
        page.SceneObject.SetActive(false);
        return page.SceneObject;
    }
}
