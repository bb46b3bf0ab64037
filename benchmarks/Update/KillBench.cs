using System.Text.Json;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Benchmarks.Update;

/// <summary>
/// Kills the client (SIGKILL) in the middle of its update, again and again on one folder, so that resumed runs are
/// killed too; then lets it finish and checks the folder: every listed file matches its MD5, and no temporary file,
/// partial body, resume list or wrong optional record is left. The mandatory files are served slowly enough that
/// kills land in both phases; only kills that found the client alive in the middle of a phase count as landed.
/// </summary>
internal static class KillBench
{
    internal const int Version = 1000;
    private const int MandatoryFiles = 20;
    private const int MandatoryBytes = 1 << 20;
    private const int OptionalFiles = 10;
    private const int OptionalBytes = 1 << 20;

    /// <summary>Bytes a second of each mandatory body: about a second a file.</summary>
    private const int MandatoryRate = MandatoryBytes;

    /// <summary>KB a second of the optional download while start-up waits, so that it lasts a few seconds.</summary>
    private const int WaitingSpeed = 2048;

    private const int KillsPerChain = 5;

    private const int ChainsAtOnce = 6;

    public static void Run(int kills)
    {
        string content = FindContent();
        using var served = new TempFolder();
        using var work = new TempFolder();
        PatchFileList list = Serve(content, served);
        var options = new StandInServerOptions { ContentFolder = served.Path, PatchFolder = served.Path };
        var server = StandInServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            foreach (string host in (string[])["/patch/main/", "/patch/backup/"])
            {
                server.Faults.Set($"{host}{Version}/Bench/", new Fault { BytesPerSecond = MandatoryRate });
            }

            string url = server.BaseUri.AbsoluteUri;
            string script = Path.Combine(work.Path, "end.lua");
            File.WriteAllText(script, "print('updated')");
            var setup = new KillChain.Setup(url, script, list, content);
            int chains = (kills + KillsPerChain - 1) / KillsPerChain;
            var results = new KillChain.Result[chains];
            Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = ChainsAtOnce },
                chain => results[chain] = KillChain.Run(setup, work[$"chain{chain}"], KillsPerChain, seed: chain));
            Report(kills, results);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void Report(int asked, KillChain.Result[] results)
    {
        int mandatory = 0, optional = 0, bad = 0;
        foreach (KillChain.Result result in results)
        {
            mandatory += result.Mandatory;
            optional += result.Optional;
            if (result.Fault is { } fault)
            {
                bad++;
                Console.Error.WriteLine("update.bad: " + fault);
            }
        }

        Figure.Print("update.kills_asked", asked);
        Figure.Print("update.kills_landed", mandatory + optional);
        Figure.Print("update.kills_mandatory", mandatory);
        Figure.Print("update.kills_optional", optional);
        Figure.Print("update.kill_chains", results.Length);
        Figure.Print("update.bad_after_kills", bad);
    }

    /// <summary>The built content, with mandatory and optional files of its own added to its patch.</summary>
    private static PatchFileList Serve(string content, TempFolder served)
    {
        foreach (string file in Directory.GetFiles(content, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(served.Path, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var list = new PatchFileList();
        list.Unmarshal(File.ReadAllText(Path.Combine(content, "patches", "PatchFileList.json")));
        list.UpdateVersion = Version;
        Add(served, list.FileList!, "Bench/mandatory_{0}.bin", MandatoryFiles, MandatoryBytes, 100);
        var optional = new Dictionary<string, PatchFile>();
        Add(served, optional, "Bundles/Android/bench/optional_{0}", OptionalFiles, OptionalBytes, 200);
        foreach ((string path, PatchFile file) in optional)
        {
            list.OptionalPatchFileList![path] = new OptionalPatchFile { MD5 = file.MD5, size = file.size, ver = Version };
        }

        list.Marshal2File(served["patches/PatchFileList.json"]);
        var table = new Dictionary<string, object>
        {
            [list.MainVersion!] = new Dictionary<string, object>
            {
                ["updateVersion"] = Version,
                ["waitingDlc"] = 1,
                ["downloadConfig"] = new Dictionary<string, int[]> { ["Waiting"] = [1, 1, 1, WaitingSpeed] },
            },
        };
        File.WriteAllText(served["version.json"], JsonSerializer.Serialize(table));
        return list;
    }

    private static void Add(
        TempFolder served, Dictionary<string, PatchFile> into, string pattern, int count, int bytes, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i);
            Directory.CreateDirectory(Path.GetDirectoryName(served[path])!);
            BenchFiles.WriteRandom(served[path], bytes, seed + i);
            string md5 = Md5Helper.Md5File(served[path], null).ToLowerInvariant();
            into[path] = new PatchFile { MD5 = md5, size = bytes, ver = Version };
        }
    }

    private static string FindContent()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "patches", "PatchFileList.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no built content; run ./run once");
    }
}
