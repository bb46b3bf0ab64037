using Vamtquist.StandIns.Server;
using Vamtquist.Testing;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>
/// One client's update world: an install, a persistent folder and a content server whose main and backup hosts
/// serve a patch of the running main version. Points the configuration and the updater's screens at them, and
/// records every box shown.
/// </summary>
internal sealed class PatchRig : IAsyncDisposable
{
    public readonly TempFolder Installed = new();

    public readonly TempFolder Persistent = new();

    public readonly TempFolder Served = new();

    /// <summary>The boxes shown, newest last: (text, first button label, its action).</summary>
    public readonly List<(string Text, string Button, Action Press)> Boxes = [];

    public readonly string MainVersion = AppVersion._Version.ToVersion4Update();

    private PatchRig()
    {
    }

    public StandInServer Server { get; private set; } = null!;

    public static async Task<PatchRig> StartAsync()
    {
        UpdaterSetup.Ensure();
        var rig = new PatchRig();
        rig.Server = await StandInServer.StartAsync(new StandInServerOptions { PatchFolder = rig.Served.Path });
        string root = rig.Server.BaseUri.AbsoluteUri.TrimEnd('/');
        GameEnv.SetPersistent(rig.Persistent.Path);
        GameEnv.EnableUpdate = true;

        // A version entry an earlier run read may have put the client in review mode, which skips optional files.
        GameEnv.IsShenHe = false;
        GameEnv.VersionGetUrl = root + "/patch/main/version.json";
        GameEnv.VersionGetBackupUrl = root + "/patch/backup/version.json";
        GameEnv.CdnMain = root + "/patch/main";
        GameEnv.CdnBackupMain = root + "/patch/backup";
        ResourceDef.ProductPathWithoutFileProtocol = rig.Installed.Path + "/";
        UpdaterUi.ShowMsgBox = (text, button, press) => rig.Boxes.Add((text, button, press));
        UpdaterUi.ShowMsgBox2 = (text, ok, cancel, onOk, onCancel) => rig.Boxes.Add((text, ok, onOk));
        UpdaterUi.IsMsgBoxShow = () => true;
        return rig;
    }

    /// <summary>Serves a patch version whose files are (path, content); returns the list it wrote.</summary>
    public PatchFileList Serve(int version, params (string Path, string Content)[] files) =>
        Write(Served, "patches/PatchFileList.json", version, files, served: true);

    /// <summary>The install's list; its files are not written, as the update does not read them.</summary>
    public PatchFileList Install(int version, params (string Path, string Content)[] files) =>
        Write(Installed, "PatchFileList.json", version, files, served: false);

    public static string Md5(string content) => Md5Helper.Md5String(content, null).ToLowerInvariant();

    public KUpdaterMgr NewUpdater()
    {
        var updater = new KUpdaterMgr();
        updater.Init();
        return updater;
    }

    public IReadOnlyList<string> FilePaths() =>
        [.. Server.Requests.Snapshot().Select(request => request.Path).Where(path => !path.EndsWith(".json", StringComparison.Ordinal))];

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Installed.Dispose();
        Persistent.Dispose();
        Served.Dispose();
    }

    private PatchFileList Write(TempFolder folder, string listPath, int version, (string Path, string Content)[] files, bool served)
    {
        var list = new PatchFileList { MainVersion = MainVersion, UpdateVersion = version, FileList = [], OptionalPatchFileList = [] };
        foreach ((string path, string content) in files)
        {
            if (served)
            {
                folder.Write(path, content);
            }

            list.FileList[path] = new PatchFile { MD5 = Md5(content), size = content.Length, ver = version };
        }

        Directory.CreateDirectory(Path.GetDirectoryName(folder[listPath])!);
        list.Marshal2File(folder[listPath]);
        return list;
    }
}
