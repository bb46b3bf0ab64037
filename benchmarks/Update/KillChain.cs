using System.Diagnostics;
using Vamtquist.Testing;
using WexoUpdater;

namespace Vamtquist.Benchmarks.Update;

/// <summary>
/// One folder's chain of kills: each start resumes what the one before left, and is killed at a random moment of the
/// phase it is in; the last start runs to its end and the folder is checked.
/// </summary>
internal static class KillChain
{
    /// <summary>What every chain shares: the server's address, the script that ends a run, what was served.</summary>
    internal sealed record Setup(string Url, string Script, PatchFileList Served, string Installed);

    /// <summary>Kills that landed in each phase, and what was wrong with the folder at the end, if anything.</summary>
    internal sealed record Result(int Mandatory, int Optional, string? Fault);

    private enum Phase
    {
        Starting,
        Mandatory,
        Optional,
        Done,
    }

    /// <summary>Longest random wait inside a phase before the kill, in seconds.</summary>
    private const double MaxDelay = 4;

    public static Result Run(Setup setup, string user, int kills, int seed)
    {
        var random = new Random(seed);
        int mandatory = 0, optional = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            // The first kills of a chain aim at the mandatory files, the rest at the optional ones; a resumed run
            // that is already past its mandatory files is killed where it is.
            Phase aim = kill < (kills * 3 + 4) / 5 ? Phase.Mandatory : Phase.Optional;
            switch (KillOnce(setup, user, aim, random.NextDouble() * MaxDelay))
            {
                case Phase.Mandatory:
                    mandatory++;
                    break;
                case Phase.Optional:
                    optional++;
                    break;
            }
        }

        int exit = RunToEnd(setup, user);
        string? fault = exit != 0 ? $"{user}: the last run exited with {exit}" : KillCheck.Problem(setup, user);
        return new Result(mandatory, optional, fault);
    }

    /// <summary>Starts the client and kills it a while into the phase aimed at; the phase the kill found.</summary>
    private static Phase KillOnce(Setup setup, string user, Phase aim, double delay)
    {
        DateTime started = DateTime.UtcNow;
        using Process client = Start(setup, user);
        Phase phase = WaitFor(setup, client, user, started, p => p >= aim);
        if (phase == aim)
        {
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed.TotalSeconds < delay && !client.HasExited && Observe(setup, user, started) == aim)
            {
                Thread.Sleep(5);
            }
        }

        // The phase is read right before the kill: a kill counts where it found the client.
        phase = client.HasExited ? Phase.Done : Observe(setup, user, started);
        bool landed = !client.HasExited && phase is Phase.Mandatory or Phase.Optional;
        if (!client.HasExited)
        {
            client.Kill();
        }

        client.WaitForExit();
        return landed ? phase : Phase.Done;
    }

    private static Phase WaitFor(
        Setup setup, Process client, string user, DateTime started, Func<Phase, bool> reached)
    {
        Phase phase = Observe(setup, user, started);
        while (!client.HasExited && !reached(phase))
        {
            Thread.Sleep(5);
            phase = Observe(setup, user, started);
        }

        return client.HasExited ? Phase.Done : phase;
    }

    /// <summary>
    /// Where the update stands, from its files: this run's resume list (made anew when its download starts) lives
    /// while mandatory files download; once the folder's list is the new version, optional files are fetched until
    /// all are listed.
    /// </summary>
    private static Phase Observe(Setup setup, string user, DateTime started)
    {
        string resume = Path.Combine(user, "downloaded");
        if (File.Exists(resume))
        {
            return File.GetLastWriteTimeUtc(resume) >= started ? Phase.Mandatory : Phase.Starting;
        }

        if (SavedVersion(user) != KillBench.Version)
        {
            return Phase.Starting;
        }

        string listed = Path.Combine(user, "optionalPatchDownloaded");
        int lines = 0;
        try
        {
            lines = File.Exists(listed) ? File.ReadAllLines(listed).Length : 0;
        }
        catch (IOException)
        {
        }

        return lines < setup.Served.OptionalPatchFileList!.Count ? Phase.Optional : Phase.Done;
    }

    private static int SavedVersion(string user)
    {
        try
        {
            string path = Path.Combine(user, "PatchFileList.json");
            if (!File.Exists(path))
            {
                return 0;
            }

            var list = new PatchFileList();
            list.Unmarshal(File.ReadAllText(path));
            return list.UpdateVersion;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static int RunToEnd(Setup setup, string user)
    {
        using Process client = Start(setup, user);
        if (!client.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            client.Kill();
            return -1;
        }

        return client.ExitCode;
    }

    private static Process Start(Setup setup, string user)
    {
        var start = ClientProcess.Scripted(setup.Script, user, 0.02, "--server", setup.Url);

        // The client's own lines would mix with the figures; they are read and dropped.
        Process process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
