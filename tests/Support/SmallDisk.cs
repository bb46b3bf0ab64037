using System.Diagnostics;

namespace Vamtquist.Testing;

/// <summary>
/// A small memory-backed file system mounted on a folder, for tests of what the client does with a full disk or a
/// read-only folder: fill it with files first, then <see cref="MakeReadOnly"/> or let writes run it full.
/// Mounting needs root; without it a test that asks for one is skipped, with the reason.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk(string folder, int kilobytes = 1024)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            Assert.Skip("mounting a small disk needs root on Linux");
        }

        Directory.CreateDirectory(folder);
        Path = folder;
        Mount("-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
    }

    public string Path { get; }

    /// <summary>The full path of a file on the disk.</summary>
    public string this[string relativePath] => System.IO.Path.Combine(Path, relativePath);

    /// <summary>From now on nothing on the disk can be written, made or removed.</summary>
    public SmallDisk MakeReadOnly()
    {
        Mount("-o", "remount,ro", Path);
        return this;
    }

    /// <summary>Takes all the space left but about <paramref name="leftBytes"/>, so that the next write runs out.</summary>
    public SmallDisk Fill(long leftBytes = 0)
    {
        long free = new DriveInfo(Path).AvailableFreeSpace - leftBytes;
        using var filler = new FileStream(this[".filler"], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        var block = new byte[4096];
        try
        {
            for (long written = 0; written < free; written += block.Length)
            {
                filler.Write(block, 0, (int)Math.Min(block.Length, free - written));
            }

            filler.Flush();
        }
        catch (IOException)
        {
            // Full before the figure was reached: that is what was asked for.
        }

        return this;
    }

    public void Dispose() => Run("umount", "-l", Path);

    private static void Mount(params string[] arguments) => Run("mount", arguments);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error.Trim()}");
        }
    }
}
