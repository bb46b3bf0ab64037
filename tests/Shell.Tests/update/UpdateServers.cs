/*
 * Prepares the content that update tests download and serves it from two hosts. InitializeAsync
 * fills the folders first and then starts Main and Backup; the URL helpers need those running
 * servers. Tests sharing an instance call Reset to drop injected faults and recorded requests.
 */
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>A main and a backup content host over one folder: a version table, a patch list and two files.</summary>
public sealed class UpdateServers : IAsyncLifetime
{
    public const string VersionTable = """{"1.0.0":{"updateVersion":3},"0.9.0":{"updateVersion":1}}""";

    private readonly TempFolder _content = new();

    private readonly TempFolder _patches = new();

    public StandInServer Main { get; private set; } = null!;

    public StandInServer Backup { get; private set; } = null!;

    public byte[] Large { get; } = MakeLarge();

    public async ValueTask InitializeAsync()
    {
        _content.Write("version.json", VersionTable);
        _content.Write("3/files/large.bin", Large);
        _content.Write("3/files/small.txt", "small");
        WritePatches();
        Main = await StandInServer.StartAsync(
            new StandInServerOptions { ContentFolder = _content.Path, PatchFolder = _patches.Path });
        // Backup gets no patch folder, so the patch list and its files are configured on Main
        // alone.
        Backup = await StandInServer.StartAsync(new StandInServerOptions { ContentFolder = _content.Path });
    }

    public string MainUrl(string path) => Main.At(path).AbsoluteUri;

    public string BackupUrl(string path) => Backup.At(path).AbsoluteUri;

    public void Reset()
    {
        foreach (StandInServer server in (StandInServer[])[Main, Backup])
        {
            server.Faults.ClearAll();
            server.Requests.Clear();
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The servers stop before the folders they read from are deleted.
        await Main.DisposeAsync();
        await Backup.DisposeAsync();
        _content.Dispose();
        _patches.Dispose();
    }

    /// <summary>Built content of patch version 4: two files and their list.</summary>
    private void WritePatches()
    {
        var list = new WexoUpdater.PatchFileList { MainVersion = "1.0.0", UpdateVersion = 4, FileList = [] };
        (string Path, byte[] Bytes)[] files = [("Setting/a b.txt", "abc"u8.ToArray()), ("Bundles/Android/map", Large)];
        foreach ((string path, byte[] bytes) in files)
        {
            // The file is written first because its hash is taken from disk; the list then carries
            // that hash in lower case.
            string full = _patches.Write(path, bytes);
            list.FileList[path] = new WexoUpdater.PatchFile
            {
                MD5 = WexoUpdater.Md5Helper.Md5File(full, null).ToLowerInvariant(),
                size = bytes.Length,
                ver = 4,
            };
        }

        list.Marshal2File(_patches["PatchFileList.json"]);
    }

    private static byte[] MakeLarge()
    {
        byte[] bytes = new byte[200_000];
        for (int i = 0; i < bytes.Length; i++)
        {
            // The cast keeps the low eight bits, so i = 20 gives 260 - 256 = 4, and the content is
            // the same on every run.
            bytes[i] = (byte)(i * 13);
        }

        return bytes;
    }
}
