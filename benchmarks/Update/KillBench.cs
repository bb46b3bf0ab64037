using System.Diagnostics;
using System.Text.Json;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Benchmarks.Update;

/// <summary>
/// Starts the client on a fresh folder, kills it (SIGKILL) at a random moment of its update, starts it again to
/// the end, and checks every listed file against its MD5: mandatory ones in the persistent folder or the install,
/// optional ones in the persistent folder.
/// </summary>
internal static class KillBench
{
    /// <summary>
    /// Stamped on the served list and the added files; WaitForPatch looks for it in request paths
    /// and Intact requires it in the saved list.
    /// </summary>
    private const int Version = 1000;
    private const int MandatoryFiles = 20;
    private const int MandatoryBytes = 2 << 20;
    /// <summary>
    /// Ten files of 1 MiB are 10,240 KB, about 2.5 seconds at the waiting speed below.
    /// </summary>
    private const int OptionalFiles = 10;
    private const int OptionalBytes = 1 << 20;

    /// <summary>KB a second of the optional download while start-up waits, so that it lasts a few seconds.</summary>
    private const int WaitingSpeed = 4096;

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
            string url = server.BaseUri.AbsoluteUri;
            string script = Path.Combine(work.Path, "end.lua");
            File.WriteAllText(script, "print('updated')");
            // Calibration has a folder of its own, so every trial still starts from an empty
            // state.
            double window = Calibrate(server, url, script, work["calibration"], list.OptionalPatchFileList!.Count);
            // The seed fixes the fractions drawn, but the delays still vary with the measured
            // window: a draw of 0.25 in a 6 second window kills after 1.5 seconds.
            var random = new Random(7);
            int bad = 0;
            for (int trial = 0; trial < kills; trial++)
            {
                string user = work[$"kill{trial}"];
                // Requests left from the trial before would match at once, and the delay would
                // start before this client had asked for its patch.
                server.Requests.Clear();
                KillDuringUpdate(server, url, script, user, random.NextDouble() * window);
                // The files are checked only after a zero exit code; either failure makes the
                // trial bad once.
                if (RunToEnd(url, script, user) != 0 || !Intact(list, content, user))
                {
                    bad++;
                }

                // The added files alone come to 50 MiB a folder, so folders are not left to pile
                // up over the trials.
                Directory.Delete(user, recursive: true);
            }

            Figure.Print("update.kills", kills);
            Figure.Print("update.kill_window_s", window);
            Figure.Print("update.bad_after_kills", bad);
        }
        finally
        {
            // Runs even when a trial throws, and before the temporary folders are disposed, so the
            // server stops while its content still exists.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The built content, with large mandatory and optional files added to its patch.</summary>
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
        // Seeds run from 100 to 119 here and from 200 to 209 for the optional files, so no seed is
        // used twice.
        Add(served, list.FileList!, "Bench/mandatory_{0}.bin", MandatoryFiles, MandatoryBytes, 100);
        var optional = new Dictionary<string, PatchFile>();
        Add(served, optional, "Bundles/Android/bench/optional_{0}", OptionalFiles, OptionalBytes, 200);
        // Add fills PatchFile entries, while the list keeps optional files as another type, so
        // they are converted here.
        foreach ((string path, PatchFile file) in optional)
        {
            list.OptionalPatchFileList![path] = new OptionalPatchFile { MD5 = file.MD5, size = file.size, ver = Version };
        }

        // Replaces the list copied with the content, once the added files are written and hashed.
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
            // The formatted path is both the place under the served folder and the key in the
            // list: index 3 gives Bench/mandatory_3.bin.
            string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, i);
            Directory.CreateDirectory(Path.GetDirectoryName(served[path])!);
            BenchFiles.WriteRandom(served[path], bytes, seed + i);
            // Intact compares hashes by exact case, so both sides are lowered.
            string md5 = Md5Helper.Md5File(served[path], null).ToLowerInvariant();
            into[path] = new PatchFile { MD5 = md5, size = bytes, ver = Version };
        }
    }

    /// <summary>Seconds from the first patch request of a fresh start until its last optional file is listed.</summary>
    private static double Calibrate(StandInServer server, string url, string script, string user, int optionalCount)
    {
        server.Requests.Clear();
        using Process client = Start(url, script, user);
        WaitForPatch(server, client);
        long start = Stopwatch.GetTimestamp();
        string listed = Path.Combine(user, "optionalPatchDownloaded");
        // Polls until the record has a line for each optional file; a client that exits sooner
        // also ends the wait.
        while (!client.HasExited && (!File.Exists(listed) || File.ReadAllLines(listed).Length < optionalCount))
        {
            Thread.Sleep(1);
        }

        // Read before waiting for the exit, so the client's shutdown does not widen the window.
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        client.WaitForExit();
        return seconds;
    }

    private static void KillDuringUpdate(StandInServer server, string url, string script, string user, double delay)
    {
        using Process client = Start(url, script, user);
        WaitForPatch(server, client);
        // The delay counts from the first patch request, not from the launch, and ends early if
        // the client exits by itself.
        client.WaitForExit(TimeSpan.FromSeconds(delay));
        if (!client.HasExited)
        {
            client.Kill();
            // The next run uses the same folder, so the killed process must be gone first.
            client.WaitForExit();
        }
    }

    private static int RunToEnd(string url, string script, string user)
    {
        using Process client = Start(url, script, user);
        if (!client.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            client.Kill();
            // A run longer than three minutes gives -1, which Run counts as bad like any other
            // non-zero code.
            return -1;
        }

        return client.ExitCode;
    }

    /// <summary>
    /// Returns also when the client exits without asking for a patch, so callers must check
    /// HasExited themselves.
    /// </summary>
    private static void WaitForPatch(StandInServer server, Process client)
    {
        string prefix = $"/patch/main/{Version}/";
        while (!client.HasExited
            && !server.Requests.Snapshot().Any(request => request.Path.StartsWith(prefix, StringComparison.Ordinal)))
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Every mandatory file matches where the resource layer would read it; every optional one is on disk.
    /// </summary>
    private static bool Intact(PatchFileList served, string content, string user)
    {
        var saved = new PatchFileList();
        string listPath = Path.Combine(user, "PatchFileList.json");
        if (!File.Exists(listPath))
        {
            return false;
        }

        saved.Unmarshal(File.ReadAllText(listPath));
        if (saved.UpdateVersion != Version)
        {
            return false;
        }

        // Goes by the list Serve built, not the one the client saved, so a wrong saved list cannot
        // vouch for wrong files.
        foreach ((string path, PatchFile file) in served.FileList!)
        {
            string local = Path.Combine(user, path);
            // A persistent copy hides the installed one: if it is damaged the check fails, even
            // when the install holds the right bytes.
            string read = File.Exists(local) ? local : Path.Combine(content, path);
            if (!File.Exists(read) || Md5Helper.Md5File(read, null).ToLowerInvariant() != file.MD5)
            {
                return false;
            }
        }

        foreach ((string path, OptionalPatchFile file) in served.OptionalPatchFileList!)
        {
            string local = Path.Combine(user, path);
            if (!File.Exists(local) || Md5Helper.Md5File(local, null).ToLowerInvariant() != file.MD5)
            {
                return false;
            }
        }

        return true;
    }

    private static Process Start(string url, string script, string user)
    {
        var start = ClientProcess.Scripted(script, user, 0.02, "--server", url);

        // The client's own lines would mix with the figures; they are read and dropped.
        Process process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        // Output that nobody reads could fill its pipe and block the client.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Climbs from the program's own folder to the root and takes the nearest "content" folder that
    /// holds a patch list; one without the list is passed over.
    /// </summary>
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
