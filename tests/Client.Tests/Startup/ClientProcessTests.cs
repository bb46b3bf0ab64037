/*
 * Starts the client as a child process and checks what its caller sees: the exit code, the error
 * lines and the saved screenshot. The tests start it through RunAsync, which applies environment
 * changes and the time limit; the windowed run instead wraps it in xvfb-run and calls
 * ClientProcess directly. Tests that compare frames hand their first result to SkipWithoutGl
 * before asserting on it, so a machine without OpenGL skips them.
 */
using System.Diagnostics;
using Vamtquist.Engine;

namespace Vamtquist.Client.Tests.Startup;

/// <summary>The client as a child process, as a person or a script starts it.</summary>
public sealed class ClientProcessTests
{
    // A guard against a hung client, not a measure of speed.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    [Fact]
    public async Task A_headless_stepped_run_saves_the_same_last_frame_every_time()
    {
        using var folder = new TempFolder();
        var first = await RunAsync(null, "--headless", "--frames", "20", "--step", "0.02", "--screenshot", folder["a.png"]);
        // Must come before the exit code is asserted, since a run that lacks OpenGL ends with 1
        // and would fail there.
        SkipWithoutGl(first);
        var second = await RunAsync(null, "--headless", "--frames", "20", "--step", "0.02", "--screenshot", folder["b.png"]);

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);
        Assert.Empty(first.Errors);
        Assert.Empty(second.Errors);
        byte[] png = File.ReadAllBytes(folder["a.png"]);
        Assert.Equal(png, File.ReadAllBytes(folder["b.png"]));
        using var image = new Disposable(Texture.Decode(png, "a.png"));
        Assert.Equal((1280, 720), (image.Texture.Width, image.Texture.Height));
        // Two blank frames would also be equal, so the corner must differ from the centre, (640,
        // 360) of 1280x720.
        Assert.NotEqual(image.Texture.GetPixel(0, 0), image.Texture.GetPixel(640, 360));
    }

    [Fact]
    public async Task A_window_of_the_screens_size_shows_and_saves_the_same_frame_as_a_headless_run()
    {
        // The window is 1:1 with the screen, so the frame is drawn straight into it and read back before it is shown.
        string? xvfb = OnPath("xvfb-run");
        if (xvfb is null)
        {
            Assert.Skip("no virtual display here");
        }

        using var folder = new TempFolder();
        string[] run = ["--frames", "40", "--step", "0.02", "--size", "640x360"];
        // Each run gets its own user folder, so nothing one saves there can change the other's
        // frame.
        var headless = await RunAsync(null, [.. run, "--headless", "--user-dir", folder["headless"], "--screenshot",
            folder["headless.png"]]);
        SkipWithoutGl(headless);
        var windowed = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        // xvfb-run's -a picks a free display number, and its 800x600 screen leaves room for the
        // 640x360 window.
        foreach (string argument in (string[])["-a", "-s", "-screen 0 800x600x24", "dotnet", ClientProcess.Dll, .. run,
            "--user-dir", folder["user"], "--screenshot", folder["window.png"]])
        {
            windowed.ArgumentList.Add(argument);
        }

        var shown = await ClientProcess.RunAsync(windowed, Limit, TestContext.Current.CancellationToken);

        Assert.Equal(0, shown.ExitCode);
        Assert.Equal(File.ReadAllBytes(folder["headless.png"]), File.ReadAllBytes(folder["window.png"]));
    }

    [Fact]
    public async Task Without_a_display_it_says_so_in_one_line_that_names_headless_and_exits_1()
    {
        // A null value leaves the variable out of the child's environment, even where the test
        // machine has a display.
        var result = await RunAsync(new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--frames", "1");

        Assert.Equal(1, result.ExitCode);
        string line = Assert.Single(result.Errors);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public async Task A_wrong_option_exits_2_with_one_line()
    {
        var result = await RunAsync(null, "--size", "big");

        Assert.Equal(2, result.ExitCode);
        Assert.Single(result.Errors);
    }

    /// <summary>
    /// Skips only on exit code 1 together with an error line naming OpenGL; a run that ends with 1
    /// for another reason still fails its test.
    /// </summary>
    private static void SkipWithoutGl(ProcessLines result)
    {
        if (result.ExitCode == 1 && result.Errors.Exists(line => line.Contains("OpenGL", StringComparison.Ordinal)))
        {
            Assert.Skip($"no OpenGL context can be made here: {string.Join(' ', result.Errors)}");
        }
    }

    private static string? OnPath(string program)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(folder, program);
            // An empty PATH entry would make the candidate a bare file name, looked up in the
            // current directory, so it is passed over.
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static async Task<ProcessLines> RunAsync(Dictionary<string, string?>? environment, params string[] args)
    {
        var start = ClientProcess.With(args);
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        return await ClientProcess.RunAsync(start, Limit, TestContext.Current.CancellationToken);
    }

    /// <summary>
    /// Lets a using declaration destroy the texture even when an assertion throws.
    /// </summary>
    private readonly struct Disposable(Texture texture) : IDisposable
    {
        public Texture Texture { get; } = texture;

        public void Dispose() => Texture.Destroy();
    }
}
