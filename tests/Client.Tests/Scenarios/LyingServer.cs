using System.Text.Json;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>
/// A content server of the test's own over the built content, which can be told to lie about its patch: its folder
/// links to the content's files and holds its own version table and patch lists, and it fails where it is told to.
/// </summary>
internal sealed class LyingServer : IAsyncDisposable
{
    private readonly TempFolder _folder;

    private LyingServer(TempFolder folder, StandInServer server)
    {
        _folder = folder;
        Server = server;
    }

    public StandInServer Server { get; }

    public string Url => Server.BaseUri.AbsoluteUri;

    public static async Task<LyingServer> StartAsync()
    {
        string content = FindContent();
        var folder = new TempFolder();
        foreach (string entry in Directory.EnumerateFileSystemEntries(content))
        {
            if (Path.GetFileName(entry) != "patches")
            {
                File.CreateSymbolicLink(folder[Path.GetFileName(entry)], entry);
            }
        }

        Directory.CreateDirectory(folder["patches"]);
        File.Copy(Path.Combine(content, "patches", "PatchFileList.json"), folder["patches/PatchFileList.json"]);
        var options = new StandInServerOptions { ContentFolder = folder.Path, PatchFolder = folder.Path };
        return new LyingServer(folder, await StandInServer.StartAsync(options));
    }

    /// <summary>The honest list, read afresh, so a test may change it.</summary>
    public PatchFileList List()
    {
        var list = new PatchFileList();
        list.Unmarshal(File.ReadAllText(_folder["patches/PatchFileList.json"]));
        return list;
    }

    /// <summary>
    /// From now on the version table announces <paramref name="version"/>, whose list is <paramref name="list"/>;
    /// <paramref name="playing"/>, when given, is the optional download's configuration once start-up goes on.
    /// </summary>
    public void Announce(int version, PatchFileList list, int waitingDlc = 1, int[]? playing = null)
    {
        string pinned = _folder["patches/" + version + "/PatchFileList.json"];
        Directory.CreateDirectory(Path.GetDirectoryName(pinned)!);
        list.Marshal2File(pinned);
        var entry = new Dictionary<string, object> { ["updateVersion"] = version, ["waitingDlc"] = waitingDlc };
        if (playing is not null)
        {
            entry["downloadConfig"] = new Dictionary<string, int[]> { ["Playing"] = playing };
        }

        var table = new Dictionary<string, object> { [List().MainVersion!] = entry };
        File.WriteAllText(_folder["version.json"], JsonSerializer.Serialize(table));
    }

    /// <summary>The patch version the honest list is at; it rises with each build of changed content.</summary>
    public int Version => List().UpdateVersion;

    /// <summary>The optional files of the honest list.</summary>
    public IEnumerable<string> OptionalFiles => List().OptionalPatchFileList!.Keys;

    /// <summary>The mandatory files that a fresh install fetches: those its own list lacks or has otherwise.</summary>
    public IEnumerable<string> PatchedFiles
    {
        get
        {
            var installed = new PatchFileList();
            installed.Unmarshal(File.ReadAllText(_folder["PatchFileList.json"]));
            return List().FileList!.Where(file => installed.FileList?.GetValueOrDefault(file.Key)?.MD5 != file.Value.MD5)
                .Select(file => file.Key);
        }
    }

    /// <summary>Where a host serves a file of the honest list: under the patch version the file last changed in.</summary>
    public string ServerPath(string relative, string host = "main")
    {
        PatchFileList list = List();
        if (list.OptionalPatchFileList!.TryGetValue(relative, out OptionalPatchFile? optional))
        {
            return $"/patch/{host}/{optional.ver}/DLC/{relative}";
        }

        return $"/patch/{host}/{list.FileList![relative].ver}/{relative}";
    }

    /// <summary>Every one of the files meets the fault on each of the hosts, as long as the fault lasts there.</summary>
    public void Fail(Fault fault, IEnumerable<string> files, params string[] hosts)
    {
        foreach (string file in files)
        {
            foreach (string host in hosts.Length == 0 ? ["main"] : hosts)
            {
                Server.Faults.Set(ServerPath(file, host), fault);
            }
        }
    }

    /// <summary>The paths the client asked for, in order.</summary>
    public List<string> Requested() => [.. Server.Requests.Snapshot().Select(request => request.Path)];

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        _folder.Dispose();
    }

    // The built content, which must hold the patch list that the server serves.
    private static string FindContent()
    {
        RepositoryTree.BuiltContent(Path.Combine("patches", "PatchFileList.json"));
        return RepositoryTree.BuiltContent();
    }
}
