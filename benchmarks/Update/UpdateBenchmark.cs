/*
 * Serves ten files of seeded random bytes from a local server, then times two ways of fetching
 * them: the updater, and a plain HTTP copy with an MD5 check. The blocks share one server and one
 * set of temporary folders, so Update puts the persistent folder back to version 1 before its
 * clock starts. Each side throws if its result is wrong, so a failed run yields no figure. Once
 * the timings are printed, Run passes the kill count on to KillBench.
 */
using System.Diagnostics;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Benchmarks.Update;

/// <summary>
/// The patch download against the stand-in server: its speed against a plain HTTP copy with MD5, and whether a
/// client killed in the middle of an update always ends, at its next start, with every file intact.
/// </summary>
public static class UpdateBenchmark
{
    private const int LargeFiles = 10;
    /// <summary>
    /// 50 &lt;&lt; 20 is 50 × 1,048,576 = 52,428,800 bytes, so the ten files come to 524,288,000
    /// bytes a block on each side.
    /// </summary>
    private const int LargeFileBytes = 50 << 20;
    /// <summary>
    /// An odd count gives Median a true middle value. With seven blocks the floor goes first in
    /// four and the updater in three.
    /// </summary>
    private const int Blocks = 7;

    [BenchmarkGroup("update")]
    public static void Run()
    {
        TimeOverFloor();
        KillBench.Run(Kills());
    }

    /// <summary>
    /// An unset or non-integer variable gives 120. Any integer that parses is passed on as it is,
    /// zero and negatives included.
    /// </summary>
    private static int Kills() =>
        int.TryParse(Environment.GetEnvironmentVariable("VAMTQUIST_UPDATE_KILLS"), out int kills) ? kills : 120;

    /// <summary>A 500 MB mandatory patch through the updater, against fetching and hashing the same files plainly.</summary>
    private static void TimeOverFloor()
    {
        using var served = new TempFolder();
        using var installed = new TempFolder();
        using var persistent = new TempFolder();
        string mainVersion = AppVersion._Version.ToVersion4Update();
        // Version 2 is what Update waits for and what PlainCopy has in its request path, so all
        // three must change together.
        var list = new PatchFileList { MainVersion = mainVersion, UpdateVersion = 2, FileList = [] };
        list.OptionalPatchFileList = [];
        for (int i = 0; i < LargeFiles; i++)
        {
            string path = $"Patch/large_{i}.bin";
            Directory.CreateDirectory(Path.GetDirectoryName(served[path])!);
            BenchFiles.WriteRandom(served[path], LargeFileBytes, seed: i);
            // PlainCopy compares hashes by exact characters after lowering its own, so the listed
            // hash has to be lower case too.
            string md5 = Md5Helper.Md5File(served[path], null).ToLowerInvariant();
            list.FileList[path] = new PatchFile { MD5 = md5, size = LargeFileBytes, ver = 2 };
        }

        Directory.CreateDirectory(served["patches"]);
        list.Marshal2File(served["patches/PatchFileList.json"]);
        new PatchFileList { MainVersion = mainVersion, UpdateVersion = 1, FileList = [], OptionalPatchFileList = [] }
            .Marshal2File(persistent["PatchFileList.json"]);
        File.Copy(persistent["PatchFileList.json"], installed["PatchFileList.json"]);
        var options = new StandInServerOptions { PatchFolder = served.Path };
        var server = StandInServer.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            // The paths added later begin with a slash, so a trailing one here would double it.
            string root = server.BaseUri.AbsoluteUri.TrimEnd('/');
            var floors = new List<double>();
            var updates = new List<double>();
            var ratios = new List<double>();

            // Interleaved blocks, the order swapped every other block, so that a slow spell of the machine or a warm
            // page cache falls on both sides alike; the figure is the median of the blocks' ratios.
            for (int block = 0; block < Blocks; block++)
            {
                bool floorFirst = block % 2 == 0;
                double Floor() => PlainCopy(root, list, persistent.Path);
                double Client() => Update(root, installed.Path, persistent.Path);
                // The two calls run in the order written, so first and second are in order of
                // time; the tuple below maps them back to floor and update.
                double first = floorFirst ? Floor() : Client();
                double second = floorFirst ? Client() : Floor();
                (double floor, double update) = floorFirst ? (first, second) : (second, first);
                floors.Add(floor);
                updates.Add(update);
                // The ratio is taken within a block, from two neighbouring runs, so the printed
                // median ratio need not equal the ratio of the two printed medians.
                ratios.Add(update / floor);
            }

            Figure.Print("update.floor_s", Median(floors));
            Figure.Print("update.patch_s", Median(updates));
            Figure.Print("update.time_over_floor", Median(ratios));
        }
        finally
        {
            // The finally block runs before the using declarations are disposed, so the server
            // stops before the folder it serves is removed.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, which loses the block order. Seven values give index
        // 3, the fourth smallest; an even count would give the upper of the middle two, and an
        // empty list throws.
        values.Sort();
        return values[values.Count / 2];
    }

    private static double Update(string root, string installed, string persistent)
    {
        string mainVersion = AppVersion._Version.ToVersion4Update();
        var old = new PatchFileList { MainVersion = mainVersion, UpdateVersion = 1, FileList = [] };
        old.Marshal2File(Path.Combine(persistent, "PatchFileList.json"));
        // GetFiles returns a finished array, so deleting inside the loop does not disturb it.
        // Files named PatchFileList.json are kept at any depth, and emptied folders stay.
        foreach (string file in Directory.GetFiles(persistent, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) != "PatchFileList.json")
            {
                File.Delete(file);
            }
        }

        GameEnv.SetPersistent(persistent);
        GameEnv.EnableSDK = false;
        GameEnv.EnableUpdate = true;
        GameEnv.VersionGetUrl = root + "/patch/main/version.json";
        GameEnv.VersionGetBackupUrl = root + "/patch/backup/version.json";
        GameEnv.CdnMain = root + "/patch/main";
        GameEnv.CdnBackupMain = root + "/patch/backup";
        ResourceDef.ProductPathWithoutFileProtocol = installed + "/";
        var updater = new KUpdaterMgr();
        updater.Init();
        // The clock starts after the reset and Init, so only the update routine is timed.
        long start = Stopwatch.GetTimestamp();
        RoutineDriver.RunUntilAsync(updater.UpdateOnStartUp(), () => updater.patchFileList?.UpdateVersion == 2, int.MaxValue)
            .GetAwaiter().GetResult();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Checks the outcome itself, so a run that returns without reaching version 2 fails
        // instead of counting as a fast one. A null list also counts as not done.
        if (updater.patchFileList?.UpdateVersion != 2)
        {
            throw new InvalidOperationException("the update did not complete");
        }

        return seconds;
    }

    /// <summary>
    /// Fetches the files one after another into a single target that each overwrites; the hashing
    /// falls inside the timed span, the final delete outside it.
    /// </summary>
    private static double PlainCopy(string root, PatchFileList list, string folder)
    {
        using var client = new HttpClient();
        string target = Path.Combine(folder, "plain.bin");
        long start = Stopwatch.GetTimestamp();
        foreach ((string path, PatchFile file) in list.FileList!)
        {
            // The inner scope closes the output before it is hashed, so that buffered bytes have
            // reached the file. An unsuccessful HTTP status throws here.
            using (var body = client.GetStreamAsync($"{root}/patch/main/2/{path}").GetAwaiter().GetResult())
            using (var output = File.Create(target))
            {
                body.CopyTo(output);
            }

            if (Md5Helper.Md5File(target, null).ToLowerInvariant() != file.MD5)
            {
                throw new InvalidOperationException("the plain copy differs");
            }
        }

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        File.Delete(target);
        return seconds;
    }
}
