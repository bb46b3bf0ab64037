/*
 * Drives the in-game console and the log file viewer as whole windows, opened through DebugModule,
 * through the debug.ini switches or from the shipped templates. Log entries are written to
 * EngineLog and a world step lets the window take them in; button clicks are made by invoking
 * OnClick. The windows, the preferences and GameEnv are reached through static members, so the
 * constructor points the preferences at a temporary folder and Dispose closes both windows again.
 */
using Vamtquist.LumqLogView;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class DebugWindowTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public DebugWindowTests() => Preferences.Open(_folder["preferences.json"]);

    /// <summary>
    /// Both windows are switched off and a step is run while the world still exists, so that their
    /// removal is carried out before the folder and the world go.
    /// </summary>
    public void Dispose()
    {
        DebugModule.SwitchLogView(false);
        DebugModule.SwitchFileLogView(false);
        _world.Step();
        _folder.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Switching_the_console_on_twice_makes_one_and_off_removes_it()
    {
        DebugModule.SwitchLogView(true);
        // Held from before the second switch, so the end of the test can show that this very
        // object was destroyed and not a replacement for it.
        SceneObject first = SceneObject.Find("InGameLogView")!;
        DebugModule.SwitchLogView(true);
        _world.Step();

        var views = new List<LogConsoleView>();
        // Inactive objects are included, or a second console that happened to be hidden would go
        // unnoticed.
        SceneObject.FindComponents(views, includeInactive: true);
        Assert.Single(views);
        Assert.Equal(LogConsoleWindow.Rows, views[0].logSlots.Count);
        Assert.True(DebugModule.LogViewExist());

        DebugModule.SwitchLogView(false);
        _world.Step();
        Assert.True(first.IsDestroyed);
        Assert.False(DebugModule.LogViewExist());
    }

    [Fact]
    public void An_open_console_lists_what_is_logged_and_pops_up_at_its_level()
    {
        DebugModule.SwitchLogView(true);
        _world.Step();
        SceneObject root = SceneObject.Find("InGameLogView")!;
        LogConsoleView view = root.GetComponent<LogConsoleView>()!;
        LogPopup popup = root.GetComponent<LogPopup>()!;
        ShowPlane plane = root.GetComponent<ShowPlane>()!;
        // At level 2 the warning below must only be listed, while the error must bring up its
        // details.
        popup.SetPopLevel(2);
        plane.PlaneController();
        view.OpenConsole();

        EngineLog.Warning("just a warning");
        _world.Step();
        // The warning filter is still on here, which shows that no pop-up took place: the pop-up
        // for the error leaves only the error filter on.
        Assert.Equal(["just a warning"], view.logItems.ConvertAll(i => i.condiction));
        Assert.True(view.showingWarn);

        EngineLog.Write(LogKind.Error, "it broke", "at somewhere");
        _world.Step();

        Assert.False(view.showingLogs);
        Assert.False(view.showingWarn);
        Assert.True(view.showingErrors);
        Assert.True(view.IsDetailShown());
        // The detail text is the message, a blank line and then the stack text.
        Assert.Equal("it broke\n\nat somewhere", view.strackView!.Value);
        Assert.Equal(2, Preferences.GetInt(LogPopup.PreferenceKey));
    }

    [Fact]
    public void The_debug_file_opens_the_windows_it_switches_on_and_closes_them_when_switched_off()
    {
        GameEnv.SetPersistent(_folder.Path);
        _folder.Write("debug.ini", "[Log]\nOpen = true\n[FileLog]\nOpen = true\n");
        GameEnv.LoadDebugParam();
        _world.Step();
        Assert.NotNull(SceneObject.Find("InGameLogView"));
        Assert.True(SceneObject.Find("UILogView")!.IsKeptAcrossLoads);

        // The second file has no FileLog section at all, and the viewer must still close: a
        // missing switch counts as off, just like the explicit false for the console.
        _folder.Write("debug.ini", "[Log]\nOpen = false\n");
        GameEnv.LoadDebugParam();
        _world.Step();
        Assert.Null(SceneObject.Find("InGameLogView"));
        Assert.Null(SceneObject.Find("UILogView"));
    }

    [Fact]
    public void The_file_viewer_window_lists_and_shows_client_logs()
    {
        // In development mode client logs are read as plain text, so the file can be written
        // without scrambling it first.
        GameEnv.IsDevMode = true;
        DebugModule.SwitchFileLogView(true);
        _world.Step();
        UILogView view = SceneObject.Find("UILogView")!.GetComponent<UILogView>()!;
        // Set after the window is up and before the button is clicked, because the click is what
        // lists the folder.
        UILogView.GameLogPath = _folder["logs/Client"];
        string path = _folder.Write("logs/Client/2026-12-28.log", "line one");

        view.onClickGameLogButton();
        Assert.Single(view.m_CellDic);
        view.m_CellDic[0].GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("line one", view.m_file!.Content);
    }

    /// <summary>
    /// Guards the wiring stored in the template: the row count, the filter button, the level
    /// drop-down and the detail text are each reached through the shipped objects, so a lost
    /// reference or a renamed child fails here.
    /// </summary>
    [Fact]
    public void The_shipped_console_window_is_wired_as_the_one_built_in_code()
    {
        SceneObject root = Shipped("InGameLogView");
        _world.Step();
        LogConsoleView view = root.GetComponent<LogConsoleView>()!;
        Assert.Equal(LogConsoleWindow.Rows, view.logSlots.Count);

        root.GetComponent<ShowPlane>()!.PlaneController();
        EngineLog.Warning("from the shipped window");
        _world.Step();
        Assert.True(view.console!.ActiveSelf);
        Assert.Equal(["from the shipped window"], view.logItems.ConvertAll(i => i.condiction));

        // One click on the filter button turns ordinary entries off, which proves that the
        // template's button reaches the view.
        view.showLogs!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(view.showingLogs);
        Assert.Equal(5, root.Transform.Find("Console/LogSet/LogPopupLevelBtn")!.SceneObject.GetComponent<DropDown>()!.Options.Count);

        root.GetComponent<LogPopup>()!.SetPopLevel(2);
        EngineLog.Write(LogKind.Error, "shipped broke", "at somewhere");
        _world.Step();
        Assert.True(view.IsDetailShown());
        Assert.Equal("shipped broke\n\nat somewhere", view.strackView!.Value);
    }

    [Fact]
    public void The_shipped_file_viewer_lists_and_shows_client_logs()
    {
        GameEnv.IsDevMode = true;
        SceneObject root = Shipped("UILogView");
        _world.Step();
        UILogView view = root.GetComponent<UILogView>()!;
        UILogView.GameLogPath = _folder["logs/Client"];
        _folder.Write("logs/Client/2026-12-28.log", "line two");

        root.Transform.Find("Window/GameLog")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Single(view.m_CellDic);
        view.m_CellDic[0].GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("line two", view.m_file!.Content);
    }

    /// <summary>Instantiates a window as the sample ships it.</summary>
    private static SceneObject Shipped(string name)
    {
        // Read from the repository's sample folder, so the tests exercise the file as it stands
        // there and not a copy.
        string file = RepositoryTree.Path($"sample/builtin/InternalRes/{name}.template");
        SceneObject window = Template.FromJson(File.ReadAllText(file), file).Instantiate();
        window.Name = name;
        return window;
    }
}
