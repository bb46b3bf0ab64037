/*
 * Tests the log file viewer on a small hand-built window: a view, the page that shows the text,
 * and a cell template with a button and a label. Files go into a temporary folder, which serves as
 * the patch log folder, with the client logs in logs/Client below it. Tests either open a path
 * directly through onClickFileButton and read the page, or click a list button and read the cells
 * that are showing.
 */
namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class FileLogViewTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();
    private readonly UILogView _view;
    private readonly SplitPage _page;

    public FileLogViewTests()
    {
        var root = new SceneObject("UILogView");
        _view = root.AddComponent<UILogView>();
        _page = root.AddComponent<SplitPage>();
        _view.m_file = _page;
        var template = new SceneObject("Cell");
        // The label must sit in a child named Text, since CellText looks it up by that name in the
        // cells made from this template.
        template.Transform.SetParent(root.Transform, false);
        template.AddComponent<Button>();
        var text = new SceneObject("Text");
        text.Transform.SetParent(template.Transform, false);
        text.AddComponent<Label>();
        _view.m_template = template.Transform;
        UILogView.GameLogPath = _folder["logs/Client"];
        UILogView.UpdateLogPath = _folder.Path;
    }

    public void Dispose()
    {
        _folder.Dispose();
        _world.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Client_logs_are_unscrambled_exactly_when_the_build_is_not_a_development_one(bool devMode, bool scrambled)
    {
        GameEnv.IsDevMode = devMode;
        // The text mixes Chinese and ASCII, so it comes back intact only if the bytes are both
        // unscrambled when needed and decoded as UTF-8.
        byte[] plain = System.Text.Encoding.UTF8.GetBytes("登录 ok");
        string path = _folder.Write("logs/Client/sub/client.log", scrambled ? FileHelper.EncryptBytes(plain) : plain);

        _view.onClickFileButton(path, UILogView.Type.GameLog);

        Assert.Equal("登录 ok", _page.Content);
    }

    [Fact]
    public void Patch_logs_are_always_unscrambled()
    {
        // Development mode would leave a client log as it is; a patch log must be unscrambled even
        // so.
        GameEnv.IsDevMode = true;
        string path = _folder.Write("patch_1.log", FileHelper.EncryptBytes("patched"u8.ToArray()));

        _view.onClickFileButton(path, UILogView.Type.UpdateLog);

        Assert.Equal("patched", _page.Content);
    }

    [Fact]
    public void Lists_filter_by_name_and_patch_prefix_and_nothing_before_a_kind_is_chosen()
    {
        _folder.Write("patch_2026.log", "x");
        _folder.Write("patch_other.txt", "x");
        _folder.Write("old_2026.log", "x");
        _folder.Write("logs/Client/a/2026.log", "x");

        _view.onClickResetButton();
        Assert.Empty(_view.m_CellDic);

        _view.onClickUpdateLogButton();
        // patch_other.txt has the prefix but not the extension, and old_2026.log the extension but
        // not the prefix, so one file remains. The client list then finds its file in a subfolder.
        Assert.Equal(["patch_2026.log"], Shown());

        _view.onClickGameLogButton();
        Assert.Equal(["2026.log"], Shown());
    }

    private List<string> Shown()
    {
        var names = new List<string>();
        foreach (SceneObject cell in _view.m_CellDic.Values)
        {
            // The dictionary may also hold cells that are switched off, so only active ones count
            // as listed.
            if (cell.ActiveSelf)
            {
                names.Add(CellText(cell));
            }
        }

        return names;
    }

    private static string CellText(SceneObject cell) =>
        cell.Transform.Find("Text")!.SceneObject.GetComponent<Label>()?.Value ?? "";
}
