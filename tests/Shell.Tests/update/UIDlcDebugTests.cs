/*
 * Builds the panel by hand from scene objects, fills the static DlcModule queue and steps the
 * engine world so that the panel refreshes its rows. Shown then reads back the text of the active
 * rows. Because the manager and the queue are statics, the constructor sets new ones for each
 * test.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>The developer panel of the optional download, on a hand-made panel over the module's statics.</summary>
public sealed class UIDlcDebugTests : IDisposable
{
    private readonly EngineWorld _world = new();



    private readonly HttpDownloadMgr _manager = new(null, null, null, null);

    private readonly UIDlcDebug _panel;

    private readonly SceneObject _list = new("List");

    public UIDlcDebugTests()
    {
        var template = new SceneObject("Row");
        template.AddComponent<Label>();
        // The template is inactive, and Shown skips inactive rows, so only rows the panel has
        // switched on are counted.
        template.SetActive(false);
        var root = new SceneObject("UIDlcDebug");
        _panel = root.AddComponent<UIDlcDebug>();
        _panel.mainUI = new SceneObject("Main");
        _panel.logContent = _list;
        _panel.logTemp = template;
        DlcModule.downloadMgr = _manager;
        DlcModule.manualQueue = new Queue<DownloadRequest>();
        // Two requests more than the panel's 20 rows make the limit visible.
        for (int i = 0; i < 22; i++)
        {
            DlcModule.manualQueue.Enqueue(new DownloadRequest { szPath = "Bundles/Android/r" + i, md5 = "", ver = "2" });
        }
    }

    public void Dispose()
    {
        _manager.Release();
        _world.Dispose();
    }

    [Fact]
    public void The_first_twenty_waiting_requests_are_listed_in_queue_order_and_the_queue_keeps_its_order()
    {
        _world.Step(3);

        string[] listed = Shown();
        Assert.Equal(20, listed.Length);
        Assert.Equal("Bundles/Android/r0", listed[0]);
        Assert.Equal("Bundles/Android/r19", listed[19]);
        // Listing must not use up the queue: taking out 20 requests would leave r20 at the head
        // and a count of 2.
        Assert.Equal("Bundles/Android/r0", DlcModule.manualQueue!.Peek().szPath);
        Assert.Equal(22, DlcModule.manualQueue.Count);
    }

    [Fact]
    public void A_hidden_panel_lists_nothing()
    {
        // The panel starts visible, as the other test lists rows without this call, so one ShowUI
        // call hides it.
        _panel.ShowUI();

        _world.Step(3);

        Assert.Empty(Shown());
    }

    private string[] Shown()
    {
        var shown = new List<string>();
        for (int i = 0; i < _list.Transform.ChildCount; i++)
        {
            SceneObject row = _list.Transform.GetChild(i).SceneObject;
            if (row.ActiveSelf)
            {
                shown.Add(row.GetComponent<Label>()!.Value);
            }
        }

        return [.. shown];
    }
}
