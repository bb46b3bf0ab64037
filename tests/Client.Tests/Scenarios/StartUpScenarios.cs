/*
 * Launches the client with short Lua scripts and judges start-up from the outside: by exit code,
 * by printed lines, by error lines and, for the loading bar, by the pixels of a closing
 * screenshot. Some launches are prepared first, with a settings file in the user folder, a native
 * core library or a bad configuration value. Scripts run as coroutines, so a yield lets the client
 * go on before the next line runs. Checks that index from the end of the output rely on the
 * script's prints coming last.
 */
using System.Globalization;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class StartUpScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task StartUpReachesTheScriptsAndFillsTheLoadingBar()
    {
        // The script stays out of the town, which brings back the start screen that the login window hides.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Map:Stay()
            print("shown=" .. Shell.UIModule._StartUI._LoadingPercent.Value .. " done=" .. tostring(Shell.GameClient._InitFlag))
            coroutine.yield()
            print("after a frame")
            """, "--screenshot", _folder["end.png"]);

        Assert.Equal(0, run.ExitCode);
        // FindIndex gives -1 when the line is missing; the next check then fails with the whole
        // output as its message, before the index is used.
        int startup = run.Output.FindIndex(line => line.StartsWith("Client:OnStartup percent=", StringComparison.Ordinal));
        Assert.True(startup >= 0, string.Join('\n', run.Output));
        // The range cuts off the prefix, so "Client:OnStartup percent=40" parses as 40. Any text
        // after the number would make the parse throw.
        int percent = int.Parse(run.Output[startup]["Client:OnStartup percent=".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(percent, 1, 100);
        // The rest of the output is compared as a whole, so one more line printed after OnStartup,
        // or a change of order, fails the test.
        Assert.Equal(["EventNotify 0: start-up complete", "shown=100% done=true", "after a frame"], run.Output[(startup + 1)..]);

        // The start screen's bar lies 172 of its 720 reference pixels below the middle; near its right end it
        // is gold only once full, and the backdrop above it stays dark.
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["end.png"]), "end");
        // GetPixel counts y from the bottom, so a bar 172 below the middle of 720 lies at 360 -
        // 172 = 188. Multiplying before dividing keeps the integer arithmetic exact: at 1280 by
        // 720 the point is (980, 188), and at other sizes it scales along.
        var barEnd = screen.GetPixel(screen.Width * 980 / 1280, screen.Height * 188 / 720);
        Assert.True(barEnd.R > 0.7f && barEnd.B < 0.5f, $"the bar is not full: {barEnd}");
        var backdrop = screen.GetPixel(screen.Width / 2, screen.Height * 600 / 720);
        Assert.True(backdrop.R < 0.2f && backdrop.B < 0.25f, $"the start screen's backdrop is missing: {backdrop}");
    }

    [Fact]
    public async Task TheNativeBuildOfTheCoreRunsTheSameStartUp()
    {
        string? library = Environment.GetEnvironmentVariable("VAMTQUIST_NATIVE_CORE");
        // Without the variable the test is skipped, not failed, and the launch below can count on
        // a non-empty path.
        Assert.SkipWhen(string.IsNullOrEmpty(library), "VAMTQUIST_NATIVE_CORE is not set");
        ClientRun run = await ClientRun.StartAsync(_folder, "print('core ' .. tostring(Shell.CppModule._CoreInited))",
            "--core", library!);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Output, line => line.StartsWith("Client:OnStartup", StringComparison.Ordinal));
        Assert.Equal("core true", run.Output[^1]);
    }

    [Fact]
    public async Task TheStartScreensMessageSwitchesToItsTranslationWhenDebugSettingsAllowIt()
    {
        // The user folder has to exist before the file is written, and the file has to be there
        // before the launch.
        Directory.CreateDirectory(_folder["user"]);
        File.WriteAllText(Path.Combine(_folder["user"], "debug.ini"), "[TextTranslation]\nOpen=true\n");
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Map:Stay()
            local info = Engine.SceneObject.Find("UIStartUp/Info")
            local label = info:GetComponent("Label")
            Engine.Localisation.CurrentLanguage = "zh"
            -- The screen's own line follows the language; an English text from elsewhere is what gets translated.
            label.Value = "Loading complete"
            info:GetComponent("AutoTranslation"):SwitchTranslation()
            coroutine.yield()
            print("translated " .. label.Value)
            info:GetComponent("AutoTranslation"):SwitchTranslation()
            print("original " .. label.Value)
            """);

        // The second switch brings the English text back, which shows that the label's first text
        // was kept and not overwritten by the translation.
        Assert.Equal(["translated 加载完成", "original Loading complete"], run.Output[^2..]);
    }

    [Fact]
    public async Task ALowMemoryReportMakesTheScriptsTrimThePoolsAtMostOnceIn1000Seconds()
    {
        ClientRun run = await ClientRun.Expecting("ReceivedMemoryWarning TotalMemSize = ").StartAsync(_folder, """
            Shell.Patch("QualityModule", "StepClearMemory", function() print("trimmed") end)
            Engine.AppMoments.RaiseLowMemory()
            coroutine.yield()
            Engine.AppMoments.RaiseLowMemory()
            coroutine.yield()
            print("reported twice")
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(["trimmed", "reported twice"], run.Output[^2..]);
    }

    [Fact]
    public async Task AScriptErrorEndsTheLaunchWithExitCode1()
    {
        ClientRun run = await ClientRun.Expecting("scenario.lua:2: scenario broke", "stack traceback:")
            .StartAsync(_folder, "coroutine.yield()\nerror('scenario broke')");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(run.Errors, line => line.Contains("scenario broke", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Global.AppNum=x", "[Global] AppNum = \"x\" is not a decimal integer")]
    [InlineData("Global.IsDevMode=true", "[Global] IsDevMode = \"true\" is not a decimal integer")]
    public async Task ABadConfigurationStopsTheLaunchWithItsError(string setting, string message)
    {
        ClientRun run = await ClientRun.Expecting(message).StartAsync(_folder, "print('never')", "--set", setting);
        Assert.NotEqual(0, run.ExitCode);
        // The errors have to be exactly this one line, so a stack trace or a follow-up error
        // beside the message fails the test.
        Assert.Equal(["vamtquist: " + message], run.Errors);
        // The script's only line is missing from the output, which shows that the launch stopped
        // before any script ran.
        Assert.DoesNotContain("never", run.Output);
    }
}
