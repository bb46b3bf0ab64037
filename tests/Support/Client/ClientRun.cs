using System.Diagnostics;
using System.Globalization;

namespace Vamtquist.Testing;

/// <summary>
/// One scenario's run of the built client: headless, on a stepped clock, with a Lua script that runs once start-up
/// is complete and a user folder of its own. The run fails the test when the client logs what the scenario did not
/// declare with <see cref="Expecting"/>: anything on its error stream (the console's warnings, errors and
/// exceptions) or an error line in the log files of its user folder.
/// </summary>
public sealed class ClientRun
{
    // A guard against a hung client, not a measure of speed.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly ProcessLines _lines;

    private ClientRun(ProcessLines lines)
    {
        _lines = lines;
    }

    public int ExitCode => _lines.ExitCode;

    public List<string> Output => _lines.Output;

    /// <summary>The lines of the error stream; only declared ones can be here.</summary>
    public List<string> Errors => _lines.Errors;

    /// <summary>The error lines that this run wrote to the user folder's log files; only declared ones.</summary>
    public List<string> LoggedErrors { get; private init; } = [];

    /// <summary>Runs the script (Lua text); more arguments follow the usual ones. No error may be logged.</summary>
    public static Task<ClientRun> StartAsync(TempFolder folder, string script, params string[] arguments) =>
        Expecting().StartAsync(folder, script, arguments);

    /// <summary>As the other, with the client, clock and environment that <paramref name="launch"/> gives.</summary>
    public static Task<ClientRun> StartAsync(ClientLaunch launch, TempFolder folder, string script,
        params string[] arguments) => Expecting().StartAsync(launch, folder, script, arguments);

    /// <summary>Starts the client as a run does and leaves it running, for a test that ends it; its output is dropped.</summary>
    public static Process Begin(TempFolder folder, string script, params string[] arguments)
    {
        var process = Process.Start(Start(new ClientLaunch(), folder, script, arguments))!;

        // Drained, so that a full pipe never holds the client up.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static ProcessStartInfo Start(ClientLaunch launch, TempFolder folder, string script, string[] arguments)
    {
        string scriptFile = folder.Write("scenario.lua", script);
        ProcessStartInfo start;
        if (launch.Step is { } step)
        {
            start = ClientProcess.Scripted(scriptFile, folder["user"], double.Parse(step, CultureInfo.InvariantCulture),
                arguments);
        }
        else
        {
            start = ClientProcess.With(["--headless", "--script", scriptFile, "--user-dir", folder["user"], .. arguments]);
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }

        if (launch.Client is { } client)
        {
            start.ArgumentList[0] = client;
        }

        foreach (var (name, value) in launch.Environment)
        {
            start.Environment[name] = value;
        }

        return start;
    }

    /// <summary>
    /// A run that may log entries containing one of these texts. An entry is a line of the error stream with the
    /// indented lines under it (an exception's trace), or an error line of a log file. Declaring allows a line; it
    /// does not demand it.
    /// </summary>
    public static Launch Expecting(params string[] texts) => new(texts);

    /// <summary>The entries (error stream lines, or log file errors) that contain none of the declared texts.</summary>
    private static List<string> Undeclared(IReadOnlyList<string> errorLines, IReadOnlyList<string> declared)
    {
        var undeclared = new List<string>();
        for (int first = 0; first < errorLines.Count;)
        {
            int end = first + 1;
            while (end < errorLines.Count && errorLines[end].Length > 0 && char.IsWhiteSpace(errorLines[end][0]))
            {
                end++;
            }

            string head = errorLines[first];
            bool known = false;
            foreach (string text in declared)
            {
                known |= head.Contains(text, StringComparison.Ordinal);
            }

            if (!known && head.Trim().Length > 0)
            {
                undeclared.Add(string.Join('\n', errorLines.Skip(first).Take(end - first)));
            }

            first = end;
        }

        return undeclared;
    }

    /// <summary>The declared error texts of a run, and the run itself.</summary>
    public sealed class Launch(string[] declared)
    {
        public Task<ClientRun> StartAsync(TempFolder folder, string script, params string[] arguments) =>
            StartAsync(new ClientLaunch(), folder, script, arguments);

        public async Task<ClientRun> StartAsync(ClientLaunch launch, TempFolder folder, string script,
            params string[] arguments)
        {
            var start = Start(launch, folder, script, arguments);
            var logFiles = ClientLogFiles.Mark(folder["user"]);
            var lines = await ClientProcess.RunAsync(start, Limit, TestContext.Current.CancellationToken);
            var logged = logFiles.NewErrors();
            List<string> undeclared = [.. Undeclared(lines.Errors, declared), .. Undeclared(logged, declared)];
            if (undeclared.Count > 0)
            {
                Assert.Fail("the client logged what the scenario does not expect:\n" + string.Join('\n', undeclared) +
                    "\n-- the last lines of its output:\n" + string.Join('\n', lines.Output.TakeLast(20)));
            }

            return new ClientRun(lines) { LoggedErrors = logged };
        }
    }
}
