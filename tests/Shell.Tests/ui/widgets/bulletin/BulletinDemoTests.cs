using Bramt.UI.v02;
using Bramt.UI.v02.Bulletin.Demo;
using Vamtquist.Shell.Tests.StandIns;

namespace Vamtquist.Tests.ui.widgets.bulletin;

public sealed class BulletinDemoTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly BulletinDemoMain _demo;
    private readonly BulletinTabGroup _tabs;

    public BulletinDemoTests(ServerFixture server)
    {
        // ServerBase is static, so it is set anew for each test, before the demo component exists.
        BulletinDemoMain.ServerBase = server.Url("/");
        var root = new SceneObject("Demo");
        var board = new SceneObject("Content");
        board.AddComponent<UIRect>().SizeDelta = new Vector2(400, 0);
        board.Transform.SetParent(root.Transform);
        _tabs = new SceneObject("Tabs").AddComponent<BulletinTabGroup>();
        _tabs.Transform.SetParent(root.Transform);
        _tabs.bulletin = board.AddComponent<BulletinContainer>();
        _tabs.TempleteToggle = Tab(_tabs.Transform);
        _demo = root.AddComponent<BulletinDemoMain>();
        _demo.bulletinContainer = _tabs.bulletin;
        _demo.tabGroup = _tabs;
        _demo.inputFieldID = new SceneObject("Id").AddComponent<InputBox>();
        _demo.toggleURL = new SceneObject("Url").AddComponent<Toggle>();
        _demo.toggleInternal = new SceneObject("Internal").AddComponent<Toggle>();
        _world.Step();
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// Builds the toggle used as the tab template. The tests look up the children by these names:
    /// Bg and SelectedBg swap visibility with the selection, and Label holds the tab's number.
    /// </summary>
    private static Toggle Tab(Transform parent)
    {
        var tab = new SceneObject("Tab");
        tab.AddComponent<UIRect>().SetParent(parent, keepWorldPose: false);
        var toggle = tab.AddComponent<Toggle>();
        foreach (string child in (string[])["Bg", "SelectedBg", "Label"])
        {
            var part = new SceneObject(child);
            part.AddComponent<UIRect>().SetParent(tab.Transform, keepWorldPose: false);
            if (child == "Label")
            {
                part.AddComponent<Label>();
            }
        }

        return toggle;
    }

    /// <summary>
    /// Types the id, sends the request and steps until an answer shows. It does not fail when 5000
    /// frames pass without one; the caller's assertions then have to notice.
    /// </summary>
    private async Task Fetch(string id)
    {
        using var log = new LogCapture();
        _demo.inputFieldID!.Text = id;
        _demo.OnHttpGet();
        // An empty answer leaves the count at 0, so a logged warning is taken as an answer as
        // well. The log is opened before the request so that the warning cannot be missed.
        bool Answered() => _demo.nBulletinContentCount > 0 || log.OfKind(LogKind.Warning).Count > 0;
        for (int frame = 0; frame < 5000 && !Answered(); frame++)
        {
            _world.Step();
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        // Three more frames let the tabs and the board follow the answer before a test reads them.
        _world.Step(3);
    }

    [Fact]
    public async Task AFetchMakesATabAnAnnouncementAndShowsTheFirst()
    {
        await Fetch("1");

        Assert.Equal(2, _tabs.toggleList.Count);
        Assert.Equal(0, _tabs.nSelected);
        Assert.True(_tabs.toggleList[0].SceneObject.FindChild("SelectedBg")!.ActiveSelf);
        Assert.False(_tabs.toggleList[0].SceneObject.FindChild("Bg")!.ActiveSelf);
        Assert.NotEmpty(_tabs.bulletin!.Items);
        string Label(int tab) => _tabs.toggleList[tab].SceneObject.FindChild("Label")!.GetComponent<Label>()!.Value;
        // Labels count from 1, while toggleList and nSelected count from 0.
        Assert.Equal(("1", "2"), (Label(0), Label(1)));

        int shownBefore = _tabs.bulletin.Items.Count;
        // Choosing the tab that is already selected must not add its parts to the board a second
        // time.
        _tabs.OnToggleValueChanged(0);
        Assert.Equal(shownBefore, _tabs.bulletin.Items.Count);
        _tabs.OnToggleValueChanged(1);
        Assert.Equal(1, _tabs.nSelected);
        Assert.False(_tabs.toggleList[0].SceneObject.FindChild("SelectedBg")!.ActiveSelf);
    }

    [Fact]
    public async Task AFetchOfNothingLeavesNoTabsAndABlankBoard()
    {
        await Fetch("empty");

        Assert.Empty(_tabs.toggleList);
        Assert.Empty(_tabs.bulletin!.Items);
        Assert.Equal(0, _demo.nBulletinContentCount);
    }
}
