using System.Diagnostics;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>
/// One run of the built client as a child process on a stepped clock, with a user folder of its own: its exit
/// code, its standard output lines and its standard error lines (the console's warnings and errors).
/// </summary>
internal sealed class ClientRun
{
    // A guard against a hung client, not a measure of speed.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private ClientRun(int exitCode, List<string> output, List<string> errors)
    {
        ExitCode = exitCode;
        Output = output;
        Errors = errors;
    }

    public int ExitCode { get; }

    public List<string> Output { get; }

    public List<string> Errors { get; }

    /// <summary>The client built beside the tests.</summary>
    public static string BuiltClient => Path.Combine(AppContext.BaseDirectory, "Vamtquist.Client.dll");

    /// <summary>Runs the script (Lua text) once start-up is complete; more arguments follow the usual ones.</summary>
    public static Task<ClientRun> StartAsync(TempFolder folder, string script, params string[] arguments) =>
        StartAsync(new ClientLaunch(), folder, script, arguments);

    /// <summary>As the other, with the client and the environment that <paramref name="launch"/> gives.</summary>
    public static async Task<ClientRun> StartAsync(ClientLaunch launch, TempFolder folder, string script, params string[] arguments)
    {
        using Process process = Begin(launch, folder, script, arguments);
        var output = new List<string>();
        var errors = new List<string>();
        Task reading = Task.WhenAll(Collect(process.StandardOutput, output), Collect(process.StandardError, errors));
        using var cancel = new CancellationTokenSource(Limit);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the client did not finish; its output: " + string.Join('\n', output));
        }

        await reading;
        return new ClientRun(process.ExitCode, output, errors);
    }

    /// <summary>Starts the client as <see cref="StartAsync"/> does and leaves it running; its output is dropped.</summary>
    public static Process Begin(TempFolder folder, string script, params string[] arguments) =>
        Begin(new ClientLaunch(), folder, script, arguments);

    private static Process Begin(ClientLaunch launch, TempFolder folder, string script, string[] arguments)
    {
        string scriptFile = folder.Write("scenario.lua", script);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in launch.Environment)
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(launch.Client ?? BuiltClient);
        string[] clock = launch.Step is { } step ? ["--step", step] : [];
        foreach (string argument in (string[])["--headless", .. clock, "--script", scriptFile,
            "--user-dir", folder["user"], .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        return Process.Start(start)!;
    }

    /// <summary>Fails on any console line that is neither expected nor harmless.</summary>
    public void AssertNoUnexpectedErrors(params string[] expected)
    {
        foreach (string line in Errors)
        {
            bool known = false;
            foreach (string part in expected)
            {
                known |= line.Contains(part, StringComparison.Ordinal);
            }

            Assert.True(known, "the client logged: " + line);
        }
    }

    private static async Task Collect(StreamReader reader, List<string> into)
    {
        while (await reader.ReadLineAsync() is { } line)
        {
            into.Add(line);
        }
    }
}
