/*
 * Pins down what the command-line parser accepts, what it defaults to and how it refuses. One test
 * parses nothing, one parses a long mixed command line, and a table of bad command lines feeds the
 * last, which expects an OptionException for each row. Files the options name must exist when
 * parsed, so the accepting test first writes them into a temporary folder.
 */
using Vamtquist.Client.Options;

namespace Vamtquist.Client.Tests.Options;

public sealed class OptionParserTests
{
    [Fact]
    public void With_no_arguments_every_option_has_its_default()
    {
        var options = OptionParser.Parse([]);

        Assert.Equal((1280, 720), (options.ScreenWidth, options.ScreenHeight));
        Assert.Equal("android", options.Sdk);
        Assert.Equal("127.0.0.1:13000", options.Listen.ToString());
        Assert.False(options.Headless);
        Assert.Null(options.StepSeconds);
        Assert.Null(options.Frames);
        Assert.Equal(Engine.LogKind.Warning, options.LogLevel);
        // Only the end is compared, as the folder above it depends on the machine and user.
        Assert.EndsWith("Vamtquist", options.ResolvedUserDir);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings_and_unknown_arguments_stay_in_order()
    {
        using var folder = new TempFolder();
        string script = folder.Write("start.lua", "print(1)");
        string core = folder.Write("core.so", "");

        // Options with a separate value and with "=" are mixed on purpose. In
        // "--set=Net.Timeout=5" only the first "=" ends the option's name; the second belongs to
        // the setting, giving the key "Net.Timeout" and the value "5". The screenshot and
        // recording files are not created beforehand, since they are outputs.
        var options = OptionParser.Parse([
            "--size", "640x360", "shell-arg", "--headless", "--step=0.02", "--frames", "60",
            "--screenshot", folder["x.png"], "--wav=" + folder["x.wav"], "--set", "Hyrn.EnableAutoTest=1",
            "--set=Net.Timeout=5", "--sdk", "pc", "--core", core, "--server", "http://127.0.0.1:9000/",
            "--listen", "127.0.0.1:14000", "--log-level=info", "--script", script, "--user-dir", folder.Path,
            "--later", "x", "--stat-library", core, "--launcher-library=" + core, "--browser-library", core,
        ]);

        Assert.Equal((640, 360), (options.ScreenWidth, options.ScreenHeight));
        Assert.True(options.Headless);
        Assert.Equal(0.02, options.StepSeconds);
        Assert.Equal(60, options.Frames);
        Assert.Equal(folder["x.png"], options.ScreenshotPath);
        Assert.Equal(folder["x.wav"], options.WavPath);
        Assert.Equal([new("Hyrn.EnableAutoTest", "1"), new("Net.Timeout", "5")], options.Settings);
        Assert.Equal("pc", options.Sdk);
        Assert.Equal(core, options.CorePath);
        // The three library options fill one dictionary under fixed library names. The keys are
        // sorted first, so the test does not depend on the dictionary's order.
        Assert.Equal(["olvadclientsdkX64", "zorv_game_stat", "zorv_lite_browser"], options.PcLibraries.Keys.Order());
        Assert.All(options.PcLibraries.Values, file => Assert.Equal(core, file));
        Assert.Equal(new Uri("http://127.0.0.1:9000/"), options.Server);
        Assert.Equal(14000, options.Listen.Port);
        Assert.Equal(Engine.LogKind.Info, options.LogLevel);
        Assert.Equal(script, options.ScriptPath);
        Assert.Equal(folder.Path, options.ResolvedUserDir);
        // An unknown option takes no value with it: "--later" and "x" are both left over, behind
        // the earlier "shell-arg".
        Assert.Equal(["shell-arg", "--later", "x"], options.Remaining);
    }

    /// <summary>
    /// Each row is a command line and a piece of the message it must give: the option's name for a
    /// malformed value, the reason for a missing path or value. An output such as the screenshot
    /// needs only its folder to exist, hence "no such folder" there.
    /// </summary>
    public static TheoryData<string[], string> Wrong => new()
    {
        { ["--size", "1280"], "--size" },
        { ["--size", "0x720"], "--size" },
        { ["--size", "-5x720"], "--size" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "many"], "--frames" },
        { ["--step", "0"], "--step" },
        { ["--step", "NaN"], "--step" },
        { ["--sdk", "ios"], "--sdk" },
        { ["--log-level", "debug"], "--log-level" },
        { ["--set", "NoSection=1"], "--set" },
        { ["--set", "Section.Key"], "--set" },
        { ["--server", "ftp://host/"], "--server" },
        { ["--listen", "localhost"], "--listen" },
        { ["--script", "/no/such/file.lua"], "no such file" },
        { ["--core", "/no/such/core.so"], "no such file" },
        { ["--stat-library", "/no/such/stat.so"], "no such file" },
        { ["--screenshot", "/no/such/folder/x.png"], "no such folder" },
        { ["--frames"], "needs a value" },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void A_wrong_option_or_missing_file_is_one_clear_line(string[] args, string expected)
    {
        var error = Assert.Throws<OptionException>(() => OptionParser.Parse(args));

        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
